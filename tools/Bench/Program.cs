using Tolvaran.Bench;

// Measures the game at 540x960 on the current display, with the local backend in the same process. It needs xdotool:
//   xvfb-run -a -s '-screen 0 600x1067x24' dotnet run -c Release --project tools/Bench [launch] [frames] [memory]
// The game fits its window to nine tenths of the screen's height, hence that screen. A bare window of the same size is
// measured first, and the figures of frames and of a core's share are also given as multiples of its own.
var parts = new Dictionary<string, Action<Benchmarks>>
{
    ["launch"] = benchmarks => benchmarks.LaunchAndRest(),
    ["frames"] = benchmarks => benchmarks.Frames(),
    ["memory"] = benchmarks => benchmarks.MemoryGrowth(),
};

Benchmarks.MeasureBareWindow();
foreach (var (_, measure) in parts.Where(part => args.Length == 0 || args.Contains(part.Key)))
{
    using var benchmarks = new Benchmarks();
    measure(benchmarks);
}
