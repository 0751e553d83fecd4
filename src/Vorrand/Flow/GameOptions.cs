namespace Vorrand.Flow;

/// <summary>How this run was asked to play, from the command line.</summary>
public static class GameOptions
{
    /// <summary>The built-in bot plays.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>End the run when the level opened with --level reaches its outcome.</summary>
    public static bool FinishAfterLevel { get; set; }

    /// <summary>Chance per attempt that the bot's attention slips (see AutoPilot); 0 plays every level to win.</summary>
    public static float BotSlipChance { get; set; }

    /// <summary>How well the bot steers in a level (--bot-skill).</summary>
    public static Gameplay.BotSkill BotSkill { get; set; }

    /// <summary>A screen the bot does not tap (one being photographed); None for none.</summary>
    public static Screens.MenuType BotLeavesAlone { get; set; }

    /// <summary>The game's test mode (--test-mode): the ad policy's test switch, the testing panel and the frame counter.</summary>
    public static bool TestMode { get; set; }

    /// <summary>A screen to open once the home screen is ready (--open); None for none.</summary>
    public static Screens.MenuType OpenOnHome { get; set; }

    /// <summary>The bonus asset a run opened with --level bonus:N plays; 0 lets the bonus level choose.</summary>
    public static int BonusLevel { get; set; }

    /// <summary>A countdown every normal level gets instead of its own (--level-time, to measure a level's pace); 0 for their own.</summary>
    public static int LevelSeconds { get; set; }

    public static void Reset()
    {
        LevelSeconds = 0;
        BonusLevel = 0;
        OpenOnHome = Screens.MenuType.None;
        BotLeavesAlone = Screens.MenuType.None;
        Autoplay = false;
        BotSlipChance = 0f;
        BotSkill = Gameplay.BotSkill.Expert;
        FinishAfterLevel = false;
        TestMode = false;
    }
}
