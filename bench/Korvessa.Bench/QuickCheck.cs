using System.Diagnostics;

namespace Korvessa.Bench;

/// <summary>A quick look without BenchmarkDotNet: median frame time and bytes allocated per frame.</summary>
public static class QuickCheck
{
    public static void Run()
    {
        foreach (var n in new[] { 100, 200, 400, 500 })
        {
            var world = CrowdWorld.Build(n);
            var times = new double[600];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                world.Step(1f / 60f);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Array.Sort(times);
            Console.WriteLine($"{n,4} creatures: median {times[times.Length / 2]:F3} ms, p95 {times[(int)(times.Length * 0.95)]:F3} ms, {allocated / times.Length} bytes allocated per frame");
        }
    }
}
