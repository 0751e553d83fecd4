using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// The home screen's play row: the big play button with the next level and its difficulty look, the bonus
/// level's button in its place when the next level is one, and the special event's button beside it while the
/// event runs (the row's buttons shrink to make room).
/// </summary>
public sealed class HomePlayButton : Component
{
    /// <summary>The toast of a play tap with no life left while the get-more-lives screen is not part of the game.</summary>
    public const string NoLivesText = "No lives left";

    /// <summary>Level from which the special event is offered.</summary>
    public const int SpecialEventLevel = 20;

    public Button? playButton;
    public RectTransform? playParent;
    public Image? playBtnImage;
    public Text? levelText;
    public Text? diffText;
    public Image? diffImage;

    // Play looks, by difficulty (Normal, Medium, Hard): button sprite, badge sprite, text outline colour.
    public string?[] btnSprites = [null, null, null];
    public string?[] diffSprites = [null, null, null];
    public Color[] textMat = [Color.White, Color.White, Color.White];

    /// <summary>The text outlines of the colour-blind palette, by difficulty.</summary>
    public Color[] safeTextMat = [.. SafeColors.DifficultyOutlines];

    private int _shownDifficulty;
    private int _paletteVersion = -1;

    public Button? bonusLevelButton;

    public Vector2 defaultBtnSize = new(570f, 212f);
    public Vector2 eventBtnSize = new(430f, 190f);

    public Button? specialEventBtn;
    public Text? specialEventTimeTxt;

    /// <summary>Where power-up rewards fly to: the play button, where they are used.</summary>
    public RectTransform? powerUpsTarget;

    private static readonly Action<Menu> ShowPreLevel = static menu => (menu as IOutcomeScreen)?.ShowMenu(false);

    private GameManager? _gameManager;
    private int _currentLevel;
    private bool _starting;
    private bool _isSpecialEventStarted;
    private bool _isSpecialEventEnd;

    /// <summary>The special event has started and not ended (as of the screen's last activation).</summary>
    public bool SpecialEventRuns => _isSpecialEventStarted && !_isSpecialEventEnd;

    /// <summary>"Level {0}".</summary>
    public static string LevelLabel(int level) => string.Format(CultureInfo.InvariantCulture, "Level {0}", level);

    internal void Bind(Menu menu)
    {
        menu.OnButtonPressed(playButton, PlayBtn);
        menu.OnButtonPressed(bonusLevelButton, BonusLevelBtn);
        menu.OnButtonPressed(specialEventBtn, SpecialEventBtn);
    }

    /// <summary>A new activation of the home screen: a play tap counts again, and the event button shows while the event runs.</summary>
    internal void Activate(GameManager? gm, int level)
    {
        _gameManager = gm;
        _currentLevel = level;
        _starting = false;
        _isSpecialEventStarted = gm?.IsSpecialEventStarted() ?? false;
        _isSpecialEventEnd = gm?.IsSpecialEventEnded() ?? true;
        bool show = SpecialEventRuns && level >= SpecialEventLevel && ScreenGate.IsRegistered(MenuType.SpecialEvent);
        specialEventBtn?.GameObject.SetActive(show);
        var size = show ? eventBtnSize : defaultBtnSize;
        if (specialEventBtn?.GameObject.RectTransform is { } eventRect)
            eventRect.SizeDelta = size;
        if (playParent != null)
            playParent.SizeDelta = size;
    }

    /// <summary>The event's countdown on its button; the button goes once the event has ended.</summary>
    internal void UpdateSpecialEventTime()
    {
        if (_currentLevel < SpecialEventLevel || !_isSpecialEventStarted || _gameManager is not { } gm)
            return;
        if (!gm.IsSpecialEventEnded())
            HomeUi.SetText(specialEventTimeTxt, Utils.TimeFormatText(gm.SpecialEventTimeLeft()));
        else
            specialEventBtn?.GameObject.SetActive(false);
    }

    /// <summary>The level on the play button.</summary>
    public void ShowLevel(int level) => HomeUi.SetText(levelText, LevelLabel(level));

    /// <summary>
    /// The play button's look from the difficulty of the next level (fetched anew with <paramref name="isUpdate"/>,
    /// else the level just played); with <paramref name="isUpdate"/> it also chooses the play or the bonus button.
    /// </summary>
    public void ActivePlayBtn(bool isUpdate)
    {
        var content = isUpdate ? _gameManager?.GetCurrentLevelCollectiblesData() : _gameManager?.currentLevelCollectiblesData;
        int d = Math.Clamp((int)(content?.levelDifficulty ?? LevelDifficulty.Normal), 0, 2);
        diffImage?.GameObject.SetActive(d != 0);
        if (diffImage != null && At(diffSprites, d) is { } badge)
            diffImage.Sprite = badge;
        if (playBtnImage != null && At(btnSprites, d) is { } sprite)
            playBtnImage.Sprite = sprite;
        _shownDifficulty = d;
        ShowDifficultyColour();
        if (d == 2)
            HomeUi.SetText(diffText, "Hard");
        else if (d == 1)
            HomeUi.SetText(diffText, "Medium");
        if (!isUpdate)
            return;
        // The bonus button only stands in for Play while its screen is part of the game.
        bool bonus = _gameManager?.isBonusLevel == true && ScreenGate.IsRegistered(MenuType.BonusLevel);
        playButton?.GameObject.SetActive(!bonus);
        bonusLevelButton?.GameObject.SetActive(bonus);
    }

    /// <summary>The play button's squash; when it ends the button shows the current level and its look.</summary>
    public void PlayBtnAnimation()
    {
        if (playParent == null)
        {
            AfterPlaySquash();
            return;
        }
        Squash(playParent, AfterPlaySquash);
    }

    /// <summary>The same squash on the special event button, then <paramref name="done"/>.</summary>
    public void EventBtnAnimation(Action done)
    {
        if (specialEventBtn?.GameObject.RectTransform is not { } rect)
        {
            done();
            return;
        }
        Squash(rect, done);
    }

    /// <summary>
    /// Play: with a life (or unlimited lives) the pre-level popup opens on the overlay; without one, the
    /// get-more-lives screen, or the toast "No lives left" while that screen is not part of the game. A second
    /// tap while either is open, or while a level loads, does nothing.
    /// </summary>
    public void PlayBtn()
    {
        if (_starting)
            return;
        if (!InventoryManager.HasSufficientLife())
        {
            if (!ScreenGate.Open(MenuType.AddLife))
                Toast.Show(NoLivesText, 1.5f);
            return;
        }
        // The popup and the level scene play the asset the game manager holds for the current level.
        _gameManager?.GetCurrentLevelCollectiblesData();
        if (ScreenGate.Open(MenuType.PreLevelPopup, ShowPreLevel))
            return;
        // Without the popup the level starts at once, behind the cover.
        _starting = true;
        LevelExit.ToLevel();
    }

    public void BonusLevelBtn() => ScreenGate.Open(MenuType.BonusLevel);

    /// <summary>Opens the special event screen (also the end of the return after an event level).</summary>
    public void SpecialEventBtn() => ScreenGate.Open(MenuType.SpecialEvent, HomeUi.ShowAutoOpened);

    private void AfterPlaySquash()
    {
        ActivePlayBtn(true);
        ShowLevel(GameData.CurrentLevel);
    }

    private static void Squash(RectTransform rect, Action done)
    {
        Tweens.Kill(rect);
        Tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(rect.TweenScale(new Vector3(0.85f, 1.2f, 1f), 0.12f).SetEase(Ease.InOutSine))
            .Append(rect.TweenScale(new Vector3(1.2f, 0.85f, 1f), 0.12f).SetEase(Ease.InOutSine))
            .Append(rect.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack, 1.5f))
            .SetTarget(rect)
            .OnComplete(done);
    }

    private static string? At(string?[] list, int index) => index < list.Length ? list[index] : null;

    // The palette can change in the settings while the home screen stands.
    protected override void LateUpdate()
    {
        if (_paletteVersion != Accessibility.Version)
            ShowDifficultyColour();
    }

    private void ShowDifficultyColour()
    {
        _paletteVersion = Accessibility.Version;
        var outlines = Accessibility.ColourBlind && _shownDifficulty < safeTextMat.Length ? safeTextMat : textMat;
        if (_shownDifficulty < outlines.Length)
        {
            Outline(diffText, outlines[_shownDifficulty]);
            Outline(levelText, outlines[_shownDifficulty]);
        }
    }

    private static void Outline(Text? text, Color color)
    {
        if (text != null)
            text.EffectColor = color;
    }
}
