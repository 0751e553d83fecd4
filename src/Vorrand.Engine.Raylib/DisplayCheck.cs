using System.Runtime.InteropServices;
using System.Text;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. Raylib does not survive a display that refuses it: when its window
/// library cannot connect, or the server has no OpenGL (GLX), it crashes the process instead of failing. So the
/// X server is asked first, the same way, and what Xlib prints on its own is folded into one line.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>True when a display is there that a window can open on; on Linux the X server is asked directly.</summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
            return true;
        string name = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        try
        {
            var display = OpenQuietly(out string said);
            if (display == IntPtr.Zero)
            {
                reason = Reason(name, said);
                return false;
            }
            bool glx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            if (!glx)
            {
                reason = $"display '{name}' has no OpenGL (GLX) support";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libX11 is not installed";
            return false;
        }
    }

    /// <summary>Why the display did not open, in one line: the server's own words when Xlib printed any.</summary>
    public static string Reason(string display, string said)
    {
        if (display.Length == 0)
            return "DISPLAY is not set";
        var words = new StringBuilder();
        foreach (string line in said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            words.Append(words.Length == 0 ? "" : "; ").Append(line);
        return words.Length == 0 ? $"cannot open display '{display}'" : $"cannot open display '{display}': {words}";
    }

    // Xlib writes a refusal ("Authorization required...") straight to stderr; catch it in a pipe meanwhile.
    private static IntPtr OpenQuietly(out string said)
    {
        said = "";
        Span<int> pipe = stackalloc int[2];
        int saved = Dup(2);
        if (saved < 0)
            return XOpenDisplay(IntPtr.Zero);
        if (Pipe(pipe) != 0)
        {
            Close(saved);
            return XOpenDisplay(IntPtr.Zero);
        }
        IntPtr display;
        Dup2(pipe[1], 2);
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        finally
        {
            Dup2(saved, 2);
            Close(saved);
            Close(pipe[1]);
        }
        var text = new StringBuilder();
        var buffer = new byte[1024];
        nint read;
        while ((read = Read(pipe[0], buffer, buffer.Length)) > 0 && text.Length < 4096)
            text.Append(Encoding.UTF8.GetString(buffer, 0, (int)read));
        Close(pipe[0]);
        said = text.ToString();
        return display;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "pipe")]
    private static partial int Pipe(Span<int> fds);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int fd, byte[] buffer, nint count);
}
