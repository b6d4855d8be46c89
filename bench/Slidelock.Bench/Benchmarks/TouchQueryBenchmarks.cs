using System.Numerics;
using BenchmarkDotNet.Attributes;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;

namespace Slidelock.Bench.Benchmarks;

/// <summary>
/// The look-ups a touch on a gun part makes every frame in the rifle scene: the main camera, the ray through the
/// touch against every box collider, the widget test for the finger, and the path and tag searches of set-up.
/// </summary>
public class TouchQueryBenchmarks
{
    private GameSession? session;
    private SceneObject? trigger;
    private Vector2 point;

    [GlobalSetup]
    public void Setup()
    {
        session = new GameSession(2);
        trigger = session.World.FindRequiredWithTag("ok");
        point = session.Host.ScreenPointOf(trigger);
        session.Host.TouchDown(point);
        session.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => session?.Dispose();

    [Benchmark(Description = "main camera")]
    public Camera? MainCamera() => Camera.Main(session!.World);

    [Benchmark(Description = "touch ray against the colliders")]
    public bool TriggerRay()
    {
        var world = session!.World;
        return world.Physics.ScreenRayHits(Camera.Main(world)!, point, trigger!);
    }

    [Benchmark(Description = "finger over a widget")]
    public bool PointerOverWidget() => session!.World.Widgets.IsPointerOverWidget(0);

    [Benchmark(Description = "find by path")]
    public SceneObject? FindByPath() => session!.World.Find("Canvas/menu/Unlimited");

    [Benchmark(Description = "find by tag")]
    public SceneObject? FindByTag() => session!.World.FindWithTag("rep");
}
