using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Services;

/// <summary>The window system's clipboard, through the window library (needs the window to be open).</summary>
public sealed class WindowClipboard : IClipboard
{
    /// <inheritdoc />
    public bool SetText(string text)
    {
        if (!Raylib.IsWindowReady())
        {
            Log.Write("Could not copy: no window.");
            return false;
        }
        Raylib.SetClipboardText(text);
        return true;
    }
}
