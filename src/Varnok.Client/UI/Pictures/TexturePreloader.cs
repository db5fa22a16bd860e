using Tessel.Graphics;
using Tessel.Routines;
using Tessel.Scenes;

namespace VarnokLib.UI;

/// <summary>Loads a list of packaged textures, one after another, and keeps them across scene loads.</summary>
public class TexturePreloader : Component
{
    private List<string> _assetNames = [];

    /// <summary>The first preloader that woke, for as long as it lives.</summary>
    public static TexturePreloader? Instance { get => field.OrNull(); private set; }

    /// <summary>The file names of the textures, in the order in which they are loaded.</summary>
    public List<string> AssetNames { set => _assetNames = value; }

    public Dictionary<string, Texture> TexturesCache { get; } = [];

    public Texture? GetTexture(string assetName) => TexturesCache.GetValueOrDefault(assetName);

    /// <summary>Loads every texture anew. One that fails leaves the cache as it was.</summary>
    public void Preload() => StartRoutine(LoadAll());

    protected override void Wake()
    {
        Instance ??= this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void Start() => Preload();

    private IEnumerator<Wait> LoadAll()
    {
        foreach (var assetName in _assetNames)
            yield return Wait.For(PackagedTexture.Load(assetName, texture => TexturesCache[assetName] = texture));
    }
}
