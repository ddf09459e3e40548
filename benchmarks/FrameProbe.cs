/*
 * Finds a benchmark class by reflection and drives its setup, benchmark and cleanup methods by
 * their attributes. Each round runs iteration setup, an uncounted warm-up, the counted calls and
 * iteration cleanup, until the requested frames are done. Bytes come from the thread's allocation
 * counter, type names from HuntFrameProbe's sampler, which counts only while On.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// Runs any frame benchmark's method outside BenchmarkDotNet and reports the bytes its frames
/// allocate and the runtime's allocation samples by type, to find what a steady frame allocates.
/// Run with <c>--probe Class[.Method] [param] [frames]</c>, e.g. <c>--probe MonsterFrameBenchmark MonsterRole 20000</c>.
/// </summary>
internal static class FrameProbe
{
    public static void Run(string target, string? param, int frames)
    {
        string[] parts = target.Split('.');
        var type = typeof(FrameProbe).Assembly.GetTypes().Single(t => t.Name == parts[0]);
        var bench = Activator.CreateInstance(type)!;
        // Set before global setup, which may read it to build its scene. Text is converted to the
        // property's type, so "true" works for a bool; exactly one [Params] property must exist.
        if (param != null)
        {
            var prop = type.GetProperties().Single(p => p.GetCustomAttribute<ParamsAttribute>() != null);
            prop.SetValue(bench, Convert.ChangeType(param, prop.PropertyType));
        }
        MethodInfo? With<T>() where T : Attribute => type.GetMethods().FirstOrDefault(m => m.GetCustomAttribute<T>() != null);
        var method = type.GetMethods().First(m => m.GetCustomAttribute<BenchmarkAttribute>() != null && (parts.Length < 2 || m.Name == parts[1]));
        // Binds only a void method without parameters; calling the delegate keeps reflection's own
        // allocations out of the counts.
        var step = method.CreateDelegate<Action>(bench);
        With<GlobalSetupAttribute>()?.Invoke(bench, null);
        var iterationSetup = With<IterationSetupAttribute>();
        var iterationCleanup = With<IterationCleanupAttribute>();
        // With iteration setup, 3000 frames split into rounds of 1200, 1200 and 600; otherwise one
        // round covers them all.
        int perIteration = iterationSetup != null ? HuntNight.Frames : int.MaxValue;
        using var sampler = new HuntFrameProbe.AllocationSampler();
        long bytes = 0;
        int allocating = 0, done = 0;
        while (done < frames)
        {
            iterationSetup?.Invoke(bench, null);
            for (int i = 0; i < 300; i++) step();
            sampler.On = true;
            for (int i = 0; i < perIteration && done < frames; i++, done++)
            {
                // Counts this thread's allocations only, so work on other threads is not in the
                // bytes.
                long before = GC.GetAllocatedBytesForCurrentThread();
                step();
                long made = GC.GetAllocatedBytesForCurrentThread() - before;
                bytes += made;
                if (made > 0) allocating++;
            }
            sampler.On = false;
            iterationCleanup?.Invoke(bench, null);
        }
        With<GlobalCleanupAttribute>()?.Invoke(bench, null);
        Console.WriteLine($"{target} {param}: {(double)bytes / frames:F1} B a frame over {frames} frames, {allocating} frames allocated");
        Console.WriteLine("sampled: " + string.Join(", ", sampler.Types.OrderByDescending(t => t.Value).Take(20).Select(t => $"{t.Key} {t.Value}")));
    }
}
