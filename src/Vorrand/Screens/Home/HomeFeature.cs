namespace Vorrand.Screens.Home;

/// <summary>
/// One live feature of the home screen: its button (name, icon, caption, column), where it unlocks, the screen
/// it opens, and its badge and per-second countdown when it has them.
/// </summary>
/// <param name="Name">The button's object name, "{Name} Button".</param>
/// <param name="Description">How the log names the feature when its unlock entry is missing.</param>
public sealed record HomeFeature(string Name, string Description, string Icon, string Caption, HomeFeatureSide Side, MenuType Screen)
{
    /// <summary>The remote unlock entry the button follows; <see cref="HomeBtnType.None"/> unlocks at <see cref="UnlockLevel"/>.</summary>
    public HomeBtnType RemoteUnlock { get; init; }

    /// <summary>The fixed unlock level of a feature without a remote entry; such a button always shows.</summary>
    public int UnlockLevel { get; init; }

    /// <summary>The screen a tap opens when it depends on the player's state; <see cref="Screen"/> otherwise.</summary>
    public Func<HomeFeatureButtons, MenuType>? ScreenNow { get; init; }

    /// <summary>Whether <see cref="Screen"/> is filled (its ShowMenu) right after it opens.</summary>
    public bool FillsScreen { get; init; } = true;

    /// <summary>The count on the button's badge (hidden at 0); null for a button without one.</summary>
    public Func<HomeFeatureButtons, int>? Badge { get; init; }

    /// <summary>The per-second rule of the feature's countdown, shown in the caption; null for none.</summary>
    public Action<HomeFeatureButtons>? Tick { get; init; }
}
