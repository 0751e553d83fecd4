namespace Vorrand.DeviceServices;

/// <summary>
/// What the machine says about itself, as the quality tier reads it: the processor's name and logical cores, the
/// memory in megabytes, the graphics renderer's name and the current display mode's refresh rate in Hz (0 when the
/// display did not say).
/// </summary>
public sealed record DeviceFacts(string ProcessorName, int ProcessorCount, int MemoryMegabytes, string GpuName, double RefreshRate)
{
    /// <summary>The facts in one log line.</summary>
    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"processor \"{ProcessorName}\" ({ProcessorCount} cores), {MemoryMegabytes} MB memory, graphics \"{GpuName}\", display {RefreshRate:0.##} Hz");
}
