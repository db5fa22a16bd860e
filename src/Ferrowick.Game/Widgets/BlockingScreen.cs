using Tessel.Scenes;
using TesselDI;

namespace Ferrowick.Game.Widgets;

/// <summary>Covers parts of a screen with blockers while their owner waits for an answer.</summary>
public sealed class BlockingScreen : Component
{
    private static BlockingScreen? _instance;

    private readonly Dictionary<Component, List<SceneObject>> _existingBlockers = [];
    private Template _blocker = null!;

    /// <summary>The one instance, or null in a scene that has none.</summary>
    public static BlockingScreen? Instance => _instance.OrNull();

    /// <summary>The template of one blocker.</summary>
    public Template Blocker { set => _blocker = value; }

    /// <summary>A flag that is free for callers to use; blocking neither reads nor sets it.</summary>
    public bool IsBlocking { get; set; }

    /// <summary>Lays a blocker over each of the objects, unless the owner is blocking already.</summary>
    public void Block(Component component, params IEnumerable<Transform> blockables)
    {
        if (!_existingBlockers.ContainsKey(component))
            _existingBlockers[component] = [.. blockables.Select(blockable => _blocker.Create(blockable))];
    }

    /// <summary>Removes the owner's blockers, if it has any.</summary>
    public void Unblock(Component component)
    {
        if (!_existingBlockers.Remove(component, out var blockers))
            return;

        for (var i = blockers.Count - 1; i >= 0; i--)
            blockers[i].Destroy();
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
