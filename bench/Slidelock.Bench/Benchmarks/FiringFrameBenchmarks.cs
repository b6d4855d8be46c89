using BenchmarkDotNet.Attributes;

namespace Slidelock.Bench.Benchmarks;

/// <summary>
/// Headless frames with a finger on the trigger: the pistol (one shot, then the held touch checked every frame) and
/// the rifle in sustained automatic fire with smoke, flash, cases and unlimited ammunition. Each benchmark has its own
/// session: the gun state is static, so two live sessions would share (and spoil) it.
/// </summary>
public class FiringFrameBenchmarks
{
    private const int FramesPerInvoke = 60;
    private GameSession? session;

    [GlobalSetup(Target = nameof(TriggerHeld))]
    public void SetupPistol()
    {
        session = new GameSession(1);
        session.Rack();
        session.PressTrigger();
        session.Host.Step(120);
    }

    [GlobalSetup(Target = nameof(AutomaticFire))]
    public void SetupRifle()
    {
        session = GameSession.Firing(2);
        session.Host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session?.Dispose();
        session = null;
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke, Description = "pistol, trigger held")]
    public void TriggerHeld() => session!.Host.Step(FramesPerInvoke);

    [Benchmark(OperationsPerInvoke = FramesPerInvoke, Description = "rifle, automatic fire")]
    public void AutomaticFire() => session!.Host.Step(FramesPerInvoke);
}
