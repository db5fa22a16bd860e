using Tessel.Scenes;

namespace TesselDI.Finders;

/// <summary>Finds a scene object by a path such as "/Root/*/Title", where "*" is the first active child.</summary>
/// <remarks>Without the leading separator the path may start at any active object, not only at a root.</remarks>
public sealed class TesselMaskFinder : ITesselSceneObjectFinder
{
    public const string PathSeparator = "/";
    public const string AnyActiveMask = "*";

    public SceneObject Find(string path)
    {
        var prefix = path.StartsWith(PathSeparator, StringComparison.Ordinal) ? PathSeparator : "";
        var elements = path[prefix.Length..].Split(PathSeparator);
        if (elements.Contains(""))
            throw new ContainerException($"Invalid path: {path}");
        if (elements[0] == AnyActiveMask)
            throw new ContainerException($"Path can't start with symbol \"{AnyActiveMask}\"!");

        var start = Scene.ActiveObjects
            .FirstOrDefault(found => found.Name == elements[0] && (prefix == "" || found.Transform.Parent is null))
            ?? throw Missing.Object(prefix + elements[0]);
        return elements.Skip(1).Aggregate(start.Transform, StepDown).SceneObject;
    }

    private static Transform StepDown(Transform node, string element)
    {
        var child = element == AnyActiveMask
            ? node.Children.FirstOrDefault(candidate => candidate.SceneObject.IsActiveInHierarchy)
            : node.FindChild(element);
        return child ?? throw Missing.Object(node.Path + PathSeparator + element);
    }
}
