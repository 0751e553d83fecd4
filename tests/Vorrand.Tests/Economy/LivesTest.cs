using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Screens;
using Vorrand.Screens.Economy;
using Vorrand.Tests.Ads;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Economy;

/// <summary>
/// A home screen with the coin and lives widgets driven by their managers, and the get-more-lives screen, under
/// the scene's controller; the local ad network and the manual clock of <see cref="AdsTest"/>. Seconds tick
/// only when a test says so.
/// </summary>
public abstract class LivesTest : AdsTest
{
    private readonly GameObject _canvas;
    private readonly GameObject _controller;

    protected LivesTest()
    {
        var canvas = UiKit.CreateCanvas("Menu UI").RectTransform;
        _canvas = canvas.GameObject;
        var home = UiKit.Node("Home", canvas).Fill();
        Home = home.GameObject.AddComponent(new Menu { type = MenuType.Main });
        Lives = LivesCounter.Create(home);
        LifeWidget = LifeManager.AttachTo(Lives);
        Coins = CoinCounter.Create(home);
        CoinWidget = CoinManager.AttachTo(Coins);
        AddLife = EconomyScreens.BuildAddLife(canvas);

        Scene = Controllers.Create(new MenuController { defaultMenu = MenuType.Main }, [Home, AddLife]);
        _controller = Scene.GameObject;
        RunFrames(1);
    }

    protected Menu Home { get; }

    protected LivesCounter Lives { get; }

    protected LifeManager LifeWidget { get; }

    protected CoinCounter Coins { get; }

    protected CoinManager CoinWidget { get; }

    protected AddLifeMenu AddLife { get; }

    protected MenuController Scene { get; }

    protected static string Status(LifeManager widget) => widget.timeText!.Content;

    /// <summary>One second of wall clock and its tick.</summary>
    protected static void Second()
    {
        Clock.Advance(TimeSpan.FromSeconds(1));
        EventHandler.InvokeOnSecondTick();
    }

    public override void Dispose()
    {
        // The bus outlives the host: the widgets must leave it.
        GameObject.DestroyImmediate(_controller);
        GameObject.DestroyImmediate(_canvas);
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
