using BenchmarkDotNet.Running;
using Benchmarks;

if (args.Length > 0 && args[0] == "--hunt-probe")
{
    HuntFrameProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 3, args.Length > 2 ? int.Parse(args[2]) : 3000);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
