using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>Keys 1 to 4 press the level's power-up buttons, in the bar's order from the left.</summary>
public sealed class PowerupKeys : Component
{
    private static readonly Key[] Keys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>The buttons keys 1 to 4 press; a missing one is skipped.</summary>
    public PowerupButton?[] buttons = [];

    protected override void Update()
    {
        int n = Math.Min(buttons.Length, Keys.Length);
        for (int i = 0; i < n; i++)
        {
            // Through the button, so a hidden or disabled one stays dead as it would to a finger.
            if (Input.GetKeyDown(Keys[i]) && buttons[i] is { btn: { } button })
                button.Click();
        }
    }
}
