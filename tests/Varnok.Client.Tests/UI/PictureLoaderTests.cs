/*
 * Tests how SpritesDatabase picks a sprite and how RawImageLoader and TexturePreloader bring
 * textures in from the content folder. Each test works in a temporary folder where the constructor
 * places a red picture; Ship adds or overwrites others. Loading takes engine frames, so Preload
 * and the tests wait for a result, while AddImage records the image's tint each time its loader
 * reports a load.
 */
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using VarnokLib.UI;

namespace Varnok.Client.Tests.Screens;

public sealed class PictureLoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestEngine _engine = new();
    private readonly List<Color> _tintsAtEvent = [];

    public PictureLoaderTests()
    {
        // Content lies one level down, so "../outside.png" still lands in the temporary folder and
        // is removed with it.
        _engine.Host.ContentFolder = Directory.CreateDirectory(Path.Combine(_folder.Path, "content")).FullName;
        Ship("red.png", SKColors.Red);
    }

    public void Dispose()
    {
        // The engine goes first because its content folder lies inside the folder deleted next.
        _engine.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void SpritesComeFromTheAtlasesThenTheListThenTheDefault()
    {
        Sprite packed = Named("gem"), coin = Named("Iron Coin"), newer = Named("key"), fallback = Named("?");
        var database = new SceneObject().Add<SpritesDatabase>(sprites =>
        {
            // "gem" is in two atlases and in the list, and the first atlas holding it wins. In the
            // list the later "key" beats the earlier one. The empty atlas and the null entry must
            // simply be passed over.
            sprites.Atlases = [new SpriteAtlas(), new SpriteAtlas(packed), new SpriteAtlas(Named("gem"))];
            sprites.Sprites = [Named("gem"), null, coin, Named("key"), newer];
            sprites.DefaultSprite = fallback;
        });

        // Names match whatever their case. "ruby" is nowhere, so it gives the default sprite and
        // logs an error.
        string[] names = ["gem", "Iron Coin", "iron coin", "IRON COIN", "key", "ruby"];
        Assert.Equal([packed, coin, coin, coin, newer, fallback], names.Select(database.GetSprite));
        _engine.ExpectError("Can't find sprite with name: 'ruby'");

        static Sprite Named(string name) => new(name, () => Texture.White);
    }

    [Fact]
    public void AnImageIsBlackUntilItsTextureArrivesAndIsThenLeftAlone()
    {
        var image = AddImage("red.png");
        Assert.Equal(Color.Black, image.Color);

        // One load raises the event twice, and the tint is already white both times.
        _engine.WaitUntil(() => _tintsAtEvent.Count == 2);
        Assert.Equal([Color.White, Color.White], _tintsAtEvent);
        Assert.Equal(SKColors.Red, _engine.PixelAt(image));

        // Switching the object off and on must not start again from black once the texture is
        // there.
        image.SceneObject.IsActive = false;
        image.SceneObject.IsActive = true;
        Assert.Equal(Color.White, image.Color);
    }

    /// <summary>
    /// One file is absent, one is no picture, and one is a good picture that lies outside the
    /// content folder.
    /// </summary>
    [Theory]
    [InlineData("missing.png")]
    [InlineData("broken.png")]
    [InlineData("../outside.png")]
    public void ThePreloaderLogsWhatItCannotReadAndGoesOn(string assetName)
    {
        File.WriteAllText(Path.Combine(_engine.Host.ContentFolder, "broken.png"), "not a picture");
        Ship("../outside.png", SKColors.Blue);

        // The unreadable name comes first. Preload waits for the last one, so it returns only if
        // the preloader went on after the failure.
        var preloader = Preload(assetName, "red.png");

        Assert.Equal(["red.png"], preloader.TexturesCache.Keys);
        _engine.ExpectError($"jar:file://{_engine.Host.ContentFolder}!/assets/{assetName}");
    }

    [Fact]
    public void APreloadedTextureOutlivesTheSceneAndIsShownAtOnce()
    {
        var preloader = Preload("red.png");
        // A second preloader must not disturb the first, whose cache is expected to survive the
        // scene change.
        new SceneObject().Add<TexturePreloader>();
        Scene.Register("Next", () => { });
        _engine.LoadScene("Next");

        var image = AddImage("red.png");
        Assert.Same(preloader.GetTexture("red.png"), image.Texture);
        // With a cached texture there is a single event, raised while the tint is still black. It
        // is white by the time AddImage returns, without a frame in between.
        Assert.Equal([Color.Black], _tintsAtEvent);
        Assert.Equal(Color.White, image.Color);

        // Preloading again replaces the cached texture, while the first image keeps the old one,
        // which gives the wait something to compare with.
        Ship("red.png", SKColors.Lime);
        preloader.Preload();
        _engine.WaitUntil(() => preloader.GetTexture("red.png") != image.Texture);
        var untinted = AddImage("red.png", isTinted: false);
        // Without the default colour the loader leaves the cyan tint alone. Lime under cyan stays
        // lime, while the old red would come out black.
        Assert.Equal(Color.Hex(0x00FFFF), untinted.Color);
        _engine.Step();
        Assert.Equal(SKColors.Lime, _engine.PixelAt(untinted));
    }

    private void Ship(string assetName, SKColor color) => File.WriteAllBytes(
        Path.Combine(_engine.Host.ContentFolder, assetName), Texture.FromPixels(1, 1, [color]).EncodePng());

    /// <summary>
    /// Waits only for the last name, so that one must be readable or the wait is not met.
    /// </summary>
    private TexturePreloader Preload(params List<string> assetNames)
    {
        var preloader = new SceneObject().Add<TexturePreloader>(added => added.AssetNames = assetNames);
        _engine.WaitUntil(() => preloader.GetTexture(assetNames[^1]) is not null);
        return preloader;
    }

    private RawImage AddImage(string assetName, bool isTinted = true)
    {
        var image = _engine.AddCanvas().AddChild<RawImage>("Picture", added => added.Color = Color.Hex(0x00FFFF));
        image.SceneObject.Add<RawImageLoader>(loader =>
        {
            loader.AssetName = assetName;
            loader.IsUseDefaultColor = isTinted;
            // Attached while the loader is being added, so that a load finishing at once is
            // recorded too.
            loader.OnImageLoaded += () => _tintsAtEvent.Add(image.Color);
        });
        return image;
    }
}
