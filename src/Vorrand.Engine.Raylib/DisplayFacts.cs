using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>What the open window's graphics context and display say about themselves, and the frame-rate cap.</summary>
public static unsafe class DisplayFacts
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] GlLibraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    /// <summary>
    /// The renderer's name as the graphics driver gives it ("llvmpipe (LLVM 15.0.7, 256 bits)", "NVIDIA GeForce..."),
    /// read from the window's current context; "" when no driver library answers.
    /// </summary>
    public static string RendererName()
    {
        foreach (string library in GlLibraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export))
                continue;
            var glGetString = (delegate* unmanaged<uint, byte*>)export;
            byte* name = glGetString(GlRenderer);
            if (name != null)
                return Marshal.PtrToStringUTF8((IntPtr)name) ?? "";
        }
        return "";
    }

    /// <summary>The current display mode's refresh rate in Hz; 0 when the display does not report one.</summary>
    public static int RefreshRate()
    {
        int monitor = GetCurrentMonitor();
        return monitor < 0 ? 0 : GetMonitorRefreshRate(monitor);
    }

    /// <summary>Caps the window's frame rate at <paramref name="fps"/> (0 for no cap); the game's step does not change.</summary>
    public static void SetFrameCap(int fps) => SetTargetFPS(Math.Max(0, fps));
}
