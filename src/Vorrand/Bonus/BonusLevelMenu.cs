using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;

namespace Vorrand.Bonus;

/// <summary>The invitation to a scheduled bonus level on the home screen: play it now, or close and keep it for later.</summary>
public sealed class BonusLevelMenu : Menu
{
    /// <summary>Build index of the bonus level scene.</summary>
    public const int BonusSceneIndex = 3;

    public Button? playBtn;
    public Button? closeBtn;

    private bool _starting;

    public BonusLevelMenu()
    {
        type = MenuType.BonusLevel;
    }

    protected override void Start()
    {
        OnButtonPressed(playBtn, PlayBtn);
        OnButtonPressed(closeBtn, CloseBtn);
    }

    protected override void OnEnable() => _starting = false;

    /// <summary>Covers the screen, closes the invitation and loads the bonus scene; a second tap does nothing.</summary>
    public void PlayBtn()
    {
        if (_starting)
            return;
        _starting = true;
        if (Flow.LoadingTransition.Instance is { } transition)
        {
            transition.LevelAnimation(BonusSceneIndex, 0.9f, 0.1f, 0.5f, 0.1f, CloseSelf);
            return;
        }
        CloseSelf();
        if (!SceneManager.IsLoading)
            SceneManager.LoadSceneAsync(BonusSceneIndex);
    }

    /// <summary>Closes the invitation; the bonus button stays on the home screen.</summary>
    public void CloseBtn() => CloseSelf();

    private void CloseSelf()
    {
        var screens = MenuController.Instance;
        if (screens is { } s && s.Type == MenuType.BonusLevel)
            s.CloseMenu();
        else
            Log.Info("[Bonus] The invitation is not on top; nothing to close.");
    }
}
