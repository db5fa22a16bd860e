using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>Colours a bar by how full it is.</summary>
internal sealed class TimerBarLook : Component
{
    public Image Bar { get; set; } = null!;

    /// <summary>From empty to full.</summary>
    public ColorRamp Ramp { get; set; } = null!;

    protected override void LateUpdate() => Bar.Color = Ramp.At(Bar.FillFraction);
}
