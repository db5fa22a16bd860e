namespace VarnokLib.Serialization;

/// <summary>A definitions root, which derives data from its pages.</summary>
public interface IGameDefinitions
{
    /// <summary>Called after the root has been filled from its pages.</summary>
    void OnAfterDeserialize();
}
