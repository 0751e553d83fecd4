using Vorrand.DeviceServices;
using Vorrand.Engine.Rendering;
using Vorrand.Tests.Support;
using static Vorrand.DeviceServices.GameQualityManager;

namespace Vorrand.Tests.DeviceServices;

public sealed class GameQualityManagerTests : EngineTest
{
    private const string Desktop = "AMD Ryzen 7 5800X 8-Core Processor";

    public override void Dispose()
    {
        GameQualityManager.Reset();
        base.Dispose();
    }

    public static TheoryData<string, int, int, string, DeviceTier> Machines => new()
    {
        // The tier table: graphics tier by memory score (1 under 4 GB; 2 and 3 alike).
        { Desktop, 16, 16384, "NVIDIA GeForce RTX 3060/PCIe/SSE2", DeviceTier.Ultra },
        { Desktop, 16, 3072, "NVIDIA GeForce RTX 3060/PCIe/SSE2", DeviceTier.High },
        { Desktop, 8, 6144, "Mali-G76 MP10", DeviceTier.Ultra },
        { Desktop, 8, 16384, "Mesa Intel(R) Xe Graphics (TGL GT2)", DeviceTier.High },
        { Desktop, 8, 3072, "Mesa Intel(R) Xe Graphics (TGL GT2)", DeviceTier.Medium },
        { Desktop, 8, 8192, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", DeviceTier.Medium },
        { Desktop, 8, 2048, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", DeviceTier.Low },
        { Desktop, 8, 16384, "Some Unknown GPU", DeviceTier.Low },
        // 7.5 GB counts as 7: score 2, the same as 8 GB for the tier.
        { Desktop, 8, 7680, "Adreno (TM) 640", DeviceTier.High },
        // A software renderer draws on the processor: always the lowest tier, however strong the rest.
        { Desktop, 32, 65536, "llvmpipe (LLVM 15.0.7, 256 bits)", DeviceTier.Low },
        { Desktop, 32, 65536, "Microsoft Basic Render Driver", DeviceTier.Low },
        { Desktop, 32, 65536, "", DeviceTier.Low },
        // Weak processors: phones' little cores and core counts, a desktop with two cores.
        { "ARMv8 Processor rev 4", 8, 8192, "Adreno (TM) 730", DeviceTier.Low },
        { "Qualcomm Kryo 6 cores", 6, 8192, "Adreno (TM) 730", DeviceTier.Low },
        { "Qualcomm Cortex-A73 octa", 8, 8192, "Adreno (TM) 730", DeviceTier.Low },
        { "Qualcomm Kryo octa", 8, 8192, "Adreno (TM) 730", DeviceTier.Ultra },
        { "Intel(R) Celeron(R) N4000", 2, 8192, "NVIDIA GeForce GTX 1050", DeviceTier.Low },
        { "cpu", 16, 16384, "NVIDIA GeForce RTX 4090", DeviceTier.Low },
        // A desktop's six cores are all big ones.
        { "Intel(R) Core(TM) i5-8400 CPU @ 2.80GHz", 6, 16384, "NVIDIA GeForce GTX 1060", DeviceTier.Ultra },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_device_facts_give_their_tier(string cpu, int cores, int memory, string gpu, DeviceTier expected) =>
        Assert.Equal(expected, DetectTier(new DeviceFacts(cpu, cores, memory, gpu, 60)));

    [Theory]
    [InlineData("Adreno (TM) 610", 1)]
    [InlineData("Adreno (TM) 618", 2)]
    [InlineData("Adreno (TM) 640", 3)]
    [InlineData("Adreno (TM) 730", 4)]
    [InlineData("Adreno (TM)", 1)]
    [InlineData("Adreno 99999999999999", 1)]
    [InlineData("Mali-G78 MP14", 3)]
    [InlineData("Mali-G76 MP10", 4)]
    [InlineData("Mali-G52 MC2", 2)]
    [InlineData("Mali-T830", 1)]
    [InlineData("Apple M2", 4)]
    public void Graphics_chips_rate_by_family_and_number(string gpu, int expected) => Assert.Equal(expected, GetGpuTier(gpu));

    [Theory]
    [InlineData(60.0, 60)]
    [InlineData(59.94, 60)]
    [InlineData(144.0, 144)]
    [InlineData(0.0, FallbackRefreshRate)]
    [InlineData(-1.0, FallbackRefreshRate)]
    [InlineData(double.NaN, FallbackRefreshRate)]
    public void A_display_without_a_rate_takes_the_fallback(double reported, int expected) =>
        Assert.Equal(expected, GetDeviceRefreshRate(reported));

    [Theory]
    [InlineData(DeviceTier.Low, 120.0, 60)]
    [InlineData(DeviceTier.High, 144.0, 90)]
    [InlineData(DeviceTier.Ultra, 90.0, 90)]
    [InlineData(DeviceTier.Ultra, 20.0, MinFrameRate)]
    [InlineData(DeviceTier.Medium, 0.0, FallbackRefreshRate)]
    public void The_frame_rate_follows_the_display_within_the_tier_cap(DeviceTier tier, double refresh, int target)
    {
        var (_, _, fps) = Apply(new DeviceFacts(Desktop, 8, 16384, "llvmpipe", refresh), tier);

        Assert.Equal(target, fps);
    }

    [Fact]
    public void Each_tier_draws_no_more_than_the_one_above_it()
    {
        for (int t = 1; t < 4; t++)
        {
            var lower = SettingsFor((DeviceTier)(t - 1));
            var upper = SettingsFor((DeviceTier)t);
            Assert.True(lower.Shadows <= upper.Shadows && lower.DetailScale <= upper.DetailScale
                && lower.ParticleBudget < upper.ParticleBudget && lower.MaxFps <= upper.MaxFps, $"tier {t}");
        }
        Assert.Equal((0, 60), (SettingsFor(DeviceTier.Low).Level, SettingsFor(DeviceTier.Low).MaxFps));
        Assert.Equal((2, 120), (SettingsFor(DeviceTier.Ultra).Level, SettingsFor(DeviceTier.Ultra).MaxFps));
    }

    [Fact]
    public void A_forced_tier_is_applied_to_the_renderer_and_reset_puts_the_full_settings_back()
    {
        var (tier, settings, _) = Apply(new DeviceFacts(Desktop, 16, 32768, "NVIDIA GeForce RTX 3060", 60), DeviceTier.Low);

        Assert.Equal(DeviceTier.Low, tier);
        Assert.Equal(DeviceTier.Low, Current);
        Assert.Equal(settings.ParticleBudget, RenderQuality.ParticleBudget);
        Assert.Equal(ShadowLevel.Large, RenderQuality.Shadows);
        // Small clutter goes without its shadow and gets a coarser cut; large objects keep both.
        Assert.False(RenderQuality.CastsShadow(20f));
        Assert.True(RenderQuality.CastsShadow(120f));
        Assert.True(RenderQuality.DetailLevelFor(70f) > DetailLevels.For(70f));

        GameQualityManager.Reset();
        Assert.Null(Current);
        Assert.True(RenderQuality.CastsShadow(1f));
        Assert.Equal(DetailLevels.For(80f), RenderQuality.DetailLevelFor(80f));
    }

    [Fact]
    public void The_tier_and_the_facts_it_came_from_are_logged()
    {
        Apply(new DeviceFacts(Desktop, 16, 16384, "llvmpipe (LLVM 15.0.7, 256 bits)", 60));

        Assert.True(LogLines.Contains("llvmpipe (LLVM 15.0.7, 256 bits)"));
        Assert.True(LogLines.Contains("16 cores"));
        Assert.True(LogLines.Contains("Game Quality Tier: Low"));
    }
}
