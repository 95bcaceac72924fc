using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Bench.Rendering;

/// <summary>The window benchmarks' job: in this process (the window is opened once per case), 15 measured iterations.</summary>
public sealed class WindowJobConfig : ManualConfig
{
    public WindowJobConfig() => AddJob(Job.Default.WithWarmupCount(3).WithIterationCount(15).WithToolchain(InProcessEmitToolchain.Instance));
}
