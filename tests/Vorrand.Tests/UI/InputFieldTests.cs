using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

/// <summary>A text field driven the way a player drives it: clicks, typed characters and keys arriving through Input, frame by frame.</summary>
public sealed class InputFieldTests : UiTest
{
    private readonly Canvas _canvas;
    private readonly InputField _field;
    private readonly Text _label;
    private readonly Image _caret;
    private readonly List<string> _submitted = [];
    private readonly List<string> _ended = [];

    public InputFieldTests()
    {
        _canvas = MakeCanvas();
        var background = MakeImage("Field", _canvas.Transform, new Vector2(400f, 80f), new Vector2(0f, 200f));
        _label = MakeRect("Text", background.Transform, new Vector2(360f, 60f)).GameObject.AddComponent<Text>();
        _caret = MakeImage("Caret", _label.Transform, new Vector2(3f, 40f));
        _field = background.GameObject.AddComponent(new InputField { TextComponent = _label, Caret = _caret, CharacterLimit = 15 });
        _field.OnSubmit.AddListener(_submitted.Add);
        _field.OnEndEdit.AddListener(_ended.Add);
        MakeImage("Elsewhere", _canvas.Transform, new Vector2(200f, 80f), new Vector2(0f, -300f)).GameObject.AddComponent<Button>();
        RunFrames(1);
    }

    private static readonly Vector2 FieldPoint = new(360f, 1280f - 640f - 200f); // Input counts y down from the top
    private static readonly Vector2 ElsewherePoint = new(360f, 1280f - 640f + 300f);

    // One frame in which the mouse goes down and up at a point.
    private void Tap(Vector2 at)
    {
        QueueInput(() =>
        {
            Input.SetPointer(0, at, true);
            Input.SetPointer(0, at, false);
        });
        RunFrames(1);
    }

    private void Type(string text, bool backspace = false)
    {
        QueueInput(() =>
        {
            if (backspace)
                Input.KeyDown(Key.Backspace);
            Input.TypeText(text);
        });
        RunFrames(1);
        if (backspace)
        {
            QueueInput(() => Input.KeyUp(Key.Backspace));
            RunFrames(1);
        }
    }

    [Fact]
    public void A_clicked_field_takes_typing_and_backspace_up_to_its_limit_and_enter_submits_while_it_keeps_editing()
    {
        Type("ignored"); // not focused yet
        Assert.Equal("", _field.Text);

        Tap(FieldPoint);
        Assert.True(_field.IsEditing);
        Type("Hello");
        Type(" World");
        Type("", backspace: true);
        Assert.Equal("Hello Worl", _field.Text);
        Assert.Equal("Hello Worl", _label.Content);
        Type("d and more text");
        Assert.Equal("Hello World and", _field.Text); // 15 characters
        PressKey(Key.Enter);

        Assert.Equal(["Hello World and"], _submitted);
        Assert.True(_field.IsEditing);
        Assert.Empty(_ended);
    }

    [Fact]
    public void Editing_ends_once_when_the_focus_moves_on_and_the_caret_shows_only_while_editing()
    {
        Tap(FieldPoint);
        Type("abc");
        Assert.True(_caret.Enabled); // typing shows the caret at once
        float caretX = _caret.RectTransform.AnchoredPosition.X;
        Type("def");
        Assert.True(_caret.RectTransform.AnchoredPosition.X > caretX); // it follows the text
        PressKey(Key.Left); // the arrows stay in the field
        Assert.Same(_field, EventSystem.Focused);
        Tap(FieldPoint); // pressing the field again keeps editing
        Assert.Empty(_ended);

        Tap(ElsewherePoint);
        RunFrames(2);
        Type("ghi");

        Assert.Equal(["abcdef"], _ended);
        Assert.False(_field.IsEditing);
        Assert.False(_caret.Enabled);
        Assert.Equal("abcdef", _field.Text);
    }

    [Theory]
    [InlineData("a\tb\nc\u0000d\u001b\u2028e", "abcde")] // control and line-break characters never get in
    [InlineData("שלום", "שלום")]
    [InlineData("<color=red>x</color>", "<color=red>x</c")] // taken literally, cut at 15
    [InlineData("Zoë🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂", "Zoë🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂")] // 15 characters, no pair split
    public void Odd_typing_is_cleaned_and_counted_by_characters(string typed, string expected)
    {
        Tap(FieldPoint);
        Type(typed);

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Backspace_takes_a_character_outside_the_basic_plane_away_whole()
    {
        Tap(FieldPoint);
        Type("ab🙂");
        Type("", backspace: true);
        Assert.Equal("ab", _field.Text);
        Type("", backspace: true);
        Type("", backspace: true);
        Type("", backspace: true); // nothing left to take
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void A_number_field_takes_digits_only_and_the_value_set_from_code_is_cleaned_too()
    {
        _field.ContentType = InputContentType.IntegerNumber;
        _field.CharacterLimit = 4;
        Tap(FieldPoint);
        Type("-1x2 ٣3");
        Assert.Equal("123", _field.Text);

        var changes = new List<string>();
        _field.OnValueChanged.AddListener(changes.Add);
        _field.Text = "98765";
        _field.Text = "9876";

        Assert.Equal("9876", _field.Text);
        Assert.Equal(["9876"], changes);
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_drops_values_that_are_no_character()
    {
        Input.BeginFrame();
        Input.TypeCharacter(0x1F642);
        Input.TypeCharacter(0xD800); // a lone surrogate half
        Input.TypeCharacter(0x110000);
        Input.TypeCharacter('x');
        Assert.Equal("🙂x", Input.TypedText.ToString());

        Input.BeginFrame();
        Assert.True(Input.TypedText.IsEmpty);
    }
}
