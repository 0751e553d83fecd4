using Vorrand.Config;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;
using Vorrand.Tests.Ads;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Screens.Outcome;

/// <summary>
/// The built outcome and pre-level screens under their two real controllers, with the local ad network, a
/// level that records what the screens ask of it and a session carrying the remote values.
/// </summary>
public abstract class OutcomeTest : AdsTest
{
    protected OutcomeTest()
    {
        LevelServices.Clear();
        LevelServices.Session = Session;
        var canvas = UiKit.CreateCanvas("Screens").GameObject.RectTransform!;
        Outcome = OutcomeScreens.Build(canvas);
        PreLevel = PreLevelScreens.Build(canvas);
        foreach (var menu in Outcome.All)
        {
            if (menu is ReviveMenu r) r.level = Level;
            if (menu is LevelCompleteMenu w) w.level = Level;
            if (menu is QuitMenu q) q.level = Level;
        }
        PreLevel.PreLevelPopup.level = Level;
        Scene = Controllers.Create(new MenuController { defaultMenu = MenuType.None }, Outcome.All);
        OverlayController = Controllers.Create(new MenuControllerDdl(), PreLevel.All);
    }

    protected OutcomeScreens Outcome { get; }

    protected PreLevelScreens PreLevel { get; }

    protected MenuController Scene { get; }

    protected MenuControllerDdl OverlayController { get; }

    protected FakeLevel Level { get; } = new();

    protected TestSession Session { get; } = new();

    public override void Dispose()
    {
        LevelServices.Clear();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected sealed class FakeLevel : IPlayedLevel
    {
        public int CurrentLevel { get; set; } = 10;
        public bool IsEventLevel { get; set; }
        public int TimeRemaining { get; set; } = 30;
        public float TotalTime { get; set; } = 60f;
        public LevelCollectiblesData? Content { get; set; }
        public bool AllObjectSpawn { get; set; }
        public List<float> Revives { get; } = [];
        public int BombRevives { get; private set; }
        public bool? GameBegun { get; private set; }
        public int Disabled { get; private set; }

        public string GetFormattedTime() => $"0:{TimeRemaining:D2}";

        public void DisableLevel() => Disabled++;

        public void Revive(float seconds) => Revives.Add(seconds);

        public void ContinueAfterBomb() => BombRevives++;

        public void SetGameBegun(bool begun) => GameBegun = begun;
    }

    protected sealed class TestSession : ILevelSession, IBoosterChoice
    {
        public bool IsEventLevel { get; set; }
        public LevelCollectiblesData? CurrentLevelCollectiblesData { get; set; }
        public LevelDataScriptable? LevelData { get; set; }
        public RcScriptable? RcScriptable { get; set; } = new() { reviveCoin = 900, reviveTime = [20, 35] };
        public CollectibleData? CollectibleData { get; set; }
        public EventCollectibleData? EventCollectibleData { get; set; }
        public bool PreHoleSize3X { get; set; }
        public bool UseAddTimeBooster { get; set; }
        public bool UseHoleBooster { get; set; }
        public int CollectedBag { get; set; }
        public bool FromLevelComplete { get; set; }

        public void SetRatingIndex()
        {
        }

        public void ClearBoosterChoice()
        {
            PreHoleSize3X = false;
            UseAddTimeBooster = false;
            UseHoleBooster = false;
        }
    }
}
