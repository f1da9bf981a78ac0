using System.Runtime.InteropServices;

namespace Yearbook.Desktop.Native;

/// <summary>
/// Asks the X server whether a display answers before the window opens: opening a window without one kills
/// the process in native code, where no error can be caught.
/// </summary>
public static partial class X11Display
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a display answers, else why none can be used.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
        if (display == IntPtr.Zero)
            return string.IsNullOrEmpty(name)
                ? "DISPLAY is not set, so there is no screen to open the window on"
                : $"the X display '{name}' does not answer";
        XCloseDisplay(display);
        return null;
    }
}
