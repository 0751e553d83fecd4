using System.Runtime.InteropServices;

namespace Vorrand.Engine.Raylib;

/// <summary>Whether a window can be opened at all: raylib crashes the process when there is no display.</summary>
public static partial class DisplayCheck
{
    /// <summary>True when a display is there; on Linux the X server is asked directly.</summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                string name = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
                reason = name.Length == 0 ? "DISPLAY is not set" : $"cannot open display '{name}'";
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libX11 is not installed";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
