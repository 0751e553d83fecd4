using System.Globalization;
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Economy;

/// <summary>
/// Drives the lives widget of the main menu: the count, "Full" or the time to the next life, the plus sign
/// while lives are missing, and the unlimited-lives look with its time left. A tap opens the get-more-lives
/// screen while lives are missing. Lives due on the countdown are added here, one per tick.
/// </summary>
public sealed class LifeManager : Component
{
    /// <summary>The life cap.</summary>
    public const int MaxLives = InventoryManager.MaxLives;

    /// <summary>The countdown key of unlimited lives.</summary>
    public const string TimerKey = GameData.InfinityLifeKey;

    public const string FullText = "Full";

    private static readonly double PerLifeSeconds = TimeSpan.FromMinutes(InventoryManager.LifeTime).TotalSeconds;

    public Text? totalLifeText;
    public Text? timeText;

    /// <summary>The plus sign, shown while lives can be added.</summary>
    public GameObject? addBtn;

    /// <summary>The widget's button.</summary>
    public Button? btn;

    /// <summary>The unlimited-lives icon.</summary>
    public GameObject? infiniteLife;

    private Action? _onSecondTick;
    private Action? _onUpdateLife;
    private bool _showsUnlimited;

    /// <summary>
    /// Adds the manager to <paramref name="counter"/> with the parts it drives: the whole widget becomes its
    /// button, a plus badge sits at the pill's end and a clock covers the heart while unlimited lives run.
    /// </summary>
    public static LifeManager AttachTo(LivesCounter counter)
    {
        ArgumentNullException.ThrowIfNull(counter);
        var existing = counter.GetComponent<LifeManager>();
        if (existing != null)
            return existing;
        var root = counter.GameObject.RectTransform!;
        float h = Theme.CounterHeight;

        // An invisible cover takes the taps of the whole widget; they reach the button on the root.
        UiKit.Image(root, null, new Color(1f, 1f, 1f, 0f), name: "Touch", raycast: true).RectTransform.Fill();
        var button = counter.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        counter.GameObject.AddComponent<PressFeedback>();

        const float plusSize = 40f;
        var plus = UiKit.Image(root, UiSprites.Circle, Theme.Green, name: "Add Life");
        plus.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(plusSize));
        UiKit.Icon(plus.RectTransform, Icons.Plus, plusSize * 0.7f);
        if (counter.status?.RectTransform.ParentRect is { } slot)
            slot.OffsetMax = new Vector2(-plusSize * 0.5f - 6f, slot.OffsetMax.Y);

        GameObject unlimited;
        if (counter.heart != null)
        {
            float heart = counter.heart.RectTransform.Size.X;
            unlimited = UiKit.Icon(counter.heart.RectTransform, Icons.Clock, heart * 0.62f, new Vector2(0f, 2f), "Unlimited Lives").GameObject;
        }
        else
        {
            unlimited = UiKit.Icon(root, Icons.Clock, h, name: "Unlimited Lives").GameObject;
        }
        unlimited.SetActive(false);

        return counter.GameObject.AddComponent(new LifeManager
        {
            totalLifeText = counter.count,
            timeText = counter.status,
            addBtn = plus.GameObject,
            btn = button,
            infiniteLife = unlimited,
        });
    }

    protected override void Start()
    {
        if (btn != null)
            Utils.OnButtonPressed(btn, BtnPressed);
        OnSecondTick();
    }

    protected override void OnEnable()
    {
        EventHandler.OnSecondTick += _onSecondTick ??= OnSecondTick;
        EventHandler.UpdateLife += _onUpdateLife ??= UpdateLife;
        UpdateLife();
    }

    protected override void OnDisable()
    {
        if (_onSecondTick != null)
            EventHandler.OnSecondTick -= _onSecondTick;
        if (_onUpdateLife != null)
            EventHandler.UpdateLife -= _onUpdateLife;
    }

    /// <summary>A tap: the get-more-lives screen while lives are missing and unlimited lives do not run.</summary>
    public void BtnPressed()
    {
        if (InventoryManager.HasInfiniteLives || GameData.Life >= MaxLives)
            return;
        MenuController.Instance?.OpenMenu(MenuType.AddLife);
    }

    /// <summary>The count, or the unlimited-lives look.</summary>
    public void UpdateLife()
    {
        if (InventoryManager.HasInfiniteLives)
        {
            addBtn?.SetActive(false);
            infiniteLife?.SetActive(true);
            return;
        }
        infiniteLife?.SetActive(false);
        int lives = InventoryManager.Lives;
        SetText(totalLifeText, NumberText.Of(lives));
        if (lives > MaxLives - 1)
        {
            addBtn?.SetActive(false);
            SetText(timeText, FullText);
        }
    }

    /// <summary>Every second: the unlimited time left, "Full", or the time to the next life, which is added when due.</summary>
    public void OnSecondTick()
    {
        addBtn?.SetActive(true);
        infiniteLife?.SetActive(false);
        var unlimited = Timer.RemindingTimeSpan(TimerKey);
        bool hasUnlimited = unlimited > TimeSpan.Zero;
        if (hasUnlimited)
        {
            _showsUnlimited = true;
            addBtn?.SetActive(false);
            infiniteLife?.SetActive(true);
            SetText(timeText, Utils.TimeFormatText(unlimited));
        }
        else if (_showsUnlimited)
        {
            // Unlimited lives just ran out: back to the count.
            _showsUnlimited = false;
            SetText(timeText, "");
            UpdateLife();
        }

        if (InventoryManager.Lives > MaxLives - 1)
        {
            addBtn?.SetActive(false);
            if (!hasUnlimited)
                SetText(timeText, FullText);
            return;
        }

        var left = InventoryManager.LifeTimerLeft;
        if (left > TimeSpan.Zero)
        {
            var next = InventoryManager.NextLifeFromRemaining(left.TotalSeconds, PerLifeSeconds);
            if (hasUnlimited)
                return;
            SetText(timeText, string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", next.Minutes, next.Seconds));
            if (next > TimeSpan.FromSeconds(1))
                return;
        }
        AddLife();
    }

    /// <summary>One life more, while lives are missing.</summary>
    public void AddLife()
    {
        if (InventoryManager.Lives >= MaxLives)
            return;
        InventoryManager.AddLife(1);
        UpdateLife();
    }

    private static void SetText(Text? text, string content)
    {
        if (text != null)
            text.Content = content;
    }
}
