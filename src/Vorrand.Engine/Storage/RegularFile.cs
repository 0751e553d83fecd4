using System.Runtime.InteropServices;

namespace Vorrand.Engine.Storage;

/// <summary>
/// Whether a path may be written as a file: nothing there yet, or a regular file. A directory, a device,
/// a pipe or a socket is refused, so a write never replaces one (a rename over /dev/null run as root
/// would do exactly that).
/// </summary>
public static class RegularFile
{
    /// <summary>Why <paramref name="path"/> must not be written as a file, or null when it may be.</summary>
    public static string? Refusal(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a usable path: {e.Message}";
        }
        if (Directory.Exists(full))
            return $"'{path}' is a directory, not a file";
        if (!File.Exists(full))
            return null;
        return KindOf(full) switch
        {
            Kind.Regular or Kind.Unknown => null,
            Kind.Device => $"'{path}' is a device, not a file",
            _ => $"'{path}' is a special file (a pipe or a socket), not a regular file",
        };
    }

    private enum Kind { Unknown, Regular, Device, Special }

    // File types of st_mode (sys/stat.h), the same on every Unix.
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int CharDevice = 0x2000;
    private const int BlockDevice = 0x6000;

    // The framework tells a file from a folder but not a device from a file, so ask the C library.
    // Only Linux is read: the layout of struct stat is fixed per architecture there (st_mode at byte 24
    // on x86-64, 16 on the generic layout of ARM64); elsewhere the answer stays unknown.
    private static Kind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Kind.Unknown;
        int offset = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 24,
            Architecture.Arm64 => 16,
            _ => -1,
        };
        if (offset < 0)
            return Kind.Unknown;
        var buffer = new byte[256]; // larger than struct stat on either
        try
        {
            if (stat(path, buffer) != 0)
                return Kind.Unknown;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Kind.Unknown;
        }
        int mode = BitConverter.ToInt32(buffer, offset) & TypeMask;
        return mode switch
        {
            Regular => Kind.Regular,
            CharDevice or BlockDevice => Kind.Device,
            _ => Kind.Special,
        };
    }

#pragma warning disable SYSLIB1054 // a plain call with a byte buffer; no marshalling to generate
    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
#pragma warning restore SYSLIB1054
}
