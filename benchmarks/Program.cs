/*
 * Runs one of two frame probes when the first argument names it, and otherwise hands the arguments
 * to BenchmarkDotNet's switcher over this assembly.
 */
using BenchmarkDotNet.Running;
using Benchmarks;

if (args.Length > 0 && args[0] == "--hunt-probe")
{
    HuntFrameProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 3, args.Length > 2 ? int.Parse(args[2]) : 3000);
    return;
}
if (args.Length > 1 && args[0] == "--probe")
{
    FrameProbe.Run(args[1], args.Length > 2 && args[2] != "-" ? args[2] : null, args.Length > 3 ? int.Parse(args[3]) : 20000);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
