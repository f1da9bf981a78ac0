// Benchmarks, run with: dotnet run -c Release --project bench/Yearbook.Bench [engine|characters|places|scenes]
var which = args.Length > 0 ? args[0] : "engine";
switch (which)
{
    case "engine":
        Yearbook.Bench.EngineBenchmark.Run();
        break;
    case "characters":
        Yearbook.Bench.EngineBenchmark.RunCharacters();
        break;
    case "places":
        // places [demo] [place name]: standing by default, the demo player playing with "demo".
        var demo = args.Length > 1 && args[1] == "demo";
        var only = args.Length > (demo ? 2 : 1) ? args[demo ? 2 : 1] : null;
        Yearbook.Bench.PlaceSpeedBenchmark.Run(demo, only);
        break;
    case "scenes":
        Yearbook.Bench.SceneBuildBenchmark.Run();
        break;
    default:
        Console.Error.WriteLine($"Unknown benchmark '{which}'. Known: engine, characters, places, scenes.");
        return 2;
}
return 0;
