using Ferrowick.Game.Outlines;
using Tessel.Graphics;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Art;

/// <summary>The game's pixel art as sprites, each named after its id and painted when it is first shown.</summary>
public sealed class IconLibrary
{
    private static readonly Lazy<IconLibrary> LazyShipped =
        new(() => new IconLibrary(Path.Combine(AppContext.BaseDirectory, "content", "art")));

    /// <summary>Reads and checks a folder of art files, and paints nothing yet.</summary>
    /// <exception cref="ContentException">A file has a mistake; the message says where.</exception>
    public IconLibrary(string folder)
    {
        var stencils = new Stencils(folder);
        Items = OutlineFile.ReadTable(Path.Combine(folder, "items.txt"), stencils.MakeSprite);
        Interface = OutlineFile.ReadTable(Path.Combine(folder, "interface.txt"), stencils.MakeSprite);
    }

    /// <summary>The art that lies beside the executable.</summary>
    public static IconLibrary Shipped => LazyShipped.Value;

    /// <summary>The icon of every item, by item id.</summary>
    public IReadOnlyDictionary<string, Sprite> Items { get; }

    /// <summary>The pictures of the interface, by name. <see cref="Pictures"/> has a property for each.</summary>
    public IReadOnlyDictionary<string, Sprite> Interface { get; }
}
