using Tolvaran.Bench;

// Measures the game at 540x960 on the current display, with the local backend in the same process. It needs xdotool:
//   xvfb-run -a -s '-screen 0 600x1067x24' dotnet run -c Release --project tools/Bench [launch] [frames] [memory] [turns]
// The game fits its window to nine tenths of the screen's height, hence that screen. A bare window of the same size is
// measured first, and the figures of frames and of a core's share are also given as multiples of its own. "turns" needs no
// window: it times the backend's turns alone.
var parts = new Dictionary<string, Action<Benchmarks>>
{
    ["launch"] = benchmarks => benchmarks.LaunchAndRest(),
    ["frames"] = benchmarks => benchmarks.Frames(),
    ["memory"] = benchmarks => benchmarks.MemoryGrowth(),
};

var chosen = parts.Where(part => args.Length == 0 || args.Contains(part.Key)).ToList();
if (chosen.Count > 0)
{
    Benchmarks.MeasureBareWindow();
}

foreach (var (_, measure) in chosen)
{
    using var benchmarks = new Benchmarks();
    measure(benchmarks);
}

if (args.Length == 0 || args.Contains("turns"))
{
    await Turns.MeasureAsync();
}
