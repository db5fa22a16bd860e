namespace Tessel.Scenes;

/// <summary>Settings or tables that live outside any scene, usually loaded from <see cref="Resources"/>.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>A deep copy. Other assets and the engine's own resources, such as sprites, stay shared.</summary>
    public DataAsset Copy()
    {
        var copy = (DataAsset)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy.Name = Name;
        new FieldCopier(copiesPlainObjects: true).CopyFields(this, copy);
        return copy;
    }

    public sealed override void Destroy() => IsDestroyed = true;
}
