/*
 * Checks an input field's focus, typing, filtering and events by sending it clicks, characters and
 * keys through a headless host. The constructor builds a field at the canvas centre with a text
 * and a placeholder child, and records the three kinds of event in one list. A test normally
 * clicks the field to focus it, types, steps a frame so that the input is handled, then compares
 * the text and the recorded events.
 */
using System.Numerics;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// The field is 400 x 60 about the canvas centre, so this point lies inside it.
    /// </summary>
    private static readonly Vector2 OnField = new(960, 540);

    private readonly UiFixture ui = new();
    private readonly InputField field;
    private readonly Text shown;
    private readonly Image placeholder;
    private readonly List<string> events = [];

    public InputFieldTests()
    {
        var rt = ui.Child("Account", Vector2.Zero, new Vector2(400, 60));
        UiFixture.AddImage(rt);
        field = rt.GameObject.AddComponent<InputField>();
        shown = UiFixture.Child(rt, "Text", Vector2.Zero, new Vector2(400, 60)).GameObject.AddComponent<Text>();
        // The text and the placeholder cover the whole field, so both are taken out of hit testing
        // to let a click land on the field's own image.
        shown.RaycastTarget = false;
        placeholder = UiFixture.AddImage(UiFixture.Child(rt, "Placeholder", Vector2.Zero, new Vector2(400, 60)));
        placeholder.RaycastTarget = false;
        field.TextComponent = shown;
        field.Placeholder = placeholder;
        // The three listeners share one list, so a test can check the order between different
        // kinds of event.
        field.OnValueChanged.AddListener(t => events.Add($"changed {t}"));
        field.OnEndEdit.AddListener(t => events.Add($"end {t}"));
        field.OnSubmit.AddListener(t => events.Add($"submit {t}"));
        ui.Frame();
    }

    /// <summary>
    /// A limit of 0 means no limit. An integer field takes a minus only at the front: "-12a-3"
    /// loses the letter and the second minus and becomes "-123". A password keeps its real text and
    /// shows one star per character.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "ab 1\u4e2d", "ab 1\u4e2d", "ab 1\u4e2d")]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc", "abc")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a-3", "-123", "-123")]
    [InlineData(InputContentType.Password, 0, "pw9", "pw9", "***")]
    public void Typed_characters_reach_the_focused_field_as_its_content_type_allows(InputContentType type, int limit, string typed, string text, string display)
    {
        field.ContentType = type;
        field.CharacterLimit = limit;
        ui.Headless.Click(OnField);

        ui.Headless.Input.Type(typed);
        ui.Headless.Step();

        Assert.Equal(text, field.Text);
        Assert.Equal(display, shown.Value);
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void Nothing_is_typed_into_a_field_without_focus()
    {
        // There is no click first, so the characters have nowhere to go and the placeholder stays
        // visible.
        ui.Headless.Input.Type("abc");
        ui.Headless.Step();

        Assert.Equal("", field.Text);
        Assert.True(placeholder.Enabled);
    }

    [Fact]
    public void Backspace_deletes_and_enter_ends_the_edit_and_submits()
    {
        ui.Headless.Click(OnField);
        ui.Headless.Input.Type("abc");
        ui.Headless.PressKey(Key.Backspace);
        ui.Headless.PressKey(Key.Enter);
        // Enter has already taken the focus away, so this character must not reach the text.
        ui.Headless.Input.Type("x");
        ui.Headless.Step();

        Assert.Equal("ab", field.Text);
        Assert.False(field.IsFocused);
        // Each typed character raises its own change, and so does the deletion. Enter reports the
        // end of the edit before the submit, both with the final text.
        Assert.Equal(["changed a", "changed ab", "changed abc", "changed ab", "end ab", "submit ab"], events);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit()
    {
        ui.Headless.Click(OnField);
        ui.Headless.Input.Type("7");
        ui.Headless.Step();

        // This point is outside the field, so the press takes the focus away. That ends the edit
        // but does not submit it, which only Enter does in these tests.
        ui.Headless.Click(new Vector2(100, 100));

        Assert.False(field.IsFocused);
        Assert.Equal(["changed 7", "end 7"], events);
    }

    public void Dispose() => ui.Dispose();
}
