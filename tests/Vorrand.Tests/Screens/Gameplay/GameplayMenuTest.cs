using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Screens.Gameplay;
using Vorrand.Tests.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Tests.Screens.Gameplay;

/// <summary>A level scene with the built HUD over it; sounds go to <see cref="Played"/>.</summary>
public abstract class GameplayMenuTest : GameplayTest
{
    private readonly Canvas _canvas;

    protected GameplayMenuTest()
    {
        _canvas = UiKit.CreateCanvas("HUD");
        Track(_canvas.GameObject);
        Sounds.Player = new SoundLog(Played);
        Menu = GameplayMenuBuilder.Build(_canvas.RectTransform, null);
    }

    protected GameplayMenu Menu { get; }

    protected List<AudioType> Played { get; } = [];

    /// <summary>A normal level <paramref name="number"/> begun and spawned, with the HUD open over it.</summary>
    protected GameplayManager Open(int number, LevelCollectiblesData level, Action<GameplayManager>? setup = null)
    {
        var manager = NormalLevel(number, level, setup);
        Play(manager);
        Show();
        return manager;
    }

    protected void Show()
    {
        Menu.GameObject.SetActive(true);
        RunFrames(1);
    }

    protected Text TimerText => Menu.timerText!;

    public override void Dispose()
    {
        Sounds.Player = null;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class SoundLog(List<AudioType> played) : ISoundPlayer
    {
        public void PlaySound(AudioType type) => played.Add(type);
    }
}
