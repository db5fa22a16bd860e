using Tessel;
using Tessel.Graphics;
using Tessel.Scenes;

namespace VarnokLib.UI;

/// <summary>Finds sprites by name: in the atlases first, then in a list, where lower case is accepted too.</summary>
public class SpritesDatabase : Component
{
    /// <summary>Read once, at the first lookup; later changes go unnoticed.</summary>
    public List<Sprite?> Sprites = [];

    private readonly Dictionary<string, Sprite> _spritesDict = [];
    private Sprite? _defaultSprite;
    private List<SpriteAtlas> _atlases = [];

    [NotCopied]
    private bool _initDone;

    /// <summary>Stands in for every name that is not found.</summary>
    public Sprite? DefaultSprite { set => _defaultSprite = value; }

    /// <summary>Searched in order.</summary>
    public List<SpriteAtlas> Atlases { set => _atlases = value; }

    /// <summary>The sprite of that name. A name that is not found is logged and gives the default sprite.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!_initDone)
            IndexSprites();

        foreach (var atlas in _atlases)
        {
            if (atlas.Find(name) is { } packed)
                return packed;
        }

        if (_spritesDict.TryGetValue(name, out var listed)
            || _spritesDict.TryGetValue(name.ToLowerInvariant(), out listed))
        {
            return listed;
        }

        Log.Error($"Can't find sprite with name: '{name}'");
        return _defaultSprite;
    }

    private void IndexSprites()
    {
        foreach (var sprite in Sprites.OfType<Sprite>())
            _spritesDict[sprite.Name] = _spritesDict[sprite.Name.ToLowerInvariant()] = sprite;
        _initDone = true;
    }
}
