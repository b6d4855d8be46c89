using Slidelock.Bench;
using Slidelock.Bench.Figures;
using Slidelock.Bench.Window;

// figures / allocations: headless whole-run numbers as JSON; window-figures: the window's (needs a display);
// window / first-frame: the game in its window, run by window-figures; anything else goes to BenchmarkDotNet, and no
// argument at all runs every benchmark rather than asking which.
return args.Length == 0 ? BenchmarkMode.Run(["--filter", "*"]) : args[0] switch
{
    "figures" => HeadlessReport.Run(allocations: false),
    "allocations" => HeadlessReport.Run(allocations: true),
    "window-figures" => WindowFigures.Run(args.AsSpan(1)),
    "window-allocations" => WindowAllocations.Run(args.AsSpan(1)),
    "window" => WindowRun.Run(WindowRunOptions.Parse(args.AsSpan(1))),
    "soak" => SoakRun.Run(WindowRunOptions.Parse(args.AsSpan(2)), int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), Path.Combine(AppContext.BaseDirectory, "scripts", "soak-loop.script")),
    "soak-guns" => SoakRun.RunEveryGun(WindowRunOptions.Parse(args.AsSpan(2)), int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)),
    "dump" => DumpRun.Run(WindowRunOptions.Parse(args.AsSpan(2)), args[1]),
    "first-frame" => FirstFrameRun.Run(WindowRunOptions.Parse(args.AsSpan(1))),
    "random" => RandomRun.Run(args.AsSpan(1)),
    _ => BenchmarkMode.Run(args),
};
