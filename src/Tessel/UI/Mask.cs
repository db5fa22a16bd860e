using Tessel.Graphics;

namespace Tessel.UI;

/// <summary>Cuts its object's children off at the upright box around its rectangle, for the pointer too.</summary>
public sealed class Mask : UiComponent
{
    /// <summary>Moves the cut inwards; negative insets move it outwards.</summary>
    public Insets Padding { get; set => SetAndNote(ref field, value); }
}
