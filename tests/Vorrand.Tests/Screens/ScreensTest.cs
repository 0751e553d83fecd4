using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Screens;

/// <summary>Screens and controllers built in code, a record of OnMenuChanged, and key presses fed at the start of a frame.</summary>
public abstract class ScreensTest : EngineTest
{
    /// <summary>Hide tweens of an animated screen: 0.1 s delay plus 0.5 s.</summary>
    protected const float HideSeconds = 0.6f;

    private readonly Action<MenuType> _menuChanged;

    protected ScreensTest()
    {
        _menuChanged = type => Changes.Add(type);
        EventHandler.OnMenuChanged += _menuChanged;
    }

    protected List<MenuType> Changes { get; } = [];

    /// <summary>A screen; an animated one fades out one element over <see cref="HideSeconds"/>.</summary>
    protected static Menu Screen(MenuType type, bool animated = false)
    {
        var go = GameObject.CreateUi(type + " Screen");
        if (animated)
        {
            var panel = GameObject.CreateUi("Panel", go.Transform).AddComponent<TweenUI>();
            panel._onEnable = new TweenStat { from = 0f, to = 1f, duration = 0.2f, _animationType = AnimationTypes.Fade, easeType = Ease.Linear, tweening = true };
            panel._onDisable = new TweenStat { from = 1f, to = 0f, delay = 0.1f, duration = 0.5f, _animationType = AnimationTypes.Fade, easeType = Ease.Linear, tweening = true };
            go.AddComponent(new MenuTweening { _objectToAnimate = [panel] });
        }
        return go.AddComponent(new Menu { type = type, _useAnimation = animated });
    }

    /// <summary>A scene controller listing <paramref name="screens"/>, created with <paramref name="defaultMenu"/> as its default.</summary>
    protected static MenuController SceneController(MenuType defaultMenu, params Menu[] screens) =>
        Create(new MenuController { defaultMenu = defaultMenu }, screens);

    protected static MenuControllerDdl Overlay(params Menu[] screens) => Create(new MenuControllerDdl(), screens);

    protected static T Create<T>(T controller, Menu[] screens, Action<T>? setUp = null) where T : BaseMenuController<T> =>
        Controllers.Create(controller, screens, setUp);

    /// <summary>One frame in which the back key goes down, then one in which it comes up.</summary>
    protected void PressBack() => PressKey(Key.Escape);

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * 60f));

    protected static MenuType[] Stack<T>(BaseMenuController<T> controller) where T : BaseMenuController<T> =>
        [.. controller.MenuStack.Select(m => m.type)];

    protected bool Logged(LogLevel level, string line) => LogLines.Lines.Contains((level, line));

    public override void Dispose()
    {
        EventHandler.OnMenuChanged -= _menuChanged;
        base.Dispose();
        LevelServices.Clear();
        MenuControllerDdl.AdPolicy = null;
        GC.SuppressFinalize(this);
    }
}
