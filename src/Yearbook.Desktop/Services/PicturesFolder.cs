namespace Yearbook.Desktop.Services;

/// <summary>
/// Where screenshots go: the user's pictures folder as `xdg-user-dir PICTURES` finds it (XDG_PICTURES_DIR in
/// user-dirs.dirs of the config folder, then the environment), else ~/Pictures; on Windows and macOS the
/// system's own pictures folder.
/// </summary>
public static class PicturesFolder
{
    /// <summary>The pictures folder for this user (not made here).</summary>
    public static string Find()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            var mine = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (!string.IsNullOrEmpty(mine)) return mine;
        }
        var home = Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        string? file = null;
        try
        {
            var path = Path.Combine(config, "user-dirs.dirs");
            if (File.Exists(path)) file = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
        }
        return From(file, Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"), home);
    }

    /// <summary>
    /// The folder named by the text of a user-dirs.dirs file (or null), else by the environment's value, else
    /// ~/Pictures. Only "$HOME/…" and absolute paths count, as in the file's own rules.
    /// </summary>
    public static string From(string? userDirs, string? environment, string home)
    {
        if (userDirs != null)
            foreach (var raw in userDirs.Split('\n'))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim();
                if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
                if (Resolve(value, home) is { } found) return found;
            }
        if (environment != null && Resolve(environment, home) is { } env) return env;
        return Path.Combine(home, "Pictures");
    }

    private static string? Resolve(string value, string home)
    {
        if (value.StartsWith("$HOME", StringComparison.Ordinal))
        {
            if (value.Length > 5 && value[5] != '/') return null;
            var rest = value[5..].TrimStart('/');
            return rest.Length == 0 ? home : Path.Combine(home, rest);
        }
        return value.StartsWith('/') && value.Length > 1 ? value : null;
    }
}
