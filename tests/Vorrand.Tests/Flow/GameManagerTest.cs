using Microsoft.Extensions.Time.Testing;
using Vorrand.Engine.Content;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Flow;

/// <summary>A game manager on its own: empty content folder, a fresh store, a manual clock, no other services.</summary>
public abstract class GameManagerTest : EngineTest
{
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private readonly List<GameObject> _created = [];

    protected GameManagerTest()
        : base(new HostSettings { Seed = 1234 })
    {
        WallClock.Source = Clock;
        ContentLoader.Root = Path.Combine(Path.GetTempPath(), "vorrand-no-content-" + Guid.NewGuid().ToString("N"));
        CollectibleScriptable.ResetInstance();
        UnlockMechanicsScriptable.ResetInstance();
        LevelServices.Clear();
    }

    protected FakeTimeProvider Clock { get; } = new(Start);

    protected GameManager CreateManager()
    {
        var gameObject = new GameObject("GameManager");
        _created.Add(gameObject);
        return gameObject.AddComponent<GameManager>();
    }

    public override void Dispose()
    {
        for (int i = _created.Count - 1; i >= 0; i--)
            GameObject.DestroyImmediate(_created[i]);
        LevelServices.Clear();
        CollectibleScriptable.ResetInstance();
        UnlockMechanicsScriptable.ResetInstance();
        ContentLoader.Reset();
        base.Dispose();
    }
}
