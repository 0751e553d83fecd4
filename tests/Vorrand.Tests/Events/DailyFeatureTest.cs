using Vorrand.Engine.Storage;
using Vorrand.Tests.Foundation;

namespace Vorrand.Tests.Events;

/// <summary>A fresh store that can be killed mid-claim, the manual clock and a seeded random source.</summary>
public abstract class DailyFeatureTest : FoundationTest
{
    protected DailyFeatureTest()
    {
        Prefs.Store = Killable;
    }

    protected KillingStore Killable { get; } = new();

    /// <summary>Runs <paramref name="claim"/> with the game killed when it writes <paramref name="markKey"/>.</summary>
    protected void KilledAt(string markKey, Action claim)
    {
        Killable.DieAt = markKey;
        Assert.Throws<OperationCanceledException>(claim);
        Assert.Null(Killable.DieAt);
    }
}
