using Tessel.Scenes;

namespace Assets.Plugins.LibsSymlinks.UI;

/// <summary>Keeps another object active for as long as this component is enabled.</summary>
public sealed class ActiveDependent : Component
{
    private SceneObject? _target;
    private bool _inverse;

    public SceneObject? Target { set => _target = value; }

    /// <summary>Whether the target is active while this component is not, instead.</summary>
    public bool Inverse { set => _inverse = value; }

    protected override void OnEnabled() => _target.OrNull()?.IsActive = !_inverse;

    protected override void OnDisabled() => _target.OrNull()?.IsActive = _inverse;
}
