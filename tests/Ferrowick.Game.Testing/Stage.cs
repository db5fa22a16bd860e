using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using TesselDI;

namespace Ferrowick.Game.Testing;

/// <summary>An engine with some or all of the game on it, and the means to read and press what it shows.</summary>
/// <remarks>It fills the global container, so use it in fresh tests.</remarks>
internal abstract class Stage(TestEngine engine) : IDisposable
{
    public TestEngine Engine { get; } = engine;

    public Container Container { get; } = ContainerHolder.Container;

    /// <summary>The texts of all active labels.</summary>
    public IEnumerable<string> ShownTexts =>
        Scene.FindAll<Label>().Where(label => label.Enabled).Select(label => label.Text);

    /// <summary>Lets dialogs pop up, the dimmer fade and blockers appear.</summary>
    public void Settle() => Engine.RunFor(0.4);

    /// <summary>The component on the active object with this name, or at the end of this path.</summary>
    public T Find<T>(string path) where T : class =>
        Scene.Find(path)?.Require<T>() ?? throw new InvalidOperationException($"Nothing shown is named \"{path}\".");

    /// <summary>Clicks an object by its name or path. A button with a fixed caption is named after its key.</summary>
    public void Click(string path) => Engine.Click(Find<Transform>(path));

    public virtual void Dispose() => Engine.Dispose();

    /// <summary>Ends the engine without looking at its log, for a set-up that failed halfway.</summary>
    protected internal virtual void Abandon() => Engine.ShutDown();

    /// <summary>Runs the rest of a set-up, and abandons the stage if it fails.</summary>
    protected void SetUp(Action setUp)
    {
        try
        {
            setUp();
        }
        catch
        {
            Abandon();
            throw;
        }
    }
}
