using Vorrand.Economy;
using Vorrand.Engine.Storage;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Tests.Foundation;

namespace Vorrand.Tests.Economy;

public sealed class InventoryPowerUpTests : FoundationTest
{
    private int _notified;

    public InventoryPowerUpTests() => InventoryManager.OnPowerupCountChanged += Count;

    private void Count() => _notified++;

    protected override void TearDown() => InventoryManager.OnPowerupCountChanged -= Count;

    [Theory]
    [InlineData(3, -5, 0, 1)]
    [InlineData(3, 2, 5, 1)]
    [InlineData(3, 0, 3, 0)]
    public void Adding_never_goes_below_zero_and_notifies_once_per_change(int stock, int amount, int expected, int notifications)
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.Magnet, stock);

        Assert.Equal(expected, InventoryManager.AddPowerup(PowerupType.Magnet, amount));

        Assert.Equal(expected, Prefs.GetInt("MagnetPowerUpKey", -1));
        Assert.Equal(notifications, _notified);
    }

    [Theory]
    [InlineData(2, 1, true, 1, 1)]
    [InlineData(2, 2, true, 0, 1)]
    [InlineData(1, 2, false, 1, 0)]
    [InlineData(0, 0, true, 0, 0)]
    [InlineData(1, -3, true, 1, 0)]
    public void Using_takes_stock_only_when_there_is_enough(int stock, int amount, bool used, int left, int notifications)
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.AddTime, stock);

        Assert.Equal(used, InventoryManager.UsePowerup(PowerupType.AddTime, amount));

        Assert.Equal(left, InventoryManager.GetPowerupCount(PowerupType.AddTime));
        Assert.Equal(notifications, _notified);
    }

    [Fact]
    public void The_list_forms_add_without_clamping_and_notify_as_documented()
    {
        InventoryManager.AddPowerUp([(PowerupType.Compass, 2), (PowerupType.HoleSize, -1)]);
        Assert.Equal((2, -1, 1), (InventoryManager.GetPowerupCount(PowerupType.Compass), InventoryManager.GetPowerupCount(PowerupType.HoleSize), _notified));

        InventoryManager.AddPowerUp(3, [PowerupType.Compass, PowerupType.FreezeTime]);
        Assert.Equal((5, 3, 3), (InventoryManager.GetPowerupCount(PowerupType.Compass), InventoryManager.GetPowerupCount(PowerupType.FreezeTime), _notified));

        InventoryManager.AddAllPowerUp(1);
        InventoryManager.ResetPowerUp();
        Assert.All(Enum.GetValues<PowerupType>(), t => Assert.Equal(0, InventoryManager.GetPowerupCount(t)));
        Assert.Equal(3, _notified);
    }

    [Fact]
    public void Unlimited_use_stacks_while_it_runs_and_starts_afresh_after_it_ran_out()
    {
        Assert.True(InventoryManager.GetPowerUpTime(PowerupType.Compass) <= TimeSpan.Zero);

        InventoryManager.AddPowerUpTime(PowerupType.Compass, 30);
        InventoryManager.AddPowerUpTime(PowerupType.Compass, 30);
        Assert.Equal(TimeSpan.FromMinutes(60), InventoryManager.GetPowerUpTime(PowerupType.Compass));

        Clock.Advance(TimeSpan.FromMinutes(90));
        InventoryManager.AddPowerUpTime(PowerupType.Compass, 10);
        Assert.Equal(TimeSpan.FromMinutes(10), InventoryManager.GetPowerUpTime(PowerupType.Compass));

        InventoryManager.ResetPowerUpsTimeForEditor(PowerupType.Compass);
        Assert.Equal(TimeSpan.Zero, InventoryManager.GetPowerUpTime(PowerupType.Compass));
        Assert.True(Prefs.HasKey(GameData.InfinityPowerUpKey(PowerupType.Compass)));
    }
}
