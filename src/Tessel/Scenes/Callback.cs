namespace Tessel.Scenes;

/// <summary>The callbacks of a <see cref="Component"/>.</summary>
internal enum Callback
{
    Wake,
    Enabled,
    Start,
    FixedStep,
    Update,
    LateUpdate,
    Disabled,
    Destroyed,
    Paused,
    Resumed,
    FocusGained,
    FocusLost,
    Quit,
    ParentChanged,
    ChildrenChanged,
}
