using System.Numerics;
using Vorrand.Config;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Screens;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Gameplay;

/// <summary>
/// A level scene without the rest of the game: a session, two screen controllers and a stock that write into
/// one journal, a hole, small level assets and their templates. Every frame is 1/60 s.
/// </summary>
public abstract class GameplayTest : EngineTest
{
    protected const float Frame = 1f / 60f;

    private readonly List<GameObject> _created = [];
    private readonly Action<int> _onTick;
    private readonly Action<bool> _onGameOverType;
    private readonly Action<bool> _onPause;

    protected GameplayTest()
    {
        ContentLoader.Root = Path.Combine(Path.GetTempPath(), "vorrand-no-content-" + Guid.NewGuid().ToString("N"));
        Templates.Clear();
        LevelServices.Clear();
        LevelServices.Session = Session;
        LevelServices.Screens = new ScreenLog("scene", Journal);
        LevelServices.OverlayScreens = new ScreenLog("overlay", Journal);
        LevelServices.Powerups = new StockLog(Journal, EmptyStock);

        Templates.Register("Platform", GameObject.CreateTemplate("Platform"));
        Templates.Register("Cube", Template("Cube", "Eatable"));
        Templates.Register("Rock", Template("Rock", "Untagged"));
        Templates.Register("Bag", Template("Bag", "Bag"));
        Templates.Register("EventItem", Template("EventItem", "SpecialEvent"));
        Templates.Register("Pouch", Template("Pouch", "Bag"));

        _onTick = s => Ticks.Add(s);
        _onGameOverType = bomb => Journal.Add($"GameOverType({bomb})");
        _onPause = paused => Journal.Add($"IsGamePause({paused})");
        EventHandler.OnTimerTick += _onTick;
        EventHandler.GameOverType += _onGameOverType;
        EventHandler.IsGamePause += _onPause;

        RunFrames(1); // a frame has passed, so a countdown started by a test advances by one frame at once
    }

    /// <summary>Screens opened, power-ups used and loss or pause events, in order.</summary>
    protected List<string> Journal { get; } = [];

    /// <summary>Power-ups the stock has none of: using one takes and gives nothing.</summary>
    protected HashSet<PowerupType> EmptyStock { get; } = [];

    /// <summary>Every OnTimerTick value.</summary>
    protected List<int> Ticks { get; } = [];

    protected FakeSession Session { get; } = new();

    protected FakeHole Hole { get; private set; } = null!;

    protected Transform SpawnParent { get; private set; } = null!;

    public override void Dispose()
    {
        EventHandler.OnTimerTick -= _onTick;
        EventHandler.GameOverType -= _onGameOverType;
        EventHandler.IsGamePause -= _onPause;
        // The bus outlives the host: managers must leave it before the next test raises anything.
        for (int i = _created.Count - 1; i >= 0; i--)
            GameObject.DestroyImmediate(_created[i]);
        Templates.Clear();
        ContentLoader.Reset();
        LevelServices.Clear();
        base.Dispose();
    }

    protected static GameObject Template(string name, string tag)
    {
        var template = GameObject.CreateTemplate(name);
        template.Tag = tag;
        return template;
    }

    protected static Entry Kind(string typeId, int count, CollectibleType type = CollectibleType.Eatable, string? prefab = "Cube")
    {
        var instances = new List<InstanceData>();
        for (int i = 0; i < count; i++)
            instances.Add(new InstanceData { position = new Vector3(i, 0f, 0f) });
        return new Entry { typeId = typeId, prefab = prefab, icon = typeId + "Icon", score = 3, collectibleType = type, instances = instances };
    }

    protected static LevelCollectiblesData Level(int seconds, params Entry[] entries)
    {
        var level = new LevelCollectiblesData
        {
            levelTime = seconds,
            LevelPlatformPrefab = "Platform",
            PlatformTransformData = new PlatformTransform { position = new Vector3(0f, -1f, 0f) },
            name = "Level Test",
        };
        level.SetEntries([.. entries]);
        return level;
    }

    /// <summary>A normal level <paramref name="number"/> played through the session.</summary>
    protected GameplayManager NormalLevel(int number, LevelCollectiblesData level, Action<GameplayManager>? setup = null)
    {
        GameData.CurrentLevel = number;
        Session.CurrentLevelCollectiblesData = level;
        return CreateManager(setup);
    }

    protected GameplayManager CreateManager(Action<GameplayManager>? setup = null)
    {
        var holeObject = Track(new GameObject("Hole"));
        Hole = holeObject.AddComponent(new FakeHole(Journal));
        SpawnParent = Track(new GameObject("Spawned")).Transform;
        var spawnPoint = Track(new GameObject("Spawn point")).Transform;
        spawnPoint.Position = new Vector3(2f, 0f, 5f);

        var manager = new GameplayManager
        {
            holeManager = Hole,
            levelSpawnParent = SpawnParent,
            playerSpawnPosition = spawnPoint,
            skinScriptable = new SkinList("default"),
        };
        setup?.Invoke(manager);
        Track(new GameObject("Gameplay")).AddComponent(manager);
        RunFrames(1); // Start
        return manager;
    }

    /// <summary>Begins the level, waits for every object and gives the first input.</summary>
    protected void Play(GameplayManager manager)
    {
        EventHandler.InvokeOnGameBegin();
        Assert.True(RunUntil(() => manager.allObjectSpawn, 100));
        manager.StartGame();
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * 60f));

    protected GameObject Track(GameObject gameObject)
    {
        _created.Add(gameObject);
        return gameObject;
    }

    protected IEnumerable<string> Warnings => LogLines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    protected sealed class SkinList(params string[] sprites) : ISkinPictureSource
    {
        public string? GetSkinSprite(int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
    }

    protected sealed class FakeSession : ILevelSession
    {
        public bool IsEventLevel { get; set; }
        public LevelCollectiblesData? CurrentLevelCollectiblesData { get; set; }
        public LevelDataScriptable? LevelData { get; set; } = new();
        public RcScriptable? RcScriptable { get; set; } = new();
        public CollectibleData? CollectibleData { get; set; }
        public EventCollectibleData? EventCollectibleData { get; set; }
        public bool PreHoleSize3X { get; set; }
        public bool UseAddTimeBooster { get; set; }
        public bool UseHoleBooster { get; set; }
        public int CollectedBag { get; set; } = 7;
        public bool FromLevelComplete { get; set; } = true;
        public int RatingCalls { get; private set; }

        public void SetRatingIndex() => RatingCalls++;

        // The fixtures here are small scenes of stand-in templates, not levels that could ship.
        public LevelCollectiblesData? LoadEventLevel(int assetNumber) =>
            LevelCollectiblesData.Load(LevelCollectiblesData.EventLevelPath, assetNumber);

        public void ClearBoosterChoice()
        {
            PreHoleSize3X = false;
            UseAddTimeBooster = false;
            UseHoleBooster = false;
        }
    }

    protected sealed class ScreenLog(string controller, List<string> journal) : IScreenOpener
    {
        private readonly OutcomeScreen _screen = new(journal);

        public void OpenMenu(MenuType type, Action<object>? onOpened = null)
        {
            journal.Add($"{controller}:{type}");
            onOpened?.Invoke(_screen);
        }

        public void SwitchMenu(MenuType type, Action<object>? onOpened = null)
        {
            journal.Add($"{controller}:switch {type}");
            onOpened?.Invoke(_screen);
        }
    }

    private sealed class OutcomeScreen(List<string> journal) : IOutcomeScreen
    {
        public void ShowMenu(bool flag) => journal.Add($"ShowMenu({flag})");
    }

    private sealed class StockLog(List<string> journal, HashSet<PowerupType> empty) : IPowerupStock
    {
        public bool UsePowerup(PowerupType type, int count)
        {
            if (empty.Contains(type))
                return false;
            journal.Add($"UsePowerup({type}, {count})");
            return true;
        }
    }

    protected sealed class FakeHole(List<string> journal) : Component, ILevelHole
    {
        public Vector3 Scale { get; set; } = Vector3.One;

        public string? Skin { get; private set; }

        public Transform Player => Transform;
        public Transform SkinTransform => Transform;
        public Transform Arrow => Transform;
        public Transform MoveObjectPos => Transform;

        public void SetSkin(string? skinSprite) => Skin = skinSprite;

        public void ApplyHoleScaleLevel3() => journal.Add("ApplyHoleScaleLevel3");

        public void ApplyBooster() => journal.Add("ApplyBooster");

        public Vector3 GetHoleScale() => Scale;
    }
}
