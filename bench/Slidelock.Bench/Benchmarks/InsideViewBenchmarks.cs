using BenchmarkDotNet.Attributes;
using Slidelock.Engine.Input;
using Slidelock.Scenes;

namespace Slidelock.Bench.Benchmarks;

/// <summary>
/// Idle frames of every gun whose kit declares an inside view, in the x-ray view and laid out in the exploded view,
/// against the plain view: what the views cost a frame nobody touches (the memory column should read nothing). What
/// the glass costs to draw is the window's figure (<c>window-figures --only inside</c>).
/// </summary>
public class InsideViewBenchmarks
{
    private const int FramesPerInvoke = 60;
    private GameSession? session;

    [ParamsSource(nameof(InsideGuns))]
    public string Gun { get; set; } = "pistol";

    public static IEnumerable<string> InsideGuns => GunCatalog.All.Where(g => g.Kit.HasInside).Select(g => g.Scene);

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
