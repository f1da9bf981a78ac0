using System.Runtime.InteropServices;

namespace Yearbook.Desktop.Native;

/// <summary>
/// Flushes a folder's entries to disk (open, fsync, close), so a file renamed into it is still there after a power
/// cut. .NET refuses to open a folder, hence the system calls; elsewhere than Linux it does nothing.
/// </summary>
public static partial class FolderSync
{
    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);

    private static bool _unavailable;

    /// <summary>Flushes the folder; an <see cref="IOException"/> when the system refuses.</summary>
    public static void Flush(string folder)
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        int fd;
        try
        {
            fd = Open(folder, 0); // O_RDONLY: enough to fsync a folder
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return;
        }
        if (fd < 0) throw new IOException($"open failed (error {Marshal.GetLastPInvokeError()})");
        try
        {
            // Some file systems cannot flush a folder (EINVAL); the rename is still atomic there.
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() is var errno && errno != 22)
                throw new IOException($"fsync failed (error {errno})");
        }
        finally
        {
            Close(fd);
        }
    }
}
