namespace Tessel.Scenes;

/// <summary>The callbacks that a component has in every frame.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    FixedStep = 1,
    Update = 2,
    LateUpdate = 4,
}
