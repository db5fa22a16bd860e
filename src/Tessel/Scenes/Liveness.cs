using System.Diagnostics.CodeAnalysis;

namespace Tessel.Scenes;

/// <summary>Treats a destroyed object like an absent one.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? engineObject) =>
        engineObject is { IsDestroyed: false };

    public static T? OrNull<T>(this T? engineObject) where T : EngineObject =>
        engineObject.IsAlive() ? engineObject : null;
}
