using Tessel.Scenes;
using Tessel.Text;

namespace VarnokLib.Utils;

/// <summary>The one line of text on a status overlay.</summary>
public sealed class GenericStatusMessage : Component
{
    /// <summary>The label that shows the message; set by the template.</summary>
    public Label Label { get; set; } = null!;

    public string Message
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
