using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>A clickable element: its click event fires when pressed and released over it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public ClickEvent OnClick { get; private set; } = new();

    public override bool CanSubmit => true;

    /// <summary>Performs a click as the pointer system would.</summary>
    public void Click()
    {
        if (IsInteractable() && IsActiveAndEnabled)
            OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    internal override void Submit() => Click();

    // Copies must not share listeners with their template.
    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        OnClick = new ClickEvent();
    }
}
