using BenchmarkDotNet.Running;

namespace Slidelock.Bench;

/// <summary>BenchmarkDotNet's switcher over this assembly's benchmarks (<c>--filter '*'</c> runs them all).</summary>
public static class BenchmarkMode
{
    public static int Run(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(BenchmarkMode).Assembly).Run(args, BenchConfig.Create());
        return 0;
    }
}
