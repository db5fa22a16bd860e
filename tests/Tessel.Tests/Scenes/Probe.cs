/*
 * Turns a component's life into a list of words that tests can compare. Every overridden callback
 * goes through Note, which writes to Calls and then hands the bare callback name to During.
 * Several probes may share one list, which then shows their relative order.
 */
using Tessel.Scenes;

namespace Tessel.Tests.Scenes;

/// <summary>Notes its callbacks as "name.callback", and lets a test act inside them.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; set; } = [];

    public Action<string>? During { get; set; }

    /// <summary>
    /// Both properties are set in the delegate because it runs before Wake; set afterwards, the
    /// first callbacks would go to the default list and miss During.
    /// </summary>
    public static Probe On(SceneObject host, List<string> calls, Action<string>? during = null) =>
        host.Add<Probe>(probe => (probe.Calls, probe.During) = (calls, during));

    protected override void Wake() => Note("wake");

    protected override void OnEnabled() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disable");

    protected override void OnDestroyed() => Note("destroy");

    protected override void OnPauseChanged(bool isPaused) => Note(isPaused ? "pause" : "resume");

    protected override void OnFocusChanged(bool isFocused) => Note(isFocused ? "focus" : "blur");

    protected override void OnQuit() => Note("quit");

    private void Note(string callback)
    {
        // Recorded before During runs, so a callback that throws or destroys its object still
        // appears in the list.
        Calls.Add($"{Name}.{callback}");
        During?.Invoke(callback);
    }
}
