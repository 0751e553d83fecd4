using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>An on / off switch: a click flips it; its check graphic is shown while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            UpdateGraphic();
        }
    }

    /// <summary>The state; setting a new value raises <see cref="OnValueChanged"/>.</summary>
    /// <remarks>Hides only the life cycle's internal flag of the same name, which outside code never sees.</remarks>
    public new bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public override bool CanSubmit => true;

    /// <summary>Sets the state without raising the change event (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        UpdateGraphic();
    }

    public void OnPointerClick(PointerEventData eventData) => Submit();

    internal override void Submit()
    {
        if (IsInteractable() && IsActiveAndEnabled)
            IsOn = !_isOn;
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        OnValueChanged = new UiEvent<bool>();
    }

    private void UpdateGraphic()
    {
        if (_graphic != null)
            _graphic.Enabled = _isOn;
    }
}
