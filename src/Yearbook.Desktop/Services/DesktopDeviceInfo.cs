/*
 * Gathers the facts in the constructor and keeps them in read-only properties, so later changes to
 * the settings or the machine are not seen. Each reader tries system files first, lets I/O and
 * access errors pass, and ends in a fallback, so an unreadable file does not stop start-up.
 */
using Yearbook.Platform;

namespace Yearbook.Desktop.Services;

/// <summary>Facts about this machine, read once at start-up; the settings' device model overrides the name.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    /// <summary>Reads the machine's facts.</summary>
    public DesktopDeviceInfo(string dataFolder, GameSettings settings)
    {
        DataFolder = dataFolder;
        PackageIdentifier = settings.PackageIdentifier;
        ModelName = !string.IsNullOrWhiteSpace(settings.DeviceModel) ? settings.DeviceModel! : ReadModelName();
        TotalMemoryMb = ReadTotalMemoryMb();
    }

    /// <inheritdoc />
    public string ModelName { get; }

    /// <inheritdoc />
    public int TotalMemoryMb { get; }

    /// <inheritdoc />
    public string DataFolder { get; }

    /// <inheritdoc />
    public string PackageIdentifier { get; }

    private static string ReadModelName()
    {
        // The first path that gives a usable name wins; a missing, unreadable, blank or overlong
        // one moves on to the next.
        foreach (var path in new[] { "/sys/devices/virtual/dmi/id/product_name", "/sys/firmware/devicetree/base/model" })
        {
            try
            {
                if (!File.Exists(path)) continue;
                // Device tree strings end in a NUL character, which a plain Trim would leave in
                // the name.
                var name = File.ReadAllText(path).Trim('\0', ' ', '\n', '\r', '\t');
                if (name.Length > 0 && name.Length < 200) return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return "desktop";
    }

    /// <summary>MemTotal of /proc/meminfo in megabytes, else what the runtime knows.</summary>
    internal static int ReadTotalMemoryMb()
    {
        try
        {
            if (File.Exists("/proc/meminfo"))
                foreach (var line in File.ReadLines("/proc/meminfo"))
                {
                    if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                    // The line holds kilobytes: "MemTotal: 16384000 kB" leaves 16384000, and
                    // dividing by 1024 gives 16000.
                    var digits = new string(line.Where(char.IsDigit).ToArray());
                    if (long.TryParse(digits, out var kb) && kb > 0) return (int)Math.Min(int.MaxValue, kb / 1024);
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        // Reached when the file is missing, unreadable or has no usable MemTotal line; 0 means the
        // size is unknown.
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 0;
    }
}
