using Tessel.Graphics;

namespace Tessel.Rendering;

/// <summary>The look of a surface, as colours by name. Models that share it change together.</summary>
public sealed class Material
{
    /// <summary>Names the colour that the surface has in full light. Its alpha makes the surface translucent.</summary>
    public const string SurfaceColor = "_Color";

    /// <summary>Names the colour that the surface gives off whatever the light.</summary>
    public const string GlowColor = "_Glow";

    private readonly Dictionary<string, Color> _colors;

    public Material(Color surface) => _colors = new() { [SurfaceColor] = surface };

    internal Material(Material original, Model owner)
    {
        _colors = new(original._colors);
        Owner = owner;
    }

    /// <summary>The model for which this copy was made, if it is one.</summary>
    internal Model? Owner { get; }

    /// <summary>The colour of that name; transparent black if it was never set.</summary>
    public Color this[string name]
    {
        get => _colors.GetValueOrDefault(name);
        set => _colors[name] = value;
    }
}
