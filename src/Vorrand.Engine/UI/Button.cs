using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>A clickable element: its click event fires when pressed and released over it while interactable.</summary>
public class Button : Component
{
    public ClickEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Performs a click as the pointer system would.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            OnClick.Invoke();
    }

    // Copies must not share listeners with their template.
    protected override void OnCloned(Component template) => OnClick = new ClickEvent();
}
