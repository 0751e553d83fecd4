using System.Globalization;
using System.Numerics;
using System.Text;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Label = Vorrand.Engine.UI.Text;

namespace Vorrand.Engine.UI;

/// <summary>
/// A one-line text field. A click (or Tab) focuses it and starts editing; typed characters go at the end,
/// Backspace takes the last one away, Enter raises <see cref="OnSubmit"/> (the field stays in editing until its
/// owner calls <see cref="DeactivateInputField"/> or the focus moves on). Control and line-break characters are
/// never taken in. Characters are counted as Unicode scalar values, so a character outside the basic plane is
/// never split by the limit or by Backspace.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    /// <summary>Seconds the caret is shown, then hidden, while editing.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private string _text = "";
    private bool _editing;
    private float _blink;
    private float _caretX = float.NaN;
    private readonly StringBuilder _edit = new();

    /// <summary>The label that shows the value.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the value is empty (a hint such as "Enter your name").</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The blinking caret, a thin graphic inside <see cref="TextComponent"/>'s rectangle; placed after the last character.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>Most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters are taken in.</summary>
    public InputContentType ContentType { get; set; }

    /// <summary>Raised with the new value after each change by typing or by <see cref="Text"/>.</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the value when Enter is pressed in the field.</summary>
    public UiEvent<string> OnSubmit { get; private set; } = new();

    /// <summary>Raised with the value when editing ends (the focus moved on, or the field was deactivated or hidden).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>True between the focus arriving and editing ending.</summary>
    public bool IsEditing => _editing;

    public override bool CanSubmit => true;

    /// <summary>The value; what is set is cleaned like typing (refused characters dropped, cut at the limit).</summary>
    public string Text
    {
        get => _text;
        set
        {
            string clean = Clean(value);
            if (clean == _text)
                return;
            _text = clean;
            Refresh();
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>Sets the value (cleaned like typing) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        _text = Clean(value);
        Refresh();
    }

    /// <summary>Takes the keyboard focus and starts editing.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || !IsActiveAndEnabled)
            return;
        EventSystem.SetFocus(this);
        BeginEdit();
    }

    /// <summary>Ends editing and gives the focus up.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
            EventSystem.SetFocus(null);
        EndEdit();
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press clears the focus before it reaches us; pressing the field being edited keeps editing.
        if (_editing)
            EventSystem.SetFocus(this);
    }

    /// <summary>Takes this frame's typing: a Backspace first, then the typed characters in order.</summary>
    internal void ReceiveTyping(ReadOnlySpan<char> typed, bool backspace)
    {
        if (!IsInteractable() || !IsActiveAndEnabled)
            return;
        BeginEdit();
        _edit.Clear().Append(_text);
        if (backspace && _edit.Length > 0)
        {
            int cut = _edit.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(_edit[cut]) && char.IsHighSurrogate(_edit[cut - 1]))
                cut--;
            _edit.Length = cut;
        }
        int count = CountCharacters(_edit);
        int i = 0;
        while (i < typed.Length)
        {
            if (Rune.DecodeFromUtf16(typed[i..], out var rune, out int used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            i += Math.Max(1, used);
            if (!Accepts(rune))
                continue;
            if (CharacterLimit > 0 && count >= CharacterLimit)
                break;
            AppendRune(_edit, rune);
            count++;
        }
        if (_edit.Equals(_text.AsSpan()))
            return;
        _text = _edit.ToString();
        _blink = 0f; // the caret shows while typing
        Refresh();
        OnValueChanged.Invoke(_text);
    }

    internal override void Submit()
    {
        if (!IsInteractable() || !IsActiveAndEnabled)
            return;
        BeginEdit();
        OnSubmit.Invoke(_text);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        bool focused = IsFocused && IsInteractable();
        if (focused && !_editing)
            BeginEdit();
        else if (!focused && _editing)
            EndEdit();
        if (_editing)
            UpdateCaret();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _editing = false;
        OnValueChanged = new UiEvent<string>();
        OnSubmit = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
    }

    /// <summary>Number of characters (Unicode scalar values) in <paramref name="text"/>.</summary>
    public static int CountCharacters(ReadOnlySpan<char> text)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            count++;
        }
        return count;
    }

    private static int CountCharacters(StringBuilder text)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            count++;
        }
        return count;
    }

    private bool Accepts(Rune rune)
    {
        if (ContentType == InputContentType.IntegerNumber)
            return rune.Value is >= '0' and <= '9';
        var category = Rune.GetUnicodeCategory(rune);
        return category is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Surrogate);
    }

    private string Clean(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        _edit.Clear();
        int count = 0;
        foreach (var rune in value.EnumerateRunes()) // a lone surrogate arrives as the replacement character
        {
            if (!Accepts(rune))
                continue;
            if (CharacterLimit > 0 && count >= CharacterLimit)
                break;
            AppendRune(_edit, rune);
            count++;
        }
        return _edit.Equals(value.AsSpan()) ? value : _edit.ToString();
    }

    private static void AppendRune(StringBuilder builder, Rune rune)
    {
        Span<char> chars = stackalloc char[2];
        int n = rune.EncodeToUtf16(chars);
        builder.Append(chars[..n]);
    }

    private void BeginEdit()
    {
        if (_editing)
            return;
        _editing = true;
        _blink = 0f;
        _caretX = float.NaN;
        UpdateCaret();
    }

    private void EndEdit()
    {
        if (!_editing)
            return;
        _editing = false;
        if (Caret != null)
            Caret.Enabled = false;
        OnEndEdit.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextComponent != null)
            TextComponent.Content = _text;
        if (Placeholder != null)
            Placeholder.Enabled = _text.Length == 0;
        _caretX = float.NaN;
        if (Caret != null)
            Caret.Enabled = _editing;
    }

    private void UpdateCaret()
    {
        if (Caret == null)
            return;
        _blink += GameTime.UnscaledDeltaTime;
        Caret.Enabled = _blink % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (TextComponent == null || !float.IsNaN(_caretX))
            return;
        // After the last character, wherever the label's alignment puts the line.
        var area = TextComponent.RectTransform.Rect;
        float width = MathF.Min(area.Width, Label.Measurer.MeasureWidth(TextComponent.Font, TextComponent.DisplayFontSize, _text));
        _caretX = ((int)TextComponent.Alignment % 3) switch
        {
            0 => width,
            1 => (area.Width + width) * 0.5f,
            _ => area.Width,
        };
        var caret = Caret.RectTransform;
        caret.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        caret.AnchoredPosition = new Vector2(_caretX + caret.SizeDelta.X, 0f);
    }
}
