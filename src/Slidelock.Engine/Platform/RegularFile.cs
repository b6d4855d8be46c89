using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Slidelock.Engine.Platform;

/// <summary>What came of reading a small file the player may have put anything in place of.</summary>
public enum FileReadOutcome
{
    Read,
    Missing,

    /// <summary>A pipe, device, folder or socket: not opened for reading (a pipe would block, a device never ends).</summary>
    NotRegular,

    /// <summary>More bytes than the cap; counted while reading, since a reported length can lie or change.</summary>
    TooLarge,
}

/// <summary>
/// Reads a small file only when it is a regular file, and never more than a cap. On Linux the type is checked before the
/// file is opened and again on the opened descriptor, and the open itself cannot block, so a pipe swapped in between
/// cannot hang the caller either.
/// </summary>
public static partial class RegularFile
{
    private const int OpenReadOnlyNonBlocking = 0x800 | 0x100 | 0x80000; // O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC
    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxBufferBytes = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int NoSuchFile = 2;
    private const int NotADirectory = 20;
    private const int AccessDenied = 13;
    private const int NotPermitted = 1;
    private static readonly bool StatxAvailable = ProbeStatx();

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the file is there but cannot be read.</summary>
    public static FileReadOutcome TryRead(string path, int maxBytes, out byte[] bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        bytes = [];
        if (!StatxAvailable)
        {
            return TryReadPortably(path, maxBytes, out bytes);
        }

        var buffer = new byte[StatxBufferBytes];
        if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0)
        {
            return MissingOrThrow(path, Marshal.GetLastPInvokeError());
        }

        if (!IsRegular(buffer))
        {
            return FileReadOutcome.NotRegular;
        }

        var fd = Open(path, OpenReadOnlyNonBlocking);
        if (fd < 0)
        {
            return MissingOrThrow(path, Marshal.GetLastPInvokeError());
        }

        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Statx(fd, "", AtEmptyPath, StatxType, buffer) != 0 || !IsRegular(buffer))
        {
            return FileReadOutcome.NotRegular;
        }

        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        return ReadCapped(stream, maxBytes, out bytes);
    }

    private static FileReadOutcome TryReadPortably(string path, int maxBytes, out byte[] bytes)
    {
        bytes = [];
        if (Directory.Exists(path))
        {
            return FileReadOutcome.NotRegular;
        }

        if (!File.Exists(path))
        {
            return FileReadOutcome.Missing;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        return ReadCapped(stream, maxBytes, out bytes);
    }

    private static FileReadOutcome ReadCapped(Stream stream, int maxBytes, out byte[] bytes)
    {
        // One byte past the cap tells a file at the cap from a larger one, whatever length it reports.
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                {
                    bytes = [];
                    return FileReadOutcome.TooLarge;
                }

                Array.Resize(ref buffer, Math.Min(maxBytes + 1, buffer.Length * 2));
            }

            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        if (total > maxBytes)
        {
            bytes = [];
            return FileReadOutcome.TooLarge;
        }

        bytes = buffer[..total];
        return FileReadOutcome.Read;
    }

    private static bool IsRegular(byte[] statx) => (BitConverter.ToUInt16(statx, StatxModeOffset) & TypeMask) == RegularType;

    private static FileReadOutcome MissingOrThrow(string path, int errno)
    {
        var message = $"{path}: {Marshal.GetPInvokeErrorMessage(errno)}";
        return errno switch
        {
            NoSuchFile or NotADirectory => FileReadOutcome.Missing,
            AccessDenied or NotPermitted => throw new UnauthorizedAccessException(message),
            _ => throw new IOException(message),
        };
    }

    /// <summary>statx came with glibc 2.28; an older C library falls back to the portable read.</summary>
    private static bool ProbeStatx()
    {
        try
        {
            return OperatingSystem.IsLinux() && Statx(AtFdCwd, "/", 0, StatxType, new byte[StatxBufferBytes]) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
