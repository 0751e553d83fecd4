namespace Vorrand.Engine.Platform;

/// <summary>
/// Facts about the device the game runs on. Defaults are read from the machine; the backend and
/// tests overwrite them (a desktop has no carrier network, a test wants a 2 GB phone).
/// </summary>
public static class Device
{
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>System memory in whole megabytes.</summary>
    public static int SystemMemorySize { get; set; }

    /// <summary>Number of logical processors.</summary>
    public static int ProcessorCount { get; set; }

    /// <summary>Current network reachability.</summary>
    public static InternetReachability InternetReachability { get; set; }

    /// <summary>Screen (window) width in pixels.</summary>
    public static int ScreenWidth { get; set; }

    /// <summary>Screen (window) height in pixels.</summary>
    public static int ScreenHeight { get; set; }

    static Device() => Reset();

    /// <summary>Back to the facts read from this machine; the screen to the default portrait window.</summary>
    public static void Reset()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        SystemMemorySize = (int)Math.Clamp(bytes / BytesPerMegabyte, 0, int.MaxValue);
        ProcessorCount = Environment.ProcessorCount;
        // A desktop has no reachability query of its own; it is taken to be on a local network.
        InternetReachability = InternetReachability.ViaLocalArea;
        ScreenWidth = 720;
        ScreenHeight = 1280;
    }
}
