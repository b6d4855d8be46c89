using BenchmarkDotNet.Attributes;

namespace Slidelock.Bench.Benchmarks;

/// <summary>One headless frame of each scene with nobody touching it: the per-frame cost of the menu and both guns.</summary>
public class IdleFrameBenchmarks
{
    private const int FramesPerInvoke = 60;
    private GameSession? session;

    [Params(0, 1, 2)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        session = new GameSession(Scene);
        session.Host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => session?.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke, Description = "idle frame")]
    public void IdleFrame() => session!.Host.Step(FramesPerInvoke);
}
