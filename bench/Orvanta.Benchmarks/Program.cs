using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Orvanta.Benchmarks -- --filter '*'
// Whole-process pairs (under xvfb-run): -- paired startup 10 | -- paired idle 20
if (args.Length > 1 && args[0] == "paired") Orvanta.Benchmarks.PairedRuns.Run(args[1..]);
else BenchmarkSwitcher.FromAssembly(typeof(Orvanta.Benchmarks.FrameBenchmarks).Assembly).Run(args);
