/*
 * Checks the address against the policy first, then starts the platform's own launcher with it.
 * Refusals and failed starts are logged and returned as false instead of thrown.
 */
using System.Diagnostics;
using Yearbook.Platform;

namespace Yearbook.Desktop.Services;

/// <summary>Opens allowed addresses in the system's browser or store, passing the address as one argument (no shell).</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Write($"Refused to open '{url}': only http, https and market addresses are opened.");
            return false;
        }
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // Added last, since rundll32 expects the library and entry point before the address.
        start.ArgumentList.Add(url);
        try
        {
            // Disposing only releases the process handle; the launcher runs on. True means it
            // started, as its exit code is not read.
            using var p = Process.Start(start);
            Log.Write($"Opened {url}");
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Write($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
