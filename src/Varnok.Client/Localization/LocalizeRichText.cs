using Tessel.Text;
using VarnokLib.Localization;

namespace Harrowgate;

/// <summary>Binds a rich label to a text key.</summary>
public sealed class LocalizeRichText : LabelBinder<RichLabel>;
