using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class InputFieldTests
{
    [Theory]
    [InlineData(CharacterValidation.None, "Hello, world!", "Hello, world!")]
    [InlineData(CharacterValidation.Integer, "-12a3-4", "-1234")]
    [InlineData(CharacterValidation.Integer, "4-2", "42")]
    [InlineData(CharacterValidation.Decimal, "-3.14.15,9", "-3.14159")]
    [InlineData(CharacterValidation.Alphanumeric, "Ab_1 2-c", "Ab12c")]
    [InlineData(CharacterValidation.Name, "jOHN  o'neil", "John O'neil")]
    [InlineData(CharacterValidation.Name, " 'x", "X")]
    [InlineData(CharacterValidation.EmailAddress, "@me..you@ex.com", "me.you@ex.com")]
    public void ValidationFiltersTypedText(CharacterValidation validation, string typed, string expected)
    {
        using var ui = new UIFixture();
        var field = Field(ui);
        field.characterValidation = validation;
        Type(ui, field, typed);
        Assert.Equal(expected, field.text);
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, CharacterValidation.Integer, InputType.Standard, TouchScreenKeyboardType.NumberPad)]
    [InlineData(ContentType.Pin, CharacterValidation.Integer, InputType.Password, TouchScreenKeyboardType.NumberPad)]
    [InlineData(ContentType.EmailAddress, CharacterValidation.EmailAddress, InputType.Standard, TouchScreenKeyboardType.EmailAddress)]
    [InlineData(ContentType.Password, CharacterValidation.None, InputType.Password, TouchScreenKeyboardType.Default)]
    public void ContentTypeSetsValidationInputAndKeyboard(ContentType type, CharacterValidation validation, InputType input, TouchScreenKeyboardType keyboard)
    {
        using var ui = new UIFixture();
        var field = Field(ui);
        field.contentType = type;
        Assert.Equal((validation, input, keyboard), (field.characterValidation, field.inputType, field.keyboardType));
        field.characterValidation = CharacterValidation.Alphanumeric;
        Assert.Equal(ContentType.Custom, field.contentType);
    }

    [Fact]
    public void CharacterLimitHoldsTypedAndAssignedText()
    {
        using var ui = new UIFixture();
        var field = Field(ui);
        field.characterLimit = 5;
        Type(ui, field, "abcdefgh");
        Assert.Equal("abcde", field.text);
        field.text = "0123456789";
        Assert.Equal("01234", field.text);
        field.characterLimit = 3;
        Assert.Equal("012", field.text);
    }

    [Fact]
    public void PasswordShowsMasksAndValueChangesFirePerEditAndEndEditOnce()
    {
        using var ui = new UIFixture();
        var field = Field(ui);
        field.inputType = InputType.Password;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        Type(ui, field, "ab");
        Type(ui, field, "c");
        ui.Host.Tap(KeyCode.Backspace);
        Assert.Equal("**", field.textComponent!.text);
        Assert.Equal(new[] { "ab", "abc", "ab" }, changes);
        ui.Host.Tap(KeyCode.Return);
        Assert.Equal(new[] { "ab" }, ends);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void ShiftArrowsSelectAndCopyPasteGoesThroughTheClipboard()
    {
        using var ui = new UIFixture();
        var field = Field(ui);
        Type(ui, field, "truck");
        ui.Host.Input.Press(KeyCode.LeftShift);
        ui.Host.Tap(KeyCode.LeftArrow);
        ui.Host.Tap(KeyCode.LeftArrow);
        ui.Host.Input.Release(KeyCode.LeftShift);
        ui.Host.Input.Press(KeyCode.LeftControl);
        ui.Host.Tap(KeyCode.C);
        ui.Host.Input.Release(KeyCode.LeftControl);
        Assert.Equal("ck", ui.Host.Run.Input.clipboard);
        ui.Host.Tap(KeyCode.End);
        ui.Host.Input.Press(KeyCode.LeftControl);
        ui.Host.Tap(KeyCode.V);
        ui.Host.Input.Release(KeyCode.LeftControl);
        Assert.Equal("truckck", field.text);
    }

    [Fact]
    public void ReadOnlyFieldKeepsItsText()
    {
        using var ui = new UIFixture();
        var field = Field(ui);
        field.text = "fixed";
        field.readOnly = true;
        Type(ui, field, "xyz");
        ui.Host.Tap(KeyCode.Backspace);
        Assert.Equal("fixed", field.text);
    }

    [Fact]
    public void ClickingPlacesTheCaretAndEscapeRestoresTheText()
    {
        using var ui = new UIFixture();
        var field = Field(ui);
        field.text = "abcdef";
        var label = field.textComponent!;
        ui.Layout();
        var r = label.rectTransform.GetScreenRect();
        // Fixed metrics at size 20: each character is 10 units wide.
        ui.Click(new Vector2(r.xMin + 31, r.center.Y));
        Assert.True(field.isFocused);
        Assert.Equal(3, field.caretPosition);
        ui.Host.Input.Type("Z");
        ui.Host.Frames(1);
        Assert.Equal("abcZdef", field.text);
        ui.Host.Tap(KeyCode.Escape);
        Assert.Equal("abcdef", field.text);
    }

    private static InputField Field(UIFixture ui)
    {
        var field = ui.Add<InputField>("Field", size: new Vector2(400, 40));
        field.gameObject.AddComponent<Image>();
        var label = ui.Add<Text>("Text", field.transform, new Vector2(400, 40));
        label.fontSize = 20;
        label.alignment = TextAnchor.MiddleLeft;
        field.textComponent = label;
        return field;
    }

    private static void Type(UIFixture ui, InputField field, string text)
    {
        if (!field.isFocused) field.ActivateInputField();
        ui.Host.Input.Type(text);
        ui.Host.Frames(1);
    }
}
