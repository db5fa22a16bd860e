using Tessel.Graphics;

namespace VarnokLib.UI;

/// <summary>The settings of a dimmer that is built by code.</summary>
public sealed record PopUpBackgroundSetup
{
    public Color Color { get; init; } = Color.Black.WithAlpha(0.8f);
}
