using System.Diagnostics;
using Engine.Core;
using Engine.Paths;
using Game.Match;
using Game.Match.Level;

namespace Benchmarks;

/// <summary>
/// Plays fresh nights frame by frame as <see cref="HuntFrameBenchmark"/> does and reports what a
/// benchmark's mean hides: the worst frame, the frames that allocated and what they allocated, the
/// most path searches in one frame, and how many bots are still free at the end of each night.
/// Run with <c>--hunt-probe [nights] [frames]</c>.
/// </summary>
internal static class HuntFrameProbe
{
    public static void Run(int nights, int frames)
    {
        using var sampler = new AllocationSampler();
        var times = new List<double>();
        long bytes = 0;
        int allocating = 0, mostSearches = 0;
        long worstBytes = 0;
        for (int night = 0; night < nights; night++)
        {
            var hunt = HuntNight.Open();
            try
            {
                var world = hunt.World;
                // Warm up so one-off growth (lists, pools, caches) is not counted as steady allocation.
                for (int i = 0; i < 300; i++) hunt.Frame();
                sampler.On = true;
                for (int i = 0; i < frames; i++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long start = Stopwatch.GetTimestamp();
                    hunt.Frame();
                    double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    long made = GC.GetAllocatedBytesForCurrentThread() - before;
                    times.Add(ms);
                    bytes += made;
                    if (made > 0) allocating++;
                    worstBytes = Math.Max(worstBytes, made);
                    mostSearches = Math.Max(mostSearches, PathSearchQueue.SearchesThisFrame);
                }
                sampler.On = false;
                var level = LevelController.Instance!;
                int free = level.listCharacter.Count(c => c.id_Player != 0 && !c.isDead);
                Console.WriteLine($"night {night}: {free} of {level.listCharacter.Count - 1} bots free after {frames + 300} frames, {level.listMonsterAI.Count} hunters");
            }
            finally
            {
                hunt.Close();
            }
        }
        times.Sort();
        Console.WriteLine($"frames {times.Count}: mean {times.Average():F3} ms, median {times[times.Count / 2]:F3} ms, " +
            $"99th {times[(int)(times.Count * 0.99)]:F3} ms, worst {times[^1]:F3} ms");
        Console.WriteLine($"allocated {bytes} B in all ({(double)bytes / times.Count:F1} B a frame), {allocating} frames allocated, the most {worstBytes} B");
        Console.WriteLine($"most path searches in one frame: {mostSearches}");
        Console.WriteLine("sampled allocations (about one each 100 KB of the frames measured): " +
            string.Join(", ", sampler.Types.OrderByDescending(t => t.Value).Take(12).Select(t => $"{t.Key} {t.Value}")));
    }

    // Counts the runtime's allocation samples by type.
    internal sealed class AllocationSampler : System.Diagnostics.Tracing.EventListener
    {
        public readonly Dictionary<string, int> Types = new();
        public volatile bool On;

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (!On || e.EventName is not { } name || !name.StartsWith("GCAllocationTick") || e.PayloadNames is null) return;
            int i = e.PayloadNames.IndexOf("TypeName");
            if (i < 0 || e.Payload?[i] is not string type) return;
            lock (Types) Types[type] = Types.GetValueOrDefault(type) + 1;
        }
    }
}
