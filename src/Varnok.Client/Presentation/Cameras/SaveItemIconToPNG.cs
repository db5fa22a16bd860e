/*
 * At the start a routine takes the models in list order: it hides them all, activates one, waits a
 * frame, then renders the main camera into a PNG named after that model in the application's data
 * folder.
 */
using Tessel.Platform;
using Tessel.Rendering;
using Tessel.Routines;
using Tessel.Scenes;

namespace Varnok.Client.Presentation;

/// <summary>Shows its models to the main camera one after another, and saves a PNG file of each.</summary>
public sealed class SaveItemIconToPNG : Component
{
    private SceneObject[] _models = [];
    private int _width = 512;
    private int _height = 400;

    public SceneObject[] Models { set => _models = value; }

    public int WidthPixels { set => _width = value; }

    public int HeightPixels { set => _height = value; }

    /// <summary>Saves what the main camera sees now, replacing an earlier file of that name.</summary>
    public void MakeSquarePngFromOurVirtualThingy(int width, int height, string modelName)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera to take icons with.");
        // The camera holds this target for the one render only, so that its later frames do not go
        // into the icon.
        var target = new RenderTarget(width, height);
        camera.Target = target;
        camera.Render();
        camera.Target = null;
        AtomicFile.WriteAllBytes(OurTempSquareImageLocation(modelName), target.Picture.EncodePng());
    }

    /// <summary>
    /// The name alone makes the path, so of two models with the same name only the later picture
    /// remains.
    /// </summary>
    public string OurTempSquareImageLocation(string modelName) => $"{Application.DataFolder}/{modelName}.png";

    public void HideAllModels()
    {
        foreach (var model in _models)
            model.IsActive = false;
    }

    protected override void Start() => StartRoutine(SaveAll());

    private IEnumerator<Wait> SaveAll()
    {
        foreach (var model in _models)
        {
            // Hiding the whole list also clears models that were active beforehand; the last one
            // shown stays active.
            HideAllModels();
            model.IsActive = true;
            yield return Wait.NextFrame;
            MakeSquarePngFromOurVirtualThingy(_width, _height, model.Name);
        }
    }
}
