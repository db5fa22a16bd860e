namespace VarnokLib.SharedLogicClient;

/// <summary>A command record that is to run later, and what to call when it has.</summary>
public sealed class DelayedCommand
{
    public object? Cmd;
    public Action? Finished;
}
