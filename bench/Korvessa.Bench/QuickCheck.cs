/*
 * Runs each benchmark world for a fixed number of frames and prints one line of timing and
 * allocation figures for it. Run builds the worlds one after another, and their builders have
 * already stepped them past start-up, so Report measures from its first frame.
 */
using System.Diagnostics;
using Korvessa.Engine;

namespace Korvessa.Bench;

/// <summary>A quick look without BenchmarkDotNet: median frame time and bytes allocated per frame.</summary>
public static class QuickCheck
{
    public static void Run()
    {
        foreach (var n in new[] { 100, 200, 400, 500 })
            Report($"{n,4} creature-like objects", CrowdWorld.Build(n));
        Report("Floresta, night, fighting", ForestScene.Build());
        Report("Floresta, no walls", ForestScene.Build(walls: false));
        foreach (var n in new[] { 100, 200, 400 })
            Report($"{n,4} pursuing creatures", PursuitCrowd.Build(n));
    }

    private static void Report(string what, World world, int frames = 1200)
    {
        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            // The allocation counter covers this thread only. It is read outside the timed span,
            // so reading it adds nothing to the frame's time.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Step(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var total = bytes.Sum();
        var quiet = bytes.Count(b => b == 0);
        // Times and bytes are sorted separately, so the two medians may come from different
        // frames. With 1200 frames the median is index 600 and p95 is index 1140.
        Array.Sort(times);
        Array.Sort(bytes);
        Console.WriteLine($"{what,-28}: median {times[frames / 2]:F3} ms, p95 {times[(int)(frames * 0.95)]:F3} ms; " +
            $"allocated median {bytes[frames / 2]} B, mean {total / frames} B per frame, {quiet * 100 / frames} % of frames allocate nothing; {world.Objects.Count} objects");
    }
}
