namespace Yearbook.Platform;

/// <summary>Where the game keeps its data and looks for its settings.</summary>
public static class DataFolders
{
    /// <summary>The data folder: the given one, else $XDG_DATA_HOME/yearbook, else ~/.local/share/yearbook.</summary>
    public static string Data(string? overridePath = null)
    {
        if (!string.IsNullOrEmpty(overridePath)) return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "yearbook");
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            return Path.Combine(Home, ".local", "share", "yearbook");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Yearbook");
    }

    /// <summary>The config folder: $XDG_CONFIG_HOME/yearbook, else ~/.config/yearbook.</summary>
    public static string Config()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "yearbook");
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) return Path.Combine(Home, ".config", "yearbook");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Yearbook");
    }

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
