/*
 * Turns the argument list into a ProgramOptions, or into null and a one-line reason at the first
 * mistake. Parse walks the arguments once with a switch; its local function Value fetches an
 * option's value, and Text, Number or Size validates it before anything is stored. Checks that
 * need the finished set of options, such as file endings and clashing paths, run after the loop.
 * Nothing here touches the disk or prints: the caller gets the options or the message.
 */
using System.Globalization;

namespace Yearbook.Desktop.Cli;

/// <summary>Reads the command line; any unknown option or malformed value is an error with a clear message.</summary>
public static class OptionParser
{
    /// <summary>One line saying how to start the program.</summary>
    public const string Usage =
        "usage: Yearbook [--data-dir DIR] [--settings FILE] [--seed N] [--frames N] [--fps N] [--screenshot FILE] " +
        "[--size WxH] [--fullscreen] [--record FILE] [--replay FILE] [--ui-dump FILE] [--autoplay] [--stats] [--write-icon FILE] [--help]";

    /// <summary>The help text: the usage line and what each option does.</summary>
    public const string Help = Usage + """


          --data-dir DIR     where saved progress, analytics and the log are kept
          --settings FILE    settings file (default: settings.json in the config folder)
          --seed N           seed of the game's random numbers (default 1)
          --frames N         quit after N frames
          --fps N            frame-rate cap, 0 for none (default: the settings' frame cap, 60)
          --screenshot FILE  save the last frame as a PNG (FILE ends in .png)
          --size WxH         window size in pixels (default: the size it had last, 1280x720)
          --fullscreen       cover the whole screen
          --record FILE      write the input of every frame to FILE
          --replay FILE      play recorded input again, frame by frame
          --ui-dump FILE     write the visible widgets as JSON whenever they change
          --autoplay         watch the game play a level: pick one in the menu and it plays itself
          --stats            log frame time, draw calls and bytes allocated a frame (last second) on exit
          --write-icon FILE  write the game's icon as a PNG and quit (no window)
          --help             show this text
        """;

    /// <summary>Parses the arguments; on failure returns null and the reason.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Starts with the defaults of ProgramOptions, so an option left out keeps its default. A
        // repeated option overwrites the earlier one, and the last wins.
        var o = new ProgramOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            // Only the first '=' splits, so "--data-dir=a=b" gives the value "a=b". Requiring eq >
            // 2 means at least one character of name after the dashes: "--=x" stays whole and ends
            // up as an unknown option.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Call this at most once per option, because taking the value from the next argument
            // moves the loop's own index past it. Null means there is no value.
            string? Value()
            {
                if (inlineValue != null) return inlineValue;
                // A following argument that starts with "--" counts as the next option, not as a
                // value, so "--record --stats" reports a missing value. A single dash passes,
                // which lets "--seed -5" work; a value that does start with "--" needs the '='
                // form.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (arg)
            {
                // Parsing goes on after this, so a later mistake still makes the whole command
                // line fail.
                case "--help" or "-h": o.Help = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--stats": o.Stats = true; break;
                case "--data-dir": if (!Text(arg, Value(), v => o.DataDir = v, out error)) return null; break;
                case "--settings": if (!Text(arg, Value(), v => o.SettingsFile = v, out error)) return null; break;
                case "--screenshot": if (!Text(arg, Value(), v => o.Screenshot = v, out error)) return null; break;
                case "--record": if (!Text(arg, Value(), v => o.Record = v, out error)) return null; break;
                case "--replay": if (!Text(arg, Value(), v => o.Replay = v, out error)) return null; break;
                case "--ui-dump": if (!Text(arg, Value(), v => o.UiDump = v, out error)) return null; break;
                case "--write-icon": if (!Text(arg, Value(), v => o.WriteIcon = v, out error)) return null; break;
                case "--seed":
                    // The lowest int as minimum means no lower bound, so negative seeds are
                    // accepted.
                    if (!Number(arg, Value(), int.MinValue, out var seed, out error)) return null;
                    o.Seed = seed;
                    o.SeedGiven = true;
                    break;
                case "--frames":
                    if (!Number(arg, Value(), 1, out var frames, out error)) return null;
                    o.Frames = frames;
                    break;
                case "--fps":
                    // Zero is allowed because it stands for no cap.
                    if (!Number(arg, Value(), 0, out var fps, out error)) return null;
                    o.Fps = fps;
                    o.FpsGiven = true;
                    break;
                case "--size":
                    if (!Size(Value(), out var w, out var h, out error)) return null;
                    o.Width = w;
                    o.Height = h;
                    o.SizeGiven = true;
                    break;
                default:
                    error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                    return null;
            }
            // The switch never asks for a value in these cases, so without this check "--stats=1"
            // would drop the "1" silently. Written as "--stats 1", the "1" becomes the next
            // argument and fails as unexpected.
            if (inlineValue != null && arg is "--help" or "-h" or "--fullscreen" or "--stats" or "--autoplay")
            {
                error = $"option '{arg}' takes no value";
                return null;
            }
        }
        // The frame and the icon are saved as PNGs; under another name raylib would save nothing at all.
        foreach (var (option, file) in new[] { ("--screenshot", o.Screenshot), ("--write-icon", o.WriteIcon) })
            if (file != null && !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                error = $"option '{option}' saves a PNG, so the file name must end in .png, not '{file}'";
                return null;
            }
        // Full paths are compared so that "a.rec" and "./a.rec" count as the same file. Text has
        // already refused blank values and NUL characters, which GetFullPath would throw on.
        if (o.Record != null && o.Replay != null && Path.GetFullPath(o.Record) == Path.GetFullPath(o.Replay))
        {
            error = "--record and --replay cannot name the same file";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Runs the setter only once the value has passed both checks, so a refused value never reaches
    /// the options.
    /// </summary>
    private static bool Text(string option, string? value, Action<string> set, out string? error)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            error = $"option '{option}' needs a value";
            return false;
        }
        // Every text option names a file or folder, and no path can hold a NUL character.
        if (value.Contains('\0'))
        {
            error = $"option '{option}' needs a path, and a path cannot contain a NUL character";
            return false;
        }
        set(value);
        error = null;
        return true;
    }

    private static bool Number(string option, string? value, int min, out int result, out string? error)
    {
        result = 0;
        if (value == null)
        {
            error = $"option '{option}' needs a number";
            return false;
        }
        // Only digits with an optional leading sign parse: "1.5", "1,000" and " 5" fail, and so
        // does "3000000000", which overflows an int. All get the same message as a number below
        // the minimum.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result) || result < min)
        {
            error = min > int.MinValue
                ? $"option '{option}' needs a whole number of at least {min}, not '{value}'"
                : $"option '{option}' needs a whole number, not '{value}'";
            return false;
        }
        error = null;
        return true;
    }

    private static bool Size(string? value, out int width, out int height, out string? error)
    {
        width = height = 0;
        // Set in advance for the early returns below, and cleared only at the end on success.
        error = $"option '--size' needs WIDTHxHEIGHT in pixels (e.g. 1280x720), not '{value}'";
        if (value == null) return false;
        // Lower-casing first lets "1280X720" through. "1280" gives one part and "1x2x3" three, and
        // both are refused.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2) return false;
        // NumberStyles.None takes digits alone, so signs, spaces and the empty part of "1280x"
        // fail.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        // The limits themselves are valid: 160x90 passes, 159x90 does not.
        if (width < 160 || height < 90 || width > 16384 || height > 16384)
        {
            error = $"option '--size' needs a size between 160x90 and 16384x16384, not '{value}'";
            return false;
        }
        error = null;
        return true;
    }
}
