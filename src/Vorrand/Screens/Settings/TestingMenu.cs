using System.Globalization;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Screens.Settings;

/// <summary>
/// The testers' panel on the overlay: level jumps, coins, power-ups, the frame counter and a reload. It sits on
/// the overlay's test node, which is active only in test mode; T or a three-finger touch shows and hides it.
/// </summary>
public sealed class TestingMenu : Component
{
    /// <summary>Power-ups one button gives.</summary>
    public const int PowerUpAmount = 5;

    /// <summary>The panel shown and hidden.</summary>
    public GameObject? testingMenu;

    /// <summary>The level number to jump to.</summary>
    public InputField? inputField;

    // The three-finger touch has fired and waits for every finger to lift.
    private bool _hasTriggered;

    protected override void Update()
    {
        // A T typed into a text field is a letter, not the panel's key.
        if (Input.GetKeyDown(Key.T) && EventSystem.Focused is not InputField)
            ShowMenu();
        int touches = 0;
        bool began = false;
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            if (p.Id <= 0 || !p.IsDown) // the mouse is pointer 0; touches have further ids
                continue;
            touches++;
            began |= p.WentDown;
        }
        if (touches == 3 && began && !_hasTriggered)
        {
            _hasTriggered = true;
            ShowMenu();
        }
        else if (touches == 0)
        {
            _hasTriggered = false;
        }
    }

    /// <summary>Shows the panel when hidden, hides it when shown.</summary>
    public void ShowMenu()
    {
        if (testingMenu != null)
            testingMenu.SetActive(!testingMenu.ActiveSelf);
    }

    /// <summary>Makes the typed level the current one and loads its asset; an empty field or a number below 1 does nothing.</summary>
    public void SetLevelFromInputField()
    {
        string text = inputField?.Text ?? "";
        if (text.Length == 0)
            return;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level <= 0)
        {
            Log.Warning($"[Testing] \"{text}\" is no level number");
            return;
        }
        level = Math.Min(level, GameManager.MaxLevel);
        GameData.CurrentLevel = level;
        GameManager.Instance?.GetCurrentLevelCollectiblesData();
        Toast.Show("Level " + level.ToString(CultureInfo.InvariantCulture), 1f);
    }

    /// <summary>Moves the current level by <paramref name="level"/>, never below level 1 nor past the last.</summary>
    public void AddLevel(int level)
    {
        GameData.CurrentLevel = (int)Math.Clamp((long)GameData.CurrentLevel + level, 1, GameManager.MaxLevel);
        Toast.Show("Level " + GameData.CurrentLevel.ToString(CultureInfo.InvariantCulture), 1f);
    }

    public void AddCoins(int coins) => InventoryManager.AddCoins(coins);

    /// <summary>Gives <see cref="PowerUpAmount"/> of <paramref name="type"/>.</summary>
    public void AddPowerUp(PowerupType type) => InventoryManager.AddPowerup(type, PowerUpAmount);

    public void ShowHideFPS()
    {
        if (FPSCounterManager.Instance is { } counter)
            counter.ShowFPS();
        else
            Log.Warning("[Testing] there is no frame counter");
    }

    /// <summary>Loads the active scene again, behind the cover when there is one.</summary>
    public void Reload()
    {
        if (LoadingTransition.Instance is { } transition)
            transition.LevelReloadAnimation(0.5f, 0f, 0.5f, 0.1f, null);
        else
            SceneManager.LoadSceneAsync(SceneManager.ActiveScene.BuildIndex);
    }
}
