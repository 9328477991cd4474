using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A text field style: text, limits, content and line types, caret, selection, and the end-of-edit sound.</summary>
[Serializable]
public class QELDUIStyleComponentInputField : QELDUIStyleComponentSelectable
{
    public bool Text_sync = true;
    public string Text = "";
    public bool characterLimit_sync = true;

    /// <summary>Maximum characters; 0 is unlimited.</summary>
    public int characterLimit;
    public bool contentType_sync = true;
    public ContentType contentType = ContentType.Standard;
    public bool lineType_sync = true;
    public LineType lineType = LineType.SingleLine;
    public bool inputType_sync = true;
    public InputType inputType = InputType.AutoCorrect;
    public bool keyBoardType_sync = true;
    public TouchScreenKeyboardType keyBoardType = TouchScreenKeyboardType.Default;
    public bool CharacterValidation_sync = true;
    public CharacterValidation CharacterValidation = CharacterValidation.None;
    public bool CaretBlinkRate_sync = true;
    public float CaretBlinkRate = 0.85f;
    public bool CaretWidth_sync = true;
    public int CaretWidth = 1;
    public bool CustomCaretColor_sync = true;
    public bool CustomCaretColor;
    public bool CaretColor_sync = true;
    public Color CaretColor = new(50 / 255f, 50 / 255f, 50 / 255f, 1);
    public bool SelectionColor_sync = true;
    public Color SelectionColor = new(168 / 255f, 206 / 255f, 1, 1);
    public bool HideMobileInput_sync = true;
    public bool HideMobileInput;
    public bool Readonly_sync = true;
    public bool Readonly;
    public QELDUISoundEffectAudioSource onEndEdit = new() { PlayOnAwake = false };

    public QELDUIStyleComponentInputField() => Type = UIComponentType.InputField;

    public QELDUIStyleComponentInputField(string name) : base(name) => Type = UIComponentType.InputField;

    /// <summary>Gives the end-of-edit sound the click clip and the effects group.</summary>
    public void LoadFiles() => UISoundFiles.Fill(onEndEdit, stopWithoutMixer: true);
}
