using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Yearbook.Platform;

/// <summary>
/// Tells regular files from folders, pipes, devices, sockets and links before the game opens or replaces a path,
/// and opens files for reading without ever blocking: a named pipe in place of a file would otherwise stop the
/// game at start-up for good. .NET does not say what kind a path is, hence the system calls (statx has one layout
/// on every Linux machine); elsewhere folders and links are told apart and everything else counts as a file.
/// </summary>
public static partial class FileKinds
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 1;
    private const int StatxModeOffset = 28;
    private const int OpenReadOnlyNonBlocking = 0x800 | 0x100 | 0x80000; // O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    private static bool _noLibc = !OperatingSystem.IsLinux();

    /// <summary>What a path names; a link is followed unless asked not to.</summary>
    public static FileKind Of(string path, bool followLinks = true)
    {
        if (!_noLibc)
        {
            try
            {
                var buffer = new byte[256];
                if (Statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType, buffer) == 0) return FromMode(buffer);
                // ENOENT, ENOTDIR: nothing there; anything else could not be looked at.
                return Marshal.GetLastPInvokeError() is 2 or 20 ? FileKind.Missing : FileKind.Unknown;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _noLibc = true;
            }
        }
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget != null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Folder;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>The kind in a few words for a message ("a named pipe").</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a symbolic link",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "something that cannot be looked at",
    };

    /// <summary>
    /// Null when the path is missing or a regular file; otherwise why it must not be opened or replaced, e.g.
    /// "is a named pipe, not a regular file".
    /// </summary>
    public static string? NotRegular(string path, bool followLinks = true)
    {
        var kind = Of(path, followLinks);
        return kind is FileKind.Missing or FileKind.Regular or FileKind.Unknown ? null : $"is {Describe(kind)}, not a regular file";
    }

    /// <summary>
    /// Opens a regular file for reading; anything else is refused with an <see cref="IOException"/> (a
    /// <see cref="FileNotFoundException"/> when nothing is there). The file is opened without blocking and only
    /// then looked at, so nothing swapped in between can stop the game.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        if (!_noLibc)
        {
            int fd;
            try
            {
                fd = Open(path, OpenReadOnlyNonBlocking);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _noLibc = true;
                return OpenChecked(path);
            }
            if (fd < 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno is 2 or 20) throw new FileNotFoundException($"Could not find file '{path}'.", path);
                if (errno is 1 or 13) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                throw new IOException($"'{path}' could not be opened (error {errno})", errno);
            }
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            try
            {
                var buffer = new byte[256];
                var kind = Statx(fd, string.Empty, AtEmptyPath, StatxType, buffer) == 0 ? FromMode(buffer) : FileKind.Unknown;
                if (kind != FileKind.Regular) throw new IOException($"'{path}' is {Describe(kind)}, not a regular file");
                return new FileStream(handle, FileAccess.Read);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }
        return OpenChecked(path);
    }

    private static FileStream OpenChecked(string path)
    {
        var why = NotRegular(path);
        if (why != null) throw new IOException($"'{path}' {why}");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    private static FileKind FromMode(byte[] statx) => (BitConverter.ToUInt16(statx, StatxModeOffset) & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.Link,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Unknown,
    };
}
