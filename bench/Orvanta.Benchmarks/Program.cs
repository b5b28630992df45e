using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Orvanta.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Orvanta.Benchmarks.FrameBenchmarks).Assembly).Run(args);
