using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>Fills the raw image beside it with a packaged texture, taken from the preloader if that has it.</summary>
public class RawImageLoader : Component
{
    private string _assetName = "";
    private RawImage rawImage = null!;
    private bool _isUseDefaultColor = true;
    private Color _defaultColor = Color.White;
    private Color _colorBeforeLoad = Color.Black;

    /// <summary>Raised for every load that succeeds. Waking and being enabled each start one.</summary>
    public event Action OnImageLoaded = delegate { };

    public string AssetName { set => _assetName = value; }

    /// <summary>Whether the image is tinted while it loads and afterwards.</summary>
    public bool IsUseDefaultColor { set => _isUseDefaultColor = value; }

    /// <summary>The tint once the texture is there.</summary>
    public Color DefaultColor { set => _defaultColor = value; }

    public Color ColorBeforeLoad { set => _colorBeforeLoad = value; }

    /// <summary>Starts loading, unless the image shows a texture already.</summary>
    public void LoadTexture()
    {
        if (rawImage.Texture is not null)
            return;

        Tint(_colorBeforeLoad);
        if (TexturePreloader.Instance?.GetTexture(_assetName) is { } cached)
            ShowCached(cached);
        else
            StartRoutine(PackagedTexture.Load(_assetName, ShowLoaded));
    }

    protected override void Wake()
    {
        rawImage = SceneObject.Require<RawImage>();
        LoadTexture();
    }

    protected override void OnEnabled() => LoadTexture();

    private void ShowCached(Texture texture)
    {
        rawImage.Texture = texture;
        OnImageLoaded();
        Tint(_defaultColor);
    }

    private void ShowLoaded(Texture texture)
    {
        rawImage.Texture = texture;
        Tint(_defaultColor);
        OnImageLoaded();
    }

    private void Tint(Color color)
    {
        if (_isUseDefaultColor)
            rawImage.Color = color;
    }
}
