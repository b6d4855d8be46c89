using BenchmarkDotNet.Attributes;
using Slidelock.Engine.Input;
using Slidelock.Scenes;

namespace Slidelock.Bench.Benchmarks;

/// <summary>
/// Idle frames of the guns with an inside, in the x-ray view and laid out in the exploded view, against the plain
/// view: what the views cost a frame nobody touches (the memory column should read nothing).
/// </summary>
public class InsideViewBenchmarks
{
    private const int FramesPerInvoke = 60;
    private GameSession? session;

    [Params("pistol", "rifle")]
    public string Gun { get; set; } = "pistol";

    [Params("plain", "x-ray", "exploded")]
    public string View { get; set; } = "plain";

    [GlobalSetup]
    public void Setup()
    {
        session = new GameSession(GunCatalog.SceneIndexOf(GunCatalog.All.First(g => g.Scene == Gun)));
        session.Host.Step(60);
        if (View == "x-ray")
        {
            session.Host.KeyTap(Key.X);
        }
        else if (View == "exploded")
        {
            session.Host.KeyTap(Key.V);
        }

        session.Host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => session?.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke, Description = "idle frame")]
    public void IdleFrame() => session!.Host.Step(FramesPerInvoke);
}
