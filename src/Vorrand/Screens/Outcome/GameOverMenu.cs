using Vorrand.Engine.UI;

namespace Vorrand.Screens.Outcome;

/// <summary>The loss screen of the first two levels: try again, with no life lost and no statistic changed.</summary>
public sealed class GameOverMenu : Menu
{
    public Button? _restartButton;

    private bool _restarting;

    public GameOverMenu()
    {
        type = MenuType.GameOver;
    }

    protected override void Start() => OnButtonPressed(_restartButton, RestartBtn);

    protected override void OnEnable() => _restarting = false;

    /// <summary>Reloads the level, once.</summary>
    public void RestartBtn()
    {
        if (_restarting)
            return;
        _restarting = true;
        Flow.GameManager.Instance?.DropAttemptCoins();
        LevelExit.ToLevel();
    }
}
