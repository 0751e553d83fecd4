using Microsoft.Extensions.Time.Testing;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Gameplay;

/// <summary>
/// Power-ups without a level: a manual wall clock, a fresh store, recorded toasts, an overlay controller and
/// every power-up event written into one journal. Frames are 1/60 s.
/// </summary>
public abstract class PowerupTest : EngineTest
{
    protected static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private readonly List<GameObject> _created = [];
    private readonly Action<PowerupType> _used;
    private readonly Action _magnetStart, _magnetEnd, _compassStart, _compassEnd, _freezeStart, _freezeEnd;

    protected PowerupTest() : this(new FakeTimeProvider(Start)) { }

    private PowerupTest(FakeTimeProvider clock) : base(new HostSettings { Seed = 1234, Clock = clock })
    {
        Clock = clock;
        Toast.Presenter = Toasts;
        LevelServices.Clear();
        LevelServices.OverlayScreens = Overlay;
        _used = t => Journal.Add($"Used({t})");
        _magnetStart = () => Journal.Add("MagnetStart");
        _magnetEnd = () => Journal.Add("MagnetEnd");
        _compassStart = () => Journal.Add("CompassStart");
        _compassEnd = () => Journal.Add("CompassEnd");
        _freezeStart = () => Journal.Add("FreezeStart");
        _freezeEnd = () => Journal.Add("FreezeEnd");
        EventHandler.OnPowerupUsed += _used;
        EventHandler.OnMagnetStart += _magnetStart;
        EventHandler.OnMagnetEnd += _magnetEnd;
        EventHandler.OnCompassStart += _compassStart;
        EventHandler.OnCompassEnd += _compassEnd;
        EventHandler.OnTimeFreezeStart += _freezeStart;
        EventHandler.OnTimeFreezeEnd += _freezeEnd;
    }

    protected FakeTimeProvider Clock { get; }

    protected List<string> Journal { get; } = [];

    protected ToastRecorder Toasts { get; } = new();

    protected OverlayLog Overlay { get; } = new();

    protected sealed class OverlayLog : IScreenOpener, IPowerupOffer
    {
        public List<string> Opened { get; } = [];

        public void OpenMenu(MenuType type, Action<object>? onOpened = null)
        {
            Opened.Add(type.ToString());
            onOpened?.Invoke(this);
        }

        public void SwitchMenu(MenuType type, Action<object>? onOpened = null) => OpenMenu(type, onOpened);

        public void ShowMenu(PowerupType type) => Opened.Add($"ShowMenu({type})");
    }

    public override void Dispose()
    {
        EventHandler.OnPowerupUsed -= _used;
        EventHandler.OnMagnetStart -= _magnetStart;
        EventHandler.OnMagnetEnd -= _magnetEnd;
        EventHandler.OnCompassStart -= _compassStart;
        EventHandler.OnCompassEnd -= _compassEnd;
        EventHandler.OnTimeFreezeStart -= _freezeStart;
        EventHandler.OnTimeFreezeEnd -= _freezeEnd;
        // The bus outlives the host: components must leave it before the next test raises anything.
        for (int i = _created.Count - 1; i >= 0; i--)
        {
            if (!_created[i].IsDestroyed)
                GameObject.DestroyImmediate(_created[i]);
        }
        LevelServices.Clear();
        base.Dispose();
    }

    protected GameObject Track(GameObject gameObject)
    {
        _created.Add(gameObject);
        return gameObject;
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * 60f));

    protected int Count(string entry) => Journal.Count(e => e == entry);
}
