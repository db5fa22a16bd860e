namespace Varnok.Shared.Tests.Records;

/// <summary>Tests that change the facade's mode, the signing key or the time zone run alone.</summary>
[CollectionDefinition(nameof(ProcessWideState), DisableParallelization = true)]
public sealed class ProcessWideState;
