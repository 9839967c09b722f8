using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Korvessa.Bench -- --filter '*'   (BenchmarkDotNet)
// dotnet run -c Release --project bench/Korvessa.Bench -- quick        (a fast median and allocation check)
if (args.Length > 0 && args[0] == "quick")
{
    Korvessa.Bench.QuickCheck.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Korvessa.Bench.CrowdFrame).Assembly).Run(args);
