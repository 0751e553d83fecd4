using System.Globalization;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;

namespace Vorrand.DeviceServices;

/// <summary>
/// Rates the machine once at start into one of four tiers from its processor, memory and graphics renderer, and
/// draws at that tier's settings with its frame-rate cap. Only drawing follows the tier: the physics step stays
/// fixed, so the hole moves alike on a 30 Hz and a 144 Hz display.
/// </summary>
public static class GameQualityManager
{
    /// <summary>The four tiers, weakest first.</summary>
    public enum DeviceTier
    {
        Low = 0,
        Medium = 1,
        High = 2,
        Ultra = 3,
    }

    /// <summary>
    /// The refresh rate taken when the display reports none (or 0): a desktop display that does not say is
    /// almost always a 60 Hz one, and 30 would halve the frame rate of a game that moves all the time.
    /// </summary>
    public const int FallbackRefreshRate = 60;

    /// <summary>The lowest frame rate aimed for, whatever the display says.</summary>
    public const int MinFrameRate = 25;

    // Low keeps the shadows of what matters (the hole, the big objects) and coarser round parts: a software
    // renderer pays for every triangle and every shadow quad, and the scene still reads at a glance.
    private static readonly QualitySettings[] Table =
    [
        new(0, ShadowLevel.Large, 0.85f, 160, false, 60),
        new(1, ShadowLevel.All, 0.9f, 320, false, 60),
        new(2, ShadowLevel.All, 1f, 1024, true, 90),
        new(2, ShadowLevel.All, 1f, 4096, true, 120),
    ];

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "basic render driver"];

    /// <summary>The tier in force this run; null before <see cref="Apply"/>.</summary>
    public static DeviceTier? Current { get; private set; }

    /// <summary>The facts the tier came from this run; null before <see cref="Apply"/>.</summary>
    public static DeviceFacts? Facts { get; private set; }

    /// <summary>The settings of <paramref name="tier"/>.</summary>
    public static QualitySettings SettingsFor(DeviceTier tier) => Table[(int)tier];

    /// <summary>
    /// Rates <paramref name="facts"/> (or takes <paramref name="forced"/>), applies the tier's drawing settings and
    /// gives them with the frame rate to aim for.
    /// </summary>
    public static (DeviceTier Tier, QualitySettings Settings, int TargetFps) Apply(DeviceFacts facts, DeviceTier? forced = null)
    {
        ArgumentNullException.ThrowIfNull(facts);
        Log.Info("[Quality] device: " + facts);
        var tier = forced ?? DetectTier(facts);
        if (forced is not null)
            Log.Info($"[Quality] --quality {tier.ToString().ToLowerInvariant()}: the device's own tier would be {DetectTier(facts, quiet: true)}");
        Log.Info($"Game Quality Tier: {tier}");
        var settings = SettingsFor(tier);
        RenderQuality.Shadows = settings.Shadows;
        RenderQuality.DetailScale = settings.DetailScale;
        RenderQuality.ParticleBudget = settings.ParticleBudget;
        Current = tier;
        Facts = facts;
        Log.Info($"Game Quality: {settings.LevelName}");
        int rate = GetDeviceRefreshRate(facts.RefreshRate);
        int target = TargetFrameRate(rate, settings.MaxFps);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"[FrameRateManager] Refresh Rate: {rate}Hz | Target FPS: {target} | shadows {settings.Shadows}, detail x{settings.DetailScale}, particles {settings.ParticleBudget}, anti-aliasing {(settings.Antialiasing ? "wanted" : "off")}"));
        return (tier, settings, target);
    }

    /// <summary>Back to no tier and the full drawing settings (tests, the end of a run).</summary>
    public static void Reset()
    {
        Current = null;
        Facts = null;
        RenderQuality.Reset();
    }

    /// <summary>The tier the facts give; a weak processor or a software renderer is always <see cref="DeviceTier.Low"/>.</summary>
    public static DeviceTier DetectTier(DeviceFacts facts, bool quiet = false)
    {
        ArgumentNullException.ThrowIfNull(facts);
        if (IsWeakCpu(facts.ProcessorName, facts.ProcessorCount))
        {
            if (!quiet)
                Log.Warning("⛔ Weak CPU detected → FORCE LOW");
            return DeviceTier.Low;
        }
        if (IsSoftwareRenderer(facts.GpuName))
        {
            if (!quiet)
                Log.Info("[Quality] software renderer → Low");
            return DeviceTier.Low;
        }
        int gpu = GetGpuTier(facts.GpuName);
        int ram = GetRamScore(facts.MemoryMegabytes, quiet);
        if (gpu is >= 2 and <= 4)
            return (DeviceTier)(ram == 1 ? gpu - 2 : gpu - 1);
        return DeviceTier.Low;
    }

    /// <summary>
    /// A processor too weak for more than the low tier. The name rules are the phones' (little ARM cores); the
    /// core-count rules differ: a phone with 6 cores has only two big ones, a desktop's 6 cores are all big.
    /// </summary>
    public static bool IsWeakCpu(string? processorName, int cores)
    {
        string name = (processorName ?? "").Trim().ToLowerInvariant();
        if (name.Length < 5)
            return true;
        if (name.Contains("armv8", StringComparison.Ordinal))
            return true;
        if (name.Contains("a53", StringComparison.Ordinal) || name.Contains("a55", StringComparison.Ordinal))
            return true;
        if (IsArm(name))
        {
            if (cores < 5 || cores == 6)
                return true;
            return name.Contains("a72", StringComparison.Ordinal) || name.Contains("a73", StringComparison.Ordinal);
        }
        // Two desktop cores (or a virtual machine given two) cannot keep a frame under 16 ms with physics on.
        return cores < 4;
    }

    /// <summary>True for a renderer that draws on the processor (Mesa's llvmpipe and its kin, Windows' basic driver).</summary>
    public static bool IsSoftwareRenderer(string? gpuName)
    {
        string name = (gpuName ?? "").ToLowerInvariant();
        if (name.Length == 0)
            return true;
        foreach (string software in SoftwareRenderers)
            if (name.Contains(software, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>The graphics tier, 1 to 4, from the renderer's name: the phones' chips as rated, and the desktop's families.</summary>
    public static int GetGpuTier(string? gpuName)
    {
        string name = (gpuName ?? "").ToLowerInvariant();
        if (name.Contains("apple", StringComparison.Ordinal))
            return 4;
        if (name.Contains("adreno", StringComparison.Ordinal))
        {
            int n = ExtractGpuNumber(name);
            return n >= 730 ? 4 : n >= 640 ? 3 : n >= 618 ? 2 : 1;
        }
        if (name.Contains("mali", StringComparison.Ordinal))
        {
            if (name.Contains("g78", StringComparison.Ordinal) || name.Contains("g77", StringComparison.Ordinal))
                return 3;
            if (name.Contains("g7", StringComparison.Ordinal) || name.Contains("g6", StringComparison.Ordinal))
                return 4;
            if (name.Contains("g57", StringComparison.Ordinal) || name.Contains("g52", StringComparison.Ordinal))
                return 2;
            return 1;
        }
        // Desktop cards: a discrete chip is the top tier; Intel's Iris and Xe tier 3, its older HD and UHD tier 2.
        if (name.Contains("geforce", StringComparison.Ordinal) || name.Contains("nvidia", StringComparison.Ordinal)
            || name.Contains("radeon", StringComparison.Ordinal) || name.Contains("quadro", StringComparison.Ordinal)
            || name.Contains("arc", StringComparison.Ordinal) && name.Contains("intel", StringComparison.Ordinal))
            return 4;
        if (name.Contains("intel", StringComparison.Ordinal))
            return name.Contains("iris", StringComparison.Ordinal) || name.Contains("xe", StringComparison.Ordinal) ? 3 : 2;
        return 1;
    }

    /// <summary>The first run of digits in <paramref name="gpu"/> as a number; 0 when there is none or it does not fit.</summary>
    public static int ExtractGpuNumber(string? gpu)
    {
        if (string.IsNullOrEmpty(gpu))
            return 0;
        int start = -1;
        int end = gpu.Length;
        for (int i = 0; i < gpu.Length; i++)
        {
            bool digit = gpu[i] is >= '0' and <= '9';
            if (digit && start < 0)
                start = i;
            else if (!digit && start >= 0)
            {
                end = i;
                break;
            }
        }
        if (start < 0)
            return 0;
        return int.TryParse(gpu.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>Memory score: 3 from 8 GB, 1 under 4 GB, else 2 (whole gigabytes, rounded down).</summary>
    public static int GetRamScore(int memoryMegabytes, bool quiet = false)
    {
        int gb = Math.Max(0, memoryMegabytes) / 1024;
        if (!quiet)
            Log.Info("System Memory: " + gb.ToString(CultureInfo.InvariantCulture) + " GB");
        return gb >= 8 ? 3 : gb < 4 ? 1 : 2;
    }

    /// <summary>The display's rate rounded to whole Hz (halves to even); the fallback when it is 0, negative or not a number.</summary>
    public static int GetDeviceRefreshRate(double refreshRate)
    {
        if (!double.IsFinite(refreshRate) || refreshRate < 0.5 || refreshRate > 1000)
            return FallbackRefreshRate;
        return (int)Math.Round(refreshRate, MidpointRounding.ToEven);
    }

    /// <summary>The frame rate to aim for: the display's rate, at most the tier's cap and at least <see cref="MinFrameRate"/>.</summary>
    public static int TargetFrameRate(int refreshRate, int maxFps) =>
        refreshRate < MinFrameRate ? MinFrameRate : Math.Min(refreshRate, maxFps);

    /// <summary>Reads "low", "medium", "high" or "ultra".</summary>
    public static bool TryParseTier(string? text, out DeviceTier tier)
    {
        tier = DeviceTier.Low;
        return text is "low" or "medium" or "high" or "ultra" && Enum.TryParse(text, ignoreCase: true, out tier);
    }

    private static bool IsArm(string name) =>
        name.Contains("arm", StringComparison.Ordinal) || name.Contains("cortex", StringComparison.Ordinal)
        || name.Contains("snapdragon", StringComparison.Ordinal) || name.Contains("qualcomm", StringComparison.Ordinal)
        || name.Contains("exynos", StringComparison.Ordinal) || name.Contains("mediatek", StringComparison.Ordinal)
        || name.Contains("kryo", StringComparison.Ordinal) || name.Contains("tensor", StringComparison.Ordinal);
}
