using System.Runtime.InteropServices;
using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Raylib;

namespace Vorrand.Desktop;

/// <summary>Reads the facts the quality tier needs from this machine and its open window.</summary>
internal static class DesktopDeviceFacts
{
    // /proc/cpuinfo is a few kilobytes per core; a file bigger than this is not the one we know.
    private const int MaxCpuInfoChars = 1 << 20;

    /// <summary>The facts of this machine; call with the window open (the renderer is read from its context).</summary>
    public static DeviceFacts Read() => new(ProcessorName(), Device.ProcessorCount, Device.SystemMemorySize,
        DisplayFacts.RendererName(), DisplayFacts.RefreshRate());

    /// <summary>The processor's model name; the architecture's name where the system gives none.</summary>
    internal static string ProcessorName()
    {
        try
        {
            if (OperatingSystem.IsLinux() && File.Exists("/proc/cpuinfo"))
            {
                using var reader = new StreamReader("/proc/cpuinfo");
                var buffer = new char[MaxCpuInfoChars];
                int read = reader.ReadBlock(buffer, 0, buffer.Length);
                if (ModelName(new string(buffer, 0, read)) is { Length: > 0 } model)
                    return model;
            }
            if (OperatingSystem.IsWindows() && Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER") is { Length: > 0 } id)
                return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Quality] the processor's name could not be read: {e.Message}");
        }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    /// <summary>The model line of a /proc/cpuinfo text: "model name" on x86, "Model" or "Hardware" on ARM boards.</summary>
    internal static string? ModelName(string cpuInfo)
    {
        string? fallback = null;
        foreach (string line in cpuInfo.Split('\n'))
        {
            int colon = line.IndexOf(':');
            if (colon <= 0)
                continue;
            string key = line[..colon].Trim();
            string value = line[(colon + 1)..].Trim();
            if (value.Length == 0)
                continue;
            if (key == "model name")
                return value;
            if (key is "Model" or "Hardware" or "CPU part" && fallback is null)
                fallback = value;
        }
        return fallback;
    }
}
