using Vorrand.Engine.UI;

namespace Vorrand.Screens.Outcome;

/// <summary>A two-button confirmation on the overlay: either answer closes it.</summary>
public sealed class YesNoMenu : Menu
{
    public Button? yesBtn;
    public Button? noBtn;

    protected override void Start()
    {
        OnButtonPressed(yesBtn, YesBtn);
        OnButtonPressed(noBtn, NoBtn);
    }

    public void YesBtn() => CloseTop();

    public void NoBtn() => CloseTop();

    private static void CloseTop()
    {
        var overlay = MenuControllerDdl.Instance;
        if (overlay != null && overlay.MenuStack.Count > 0)
            overlay.CloseMenu();
    }
}
