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

    private static readonly Dictionary<string, Action<PowerupType, int>> GrantForms = new()
    {
        ["one type"] = (t, n) => InventoryManager.AddPowerup(t, n),
        ["list"] = (t, n) => InventoryManager.AddPowerUp([(t, n)]),
        ["count and types"] = (t, n) => InventoryManager.AddPowerUp(n, [t]),
        ["every type"] = (_, n) => InventoryManager.AddAllPowerUp(n),
    };

    public static TheoryData<string, int, int, int> GrantCases()
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (var form in GrantForms.Keys)
        {
            cases.Add(form, 2, 3, 5);
            cases.Add(form, 3, -5, 0);
            cases.Add(form, int.MaxValue - 1, 5, int.MaxValue);
            cases.Add(form, int.MaxValue, int.MaxValue, int.MaxValue);
            cases.Add(form, 0, int.MinValue, 0);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(GrantCases))]
    public void Every_grant_form_keeps_the_stock_between_zero_and_the_largest_int(string form, int stock, int amount, int expected)
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.Compass, stock);

        GrantForms[form](PowerupType.Compass, amount);

        Assert.Equal(expected, Prefs.GetInt("CompassPowerUpKey", -1));
    }

    [Fact]
    public void The_list_forms_notify_as_documented_and_an_old_negative_stock_reads_as_none()
    {
        InventoryManager.AddPowerUp([(PowerupType.Compass, 2), (PowerupType.HoleSize, 1)]);
        Assert.Equal((2, 1, 1), (InventoryManager.GetPowerupCount(PowerupType.Compass), InventoryManager.GetPowerupCount(PowerupType.HoleSize), _notified));

        InventoryManager.AddPowerUp(3, [PowerupType.Compass, PowerupType.FreezeTime]);
        Assert.Equal((5, 3, 3), (InventoryManager.GetPowerupCount(PowerupType.Compass), InventoryManager.GetPowerupCount(PowerupType.FreezeTime), _notified));

        InventoryManager.AddAllPowerUp(1);
        InventoryManager.ResetPowerUp();
        Assert.All(Enum.GetValues<PowerupType>(), t => Assert.Equal(0, InventoryManager.GetPowerupCount(t)));
        Assert.Equal(3, _notified);

        // Saves from before the stock was held at 0 may carry a negative count; it is no stock, and a grant counts from 0.
        Prefs.SetInt("MagnetPowerUpKey", -4);
        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.Magnet));
        Assert.False(InventoryManager.UsePowerup(PowerupType.Magnet, 1));
        Assert.Equal(2, InventoryManager.AddPowerup(PowerupType.Magnet, 2));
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
