using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The state of a module that keeps none.</summary>
[MessagePackObject]
public class EmptyState;
