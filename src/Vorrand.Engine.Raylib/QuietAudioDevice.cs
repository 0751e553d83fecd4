using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// Opens raylib's audio device without the sound libraries' own complaints on the terminal: with no sound
/// card ALSA prints some forty lines of "cannot find card" and raylib one more, while the game says it in
/// one line of its own.
/// </summary>
internal static unsafe class QuietAudioDevice
{
    private const string AlsaLibrary = "libasound.so.2";

    /// <summary>Opens the device; true when one is ready.</summary>
    public static bool Open()
    {
        var setHandler = AlsaErrorHandlerSetter();
        if (setHandler != null)
            setHandler(&Ignore);
        // A failed open is raylib's warning; ours follows from the result.
        SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            InitAudioDevice();
        }
        finally
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            // Later trouble on a working device is worth seeing again.
            if (setHandler != null)
                setHandler(null);
        }
        return IsAudioDeviceReady();
    }

    // The same library the audio backend loads (one copy per process), so its handler is the one that counts.
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int> AlsaErrorHandlerSetter()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(AlsaLibrary, out var alsa))
            return null;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
            return null;
        return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)export;
    }

    // ALSA's handler is variadic; the fixed arguments come first, and the rest are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
