using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Ferrowick.Benchmarks.Load;

if (args is ["load", .. var load])
    return await ServerLoad.RunAsync(load);
if (args is ["unreadable", .. var unreadable])
    return await UnreadableBatch.RunAsync(unreadable);

// In process, so that the benchmarks find the content folder and the native libraries beside this executable.
var config = DefaultConfig.Instance
    .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
    .AddDiagnoser(MemoryDiagnoser.Default);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
return 0;
