using Vorrand.Bonus;
using Vorrand.DeviceServices;
using Vorrand.Engine.Content;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Levels;
using Vorrand.Tests.Gameplay;

namespace Vorrand.Tests.Bonus;

/// <summary>
/// A bonus run without the rest of the game: the bonus manager over a small level (read as the standalone scene
/// reads it, "Levels/Level N"), its HUD listening to the event bus, and the sounds it plays.
/// </summary>
public abstract class BonusTest : GameplayTest
{
    protected BonusTest() => Sounds.Player = SoundLog;

    protected SoundRecorder SoundLog { get; } = new();

    protected BonusGameplayMenu Hud { get; private set; } = null!;

    public override void Dispose()
    {
        Sounds.Player = null;
        base.Dispose();
    }

    /// <summary>A bonus run in front of level <paramref name="number"/> on <paramref name="level"/>, with its HUD open.</summary>
    protected BonusGameplayManager Bonus(int number, LevelCollectiblesData level)
    {
        GameData.CurrentLevel = number;
        ContentLoader.Register(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.LevelPath, number), level);
        var holeObject = Track(new GameObject("Hole"));
        var hole = holeObject.AddComponent(new FakeHole(Journal));
        var spawn = Track(new GameObject("Spawn point")).Transform;
        var manager = new BonusGameplayManager
        {
            holeManager = hole,
            levelSpawnParent = Track(new GameObject("Spawned")).Transform,
            playerSpawnPosition = spawn,
        };
        Track(new GameObject("Bonus")).AddComponent(manager);
        var hudObject = Track(GameObject.CreateUi("HUD"));
        var timer = GameObject.CreateUi("Time", hudObject.Transform).AddComponent<Text>();
        var coins = GameObject.CreateUi("Coins", hudObject.Transform).AddComponent<Text>();
        Hud = hudObject.AddComponent(new BonusGameplayMenu { timerText = timer, coinText = coins });
        RunFrames(1);
        return manager;
    }

    /// <summary>Begins the run, waits for every object and gives the first touch.</summary>
    protected void Play(BonusGameplayManager manager)
    {
        EventHandler.InvokeOnGameBegin();
        Assert.True(RunUntil(() => manager.allObjectSpawn, 100));
        manager.StartGame();
    }

    /// <summary>An object going into the hole, as the hole reports it.</summary>
    protected static void Swallow(string typeId, int score) => EventHandler.InvokeOnCollectibleCollected(typeId, score);

    protected int CompletionScreens => Journal.Count(e => e == "scene:LevelComplete");

    protected sealed class SoundRecorder : ISoundPlayer
    {
        public List<AudioType> Played { get; } = [];

        public void PlaySound(AudioType type) => Played.Add(type);
    }
}
