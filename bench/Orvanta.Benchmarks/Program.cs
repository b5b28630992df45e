using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Orvanta.Benchmarks -- --filter '*'
// Whole-process pairs (under xvfb-run): -- paired startup 10 | -- paired idle 20
if (args.Length > 1 && args[0] == "paired")
{
    Orvanta.Benchmarks.PairedRuns.Run(args[1..]);
    return 0;
}
if (args.Length == 3 && args[0] == Orvanta.Benchmarks.WorkingSetProbe.Flag)
    return Orvanta.Benchmarks.WorkingSetProbe.Run(args[1], args[2]);
BenchmarkSwitcher.FromAssembly(typeof(Orvanta.Benchmarks.FrameBenchmarks).Assembly).Run(args);
return 0;
