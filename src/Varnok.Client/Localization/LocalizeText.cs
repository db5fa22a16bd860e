using Tessel.Text;

namespace VarnokLib.Localization;

/// <summary>Binds a plain label to a text key.</summary>
public sealed class LocalizeText : LabelBinder<Label>;
