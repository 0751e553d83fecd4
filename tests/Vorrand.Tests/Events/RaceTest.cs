using Vorrand.Economy;
using Vorrand.Engine.Storage;
using Vorrand.Tests.Foundation;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Events;

/// <summary>A fresh store, a manual wall clock and a data folder of its own, for the races.</summary>
public abstract class RaceTest : FoundationTest
{
    private readonly TempFolder _folder = new();

    protected RaceTest()
    {
        AppDataFolder.Use(_folder.Path);
        GrantLedger.Clear();
    }

    protected string DataFile(string name) => _folder.File(name);

    protected void Advance(TimeSpan span) => Clock.Advance(span);

    protected override void TearDown()
    {
        GrantLedger.Clear();
        AppDataFolder.Reset();
        _folder.Dispose();
    }
}
