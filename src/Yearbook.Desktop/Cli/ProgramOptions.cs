namespace Yearbook.Desktop.Cli;

/// <summary>What the player (or a tool) asked for on the command line.</summary>
public sealed class ProgramOptions
{
    /// <summary>The data folder, or null for the platform's default.</summary>
    public string? DataDir { get; set; }

    /// <summary>The settings file, or null for settings.json in the config folder.</summary>
    public string? SettingsFile { get; set; }

    /// <summary>Seed of the game's random numbers.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; set; }

    /// <summary>Frame-rate cap; 0 for none.</summary>
    public int Fps { get; set; } = 60;

    /// <summary>Where to save the last frame as a PNG, if anywhere.</summary>
    public string? Screenshot { get; set; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; } = 720;

    /// <summary>Whether the window covers the screen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Story levels play themselves through the player's controls.</summary>
    public bool Autoplay { get; set; }

    /// <summary>File the input of every frame is written to.</summary>
    public string? Record { get; set; }

    /// <summary>File of recorded input to play again.</summary>
    public string? Replay { get; set; }

    /// <summary>File the visible widgets are written to as JSON whenever they change.</summary>
    public string? UiDump { get; set; }

    /// <summary>Whether frame time, draw calls and allocation are written to the log on exit.</summary>
    public bool Stats { get; set; }

    /// <summary>Where to write the game's icon as a PNG (and do nothing else), if asked.</summary>
    public string? WriteIcon { get; set; }

    /// <summary>Resolves every path against the folder the game was started in, so a later change of folder keeps them.</summary>
    public void UseFullPaths()
    {
        DataDir = Full(DataDir);
        SettingsFile = Full(SettingsFile);
        Screenshot = Full(Screenshot);
        Record = Full(Record);
        Replay = Full(Replay);
        UiDump = Full(UiDump);
        WriteIcon = Full(WriteIcon);
    }

    private static string? Full(string? path) => string.IsNullOrEmpty(path) ? path : Path.GetFullPath(path);

    /// <summary>Whether only the help text was asked for.</summary>
    public bool Help { get; set; }

    /// <summary>True when --size was given: it wins over the kept window size for this run.</summary>
    public bool SizeGiven { get; set; }

    /// <summary>True when --fps was given: it wins over the frame cap of the settings for this run.</summary>
    public bool FpsGiven { get; set; }

    /// <summary>True when the seed was given (a replay otherwise uses the recorded one).</summary>
    public bool SeedGiven { get; set; }
}
