using Yearbook.Desktop.App;
using Yearbook.Desktop.Cli;
using Yearbook.Desktop.Native;
using Yearbook.Desktop.Pictures;

namespace Yearbook.Desktop;

/// <summary>The program a player starts.</summary>
public static class Program
{
    /// <summary>Entry point: 0 when the game ended normally, 1 when it could not run, 2 for a bad command line.</summary>
    public static int Main(string[] args)
    {
        var options = OptionParser.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Yearbook: {error}");
            Console.Error.WriteLine(OptionParser.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Help);
            return 0;
        }
        try
        {
            options.UseFullPaths();
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Console.Error.WriteLine($"Yearbook: a path on the command line cannot be used: {e.Message}");
            Console.Error.WriteLine(OptionParser.Usage);
            return 2;
        }
        var output = OutputPaths.Problem(options);
        if (output != null)
        {
            Console.Error.WriteLine($"Yearbook: {output}");
            Console.Error.WriteLine(OptionParser.Usage);
            return 2;
        }
        if (options.WriteIcon != null) return WriteIcon(options.WriteIcon);
        // Asking the display takes about 0.05 s; the registry check below needs no display, so both go at once.
        var display = Task.Run(X11Display.Problem);
        try
        {
            // The level registry is checked before the window opens: a clash is a build mistake to name plainly.
            _ = Game.Content.Levels.StoryLevels.All;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            Console.Error.WriteLine($"Yearbook: {e.Message}");
            return 1;
        }
        var problem = display.GetAwaiter().GetResult();
        if (problem != null)
        {
            Console.Error.WriteLine($"no display: {problem}");
            return 1;
        }
        // The sets' surface textures are made off the main thread while the menu plays, once the window has shown
        // its first frame, so neither the start nor the first level waits for them.
        _ = Task.Run(static async () =>
        {
            await Task.Delay(1500);
            foreach (var material in Game.Content.Materials.SurfaceMaterials.All) _ = material.Pixels;
        });
        using var working = CaptureFolder.Enter();
        return DesktopGame.Run(options);
    }

    private static int WriteIcon(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Yearbook: the icon cannot be written to {path}: {e.Message}");
            return 1;
        }
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        if (GameIcon.Save(path)) return 0;
        Console.Error.WriteLine($"Yearbook: the icon cannot be written to {path}");
        return 1;
    }
}
