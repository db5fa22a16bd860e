using Tessel.Testing;
using Tessel.UI;

namespace Tessel.Tests.UI;

/// <summary>A test with an engine and a canvas of 540 by 960 units, one pixel each.</summary>
public abstract class CanvasTest : IDisposable
{
    protected CanvasTest() => Root = Game.AddCanvas();

    protected TestEngine Game { get; } = new();

    protected Canvas Root { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
