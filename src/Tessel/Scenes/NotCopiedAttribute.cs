namespace Tessel.Scenes;

/// <summary>Marks a field, such as a cache or a handle, that a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
