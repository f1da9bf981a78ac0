// Benchmarks, run with: dotnet run -c Release --project bench/Yearbook.Bench [engine|scenes]
var which = args.Length > 0 ? args[0] : "engine";
switch (which)
{
    case "engine":
        Yearbook.Bench.EngineBenchmark.Run();
        break;
    case "scenes":
        Yearbook.Bench.SceneBuildBenchmark.Run();
        break;
    default:
        Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: engine, scenes.");
        return 2;
}
return 0;
