// Benchmarks, run with: dotnet run -c Release --project bench/Yearbook.Bench [engine]
var which = args.Length > 0 ? args[0] : "engine";
switch (which)
{
    case "engine":
        Yearbook.Bench.EngineBenchmark.Run();
        break;
    default:
        Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: engine.");
        return 2;
}
return 0;
