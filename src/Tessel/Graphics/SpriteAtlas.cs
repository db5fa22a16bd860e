namespace Tessel.Graphics;

/// <summary>A set of sprites that are shipped together and looked up by their exact names.</summary>
public sealed class SpriteAtlas(params IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> _spritesByName = sprites.ToDictionary(sprite => sprite.Name);

    public Sprite? Find(string name) => _spritesByName.GetValueOrDefault(name);
}
