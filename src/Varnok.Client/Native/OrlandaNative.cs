using Tessel.Scenes;
using Tessel.Services.Native;

namespace VarnokLib.Native;

/// <summary>The way to the native Android plug-in.</summary>
public sealed class OrlandaNative : Component
{
    private const string ClassName = "com.orlanda.orlandanative.OrlandaNative";

    private static OrlandaNative? _instance;

    /// <summary>The one component, which is made on first use and outlives scene loads.</summary>
    public static OrlandaNative Instance => _instance = _instance.OrNull() ?? Create();

    /// <summary>The path of the directory that the plug-in keeps under a name.</summary>
    /// <exception cref="PlatformNotSupportedException">This is not Android.</exception>
    public string GetDirectory(string name)
    {
        using var plugIn = new AndroidClass(ClassName);
        return plugIn.CallStatic<string>("GetDirectory", name);
    }

    private static OrlandaNative Create()
    {
        var owner = new SceneObject(nameof(OrlandaNative));
        owner.KeepAcrossScenes();
        return owner.Add<OrlandaNative>();
    }
}
