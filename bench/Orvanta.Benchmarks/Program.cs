using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Orvanta.Benchmarks -- --filter '*'
if (args.Length == 3 && args[0] == Orvanta.Benchmarks.WorkingSetProbe.Flag)
    return Orvanta.Benchmarks.WorkingSetProbe.Run(args[1], args[2]);
BenchmarkSwitcher.FromAssembly(typeof(Orvanta.Benchmarks.FrameBenchmarks).Assembly).Run(args);
return 0;
