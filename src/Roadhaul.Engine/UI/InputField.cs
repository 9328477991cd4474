using System.Numerics;
using System.Text;

namespace Roadhaul.Engine.UI;

/// <summary>
/// An editable text box: typed characters checked by the validation and held within the character limit,
/// single or multi-line, password masking, a placeholder while empty, a blinking caret placed by the pointer,
/// selection by dragging or Shift+arrows, Ctrl+A/C/X/V, read-only mode. <see cref="onValueChanged"/> fires per
/// edit; <see cref="onEndEdit"/> when focus leaves or Enter ends a single-line edit (Escape restores the text).
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ISubmitHandler
{
    [Saved] private string m_Text = "";
    [Saved] private ContentType m_ContentType = ContentType.Standard;
    [Saved] private LineType m_LineType = LineType.SingleLine;
    [Saved] private InputType m_InputType = InputType.Standard;
    [Saved] private TouchScreenKeyboardType m_KeyboardType = TouchScreenKeyboardType.Default;
    [Saved] private CharacterValidation m_CharacterValidation = CharacterValidation.None;
    [Saved] private int m_CharacterLimit;
    public Text? textComponent;
    public Graphic? placeholder;
    public float caretBlinkRate = 0.85f;
    public int caretWidth = 1;
    public bool customCaretColor;
    public Color caretColor = new(50 / 255f, 50 / 255f, 50 / 255f);
    public Color selectionColor = new(168 / 255f, 206 / 255f, 1f, 192 / 255f);
    public bool shouldHideMobileInput;
    public bool readOnly;
    [Saved] private string m_AsteriskChar = "*";
    public SceneEvent<string> onValueChanged = new();
    public SceneEvent<string> onEndEdit = new();

    private bool focused;
    private int caret, anchor;
    private string originalText = "";
    private double blinkStart;
    private InputFieldCaret? caretGraphic;
    private string? shownSource;
    private bool shownMasked;
    private KeyCode repeatKey;
    private double repeatAt;
    private readonly StringBuilder edit = new();

    public string text
    {
        get => m_Text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public bool isFocused => focused;

    /// <summary>The character a password shows for each of its characters.</summary>
    public char asteriskChar
    {
        get => m_AsteriskChar.Length > 0 ? m_AsteriskChar[0] : '*';
        set => m_AsteriskChar = value.ToString();
    }

    public int characterLimit
    {
        get => m_CharacterLimit;
        set { m_CharacterLimit = Math.Max(0, value); SetText(m_Text, true); }
    }

    public ContentType contentType
    {
        get => m_ContentType;
        set { m_ContentType = value; EnforceContentType(); }
    }

    public LineType lineType
    {
        get => m_LineType;
        set
        {
            m_LineType = value;
            if (value != LineType.SingleLine && m_ContentType is not (ContentType.Standard or ContentType.Autocorrected or ContentType.Custom)) m_ContentType = ContentType.Custom;
        }
    }

    public InputType inputType { get => m_InputType; set { m_InputType = value; CustomIfDifferent(); } }
    public TouchScreenKeyboardType keyboardType { get => m_KeyboardType; set { m_KeyboardType = value; CustomIfDifferent(); } }

    public CharacterValidation characterValidation
    {
        get => m_CharacterValidation;
        set { m_CharacterValidation = value; CustomIfDifferent(); SetText(m_Text, true); }
    }

    public bool multiLine => m_LineType != LineType.SingleLine;

    public int caretPosition { get => caret; set { caret = anchor = Math.Clamp(value, 0, m_Text.Length); blinkStart = Now(); } }
    public int selectionAnchorPosition { get => anchor; set => anchor = Math.Clamp(value, 0, m_Text.Length); }
    public int selectionFocusPosition { get => caret; set => caret = Math.Clamp(value, 0, m_Text.Length); }

    internal int DisplayLength => m_Text.Length;

    internal bool caretVisible => caretBlinkRate <= 0 || ((Now() - blinkStart) * caretBlinkRate * 2) % 2 < 1;

    private bool masked => m_InputType == InputType.Password;

    private double Now() => EngineRun.CurrentOrNull?.Time.unscaledTimeAsDouble ?? 0;

    private static (LineType line, InputType input, TouchScreenKeyboardType keyboard, CharacterValidation validation)? Implied(ContentType t) => t switch
    {
        ContentType.Standard => (LineType.SingleLine, InputType.Standard, TouchScreenKeyboardType.Default, CharacterValidation.None),
        ContentType.Autocorrected => (LineType.SingleLine, InputType.AutoCorrect, TouchScreenKeyboardType.Default, CharacterValidation.None),
        ContentType.IntegerNumber => (LineType.SingleLine, InputType.Standard, TouchScreenKeyboardType.NumberPad, CharacterValidation.Integer),
        ContentType.DecimalNumber => (LineType.SingleLine, InputType.Standard, TouchScreenKeyboardType.NumbersAndPunctuation, CharacterValidation.Decimal),
        ContentType.Alphanumeric => (LineType.SingleLine, InputType.Standard, TouchScreenKeyboardType.ASCIICapable, CharacterValidation.Alphanumeric),
        ContentType.Name => (LineType.SingleLine, InputType.Standard, TouchScreenKeyboardType.NamePhonePad, CharacterValidation.Name),
        ContentType.EmailAddress => (LineType.SingleLine, InputType.Standard, TouchScreenKeyboardType.EmailAddress, CharacterValidation.EmailAddress),
        ContentType.Password => (LineType.SingleLine, InputType.Password, TouchScreenKeyboardType.Default, CharacterValidation.None),
        ContentType.Pin => (LineType.SingleLine, InputType.Password, TouchScreenKeyboardType.NumberPad, CharacterValidation.Integer),
        _ => null,
    };

    private void EnforceContentType()
    {
        if (Implied(m_ContentType) is not { } implied) return;
        // Standard and autocorrected text may still span lines.
        if (m_ContentType is not (ContentType.Standard or ContentType.Autocorrected)) m_LineType = implied.line;
        m_InputType = implied.input;
        m_KeyboardType = implied.keyboard;
        m_CharacterValidation = implied.validation;
        SetText(m_Text, true);
    }

    private void CustomIfDifferent()
    {
        if (Implied(m_ContentType) is not { } implied) return;
        if (implied.input != m_InputType || implied.keyboard != m_KeyboardType || implied.validation != m_CharacterValidation) m_ContentType = ContentType.Custom;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        var filtered = Filter(value);
        if (filtered == m_Text) return;
        m_Text = filtered;
        caret = Math.Clamp(caret, 0, m_Text.Length);
        anchor = Math.Clamp(anchor, 0, m_Text.Length);
        Refresh();
        if (notify) onValueChanged.Invoke(m_Text);
    }

    // Runs a whole string through the validation and the limit, as typing it would.
    private string Filter(string value)
    {
        if (m_CharacterValidation == CharacterValidation.None && (m_CharacterLimit == 0 || value.Length <= m_CharacterLimit))
            return multiLine ? value : value.Replace("\n", "").Replace("\r", "");
        var sb = new StringBuilder(value.Length);
        foreach (var ch in value)
        {
            if (m_CharacterLimit > 0 && sb.Length >= m_CharacterLimit) break;
            if (!multiLine && ch is '\n' or '\r') continue;
            var accepted = CharacterValidator.Validate(m_CharacterValidation, sb.ToString(), sb.Length, ch);
            if (accepted != '\0') sb.Append(accepted);
        }
        return sb.ToString();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (textComponent is not null && caretGraphic is null && !gameObject.world.IsAuthoring)
        {
            var obj = new SceneObject(name + " Caret", typeof(RectTransform));
            obj.transform.SetParent(textComponent.transform.parent, false);
            obj.transform.SetSiblingIndex(textComponent.transform.GetSiblingIndex());
            obj.AddComponent<LayoutElement>().ignoreLayout = true;
            caretGraphic = obj.AddComponent<InputFieldCaret>();
            caretGraphic.field = this;
        }
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (focused) Deactivate(false);
        base.OnDisable();
    }

    protected internal override void LateUpdate()
    {
        if (caretGraphic is not null && textComponent is not null)
        {
            // The caret shares the label's rect so their local spaces agree.
            var src = textComponent.rectTransform;
            var dst = caretGraphic.rectTransform;
            if (dst.anchorMin != src.anchorMin) dst.anchorMin = src.anchorMin;
            if (dst.anchorMax != src.anchorMax) dst.anchorMax = src.anchorMax;
            if (dst.pivot != src.pivot) dst.pivot = src.pivot;
            if (dst.sizeDelta != src.sizeDelta) dst.sizeDelta = src.sizeDelta;
            if (dst.anchoredPosition != src.anchoredPosition) dst.anchoredPosition = src.anchoredPosition;
        }
        Refresh();
    }

    /// <summary>Shows the text (masked for passwords) and the placeholder while empty.</summary>
    private void Refresh()
    {
        if (textComponent is not null && (!ReferenceEquals(shownSource, m_Text) || shownMasked != masked))
        {
            shownSource = m_Text;
            shownMasked = masked;
            textComponent.supportRichText = false;
            textComponent.text = masked ? new string(asteriskChar, m_Text.Length) : m_Text;
        }
        if (placeholder is not null)
        {
            bool show = m_Text.Length == 0;
            if (placeholder.enabled != show) placeholder.enabled = show;
        }
    }

    /// <summary>Gives the field keyboard focus and selects it.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !IsInteractable() || textComponent is null) return;
        if (EventSystem.current.currentSelectedGameObject != gameObject) Select();
        if (focused) return;
        focused = true;
        originalText = m_Text;
        caret = m_Text.Length;
        anchor = 0;
        blinkStart = Now();
    }

    /// <summary>Ends editing: <see cref="onEndEdit"/> gets the text.</summary>
    public void DeactivateInputField() => Deactivate(false);

    private void Deactivate(bool cancelled)
    {
        if (!focused) return;
        focused = false;
        if (cancelled) SetText(originalText, true);
        anchor = caret;
        onEndEdit.Invoke(m_Text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        Deactivate(false);
        base.OnDeselect(eventData);
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (!focused) ActivateInputField();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || textComponent is null) return;
        bool wasFocused = focused;
        ActivateInputField();
        var index = IndexAt(eventData.position);
        bool shift = Held(KeyCode.LeftShift) || Held(KeyCode.RightShift);
        caret = index;
        if (!shift || !wasFocused) anchor = index;
        if (eventData.clickCount == 2) SelectWordAt(index);
        blinkStart = Now();
    }

    public void OnPointerClick(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (!focused || textComponent is null) return;
        caret = IndexAt(eventData.position);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    private int IndexAt(Vector2 screen)
    {
        var label = textComponent!;
        return Math.Clamp(label.GetCharacterIndexAt(label.rectTransform.ScreenToLocal(screen)), 0, m_Text.Length);
    }

    private void SelectWordAt(int index)
    {
        int a = index, b = index;
        while (a > 0 && !char.IsWhiteSpace(m_Text[a - 1])) a--;
        while (b < m_Text.Length && !char.IsWhiteSpace(m_Text[b])) b++;
        anchor = a;
        caret = b;
    }

    private bool Held(KeyCode k) => gameObject.world.Run.Input.GetKey(k);

    // A held key acts at once, then after a pause, then repeatedly.
    private bool Pressed(InputState input, KeyCode k)
    {
        if (input.GetKeyDown(k)) { repeatKey = k; repeatAt = Now() + 0.45; return true; }
        if (repeatKey == k && input.GetKey(k) && Now() >= repeatAt) { repeatAt = Now() + 0.04; return true; }
        return false;
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!focused) return;
        eventData.Use();
        var input = gameObject.world.Run.Input;
        bool ctrl = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (input.GetKeyDown(KeyCode.Escape))
        {
            eventData.eventSystem.UseCancel();
            Deactivate(true);
            return;
        }
        if (input.GetKeyDown(KeyCode.Tab)) { Deactivate(false); Selectable.FindByTabOrder(this, shift ? -1 : 1)?.Select(); return; }
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            if (m_LineType == LineType.MultiLineNewline && !readOnly) { Insert("\n"); return; }
            Deactivate(false);
            return;
        }
        if (ctrl)
        {
            if (input.GetKeyDown(KeyCode.A)) { anchor = 0; caret = m_Text.Length; return; }
            if (input.GetKeyDown(KeyCode.C)) { Copy(input); return; }
            if (input.GetKeyDown(KeyCode.X)) { Copy(input); if (!readOnly) DeleteSelection(); return; }
            if (input.GetKeyDown(KeyCode.V)) { if (!readOnly) Insert(input.clipboard); return; }
        }
        if (Pressed(input, KeyCode.LeftArrow)) MoveCaret(ctrl ? WordStart(caret) : HasSelection() && !shift ? Math.Min(caret, anchor) : caret - 1, shift);
        else if (Pressed(input, KeyCode.RightArrow)) MoveCaret(ctrl ? WordEnd(caret) : HasSelection() && !shift ? Math.Max(caret, anchor) : caret + 1, shift);
        else if (Pressed(input, KeyCode.Home)) MoveCaret(0, shift);
        else if (Pressed(input, KeyCode.End)) MoveCaret(m_Text.Length, shift);
        else if (Pressed(input, KeyCode.UpArrow) && multiLine) MoveCaret(LineNeighbour(-1), shift);
        else if (Pressed(input, KeyCode.DownArrow) && multiLine) MoveCaret(LineNeighbour(1), shift);
        else if (!readOnly && Pressed(input, KeyCode.Backspace))
        {
            if (HasSelection()) DeleteSelection();
            else if (caret > 0) { int n = caret >= 2 && char.IsLowSurrogate(m_Text[caret - 1]) ? 2 : 1; Remove(caret - n, n); }
        }
        else if (!readOnly && Pressed(input, KeyCode.Delete))
        {
            if (HasSelection()) DeleteSelection();
            else if (caret < m_Text.Length) Remove(caret, char.IsHighSurrogate(m_Text[caret]) && caret + 1 < m_Text.Length ? 2 : 1);
        }
        var typed = input.inputString;
        if (!readOnly && !ctrl && typed.Length > 0) Insert(typed);
    }

    private bool HasSelection() => anchor != caret;

    private void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, m_Text.Length);
        if (!extend) anchor = caret;
        blinkStart = Now();
    }

    private int WordStart(int from)
    {
        int i = Math.Max(0, from - 1);
        while (i > 0 && char.IsWhiteSpace(m_Text[i])) i--;
        while (i > 0 && !char.IsWhiteSpace(m_Text[i - 1])) i--;
        return i;
    }

    private int WordEnd(int from)
    {
        int i = from;
        while (i < m_Text.Length && char.IsWhiteSpace(m_Text[i])) i++;
        while (i < m_Text.Length && !char.IsWhiteSpace(m_Text[i])) i++;
        return i;
    }

    private int LineNeighbour(int direction)
    {
        if (textComponent is null) return caret;
        var (pos, h) = textComponent.GetCaretPosition(caret);
        var target = new Vector2(pos.X, pos.Y - h / 2 - direction * h);
        return Math.Clamp(textComponent.GetCharacterIndexAt(target), 0, m_Text.Length);
    }

    private void Copy(InputState input)
    {
        if (!HasSelection() || masked) return;
        int a = Math.Min(anchor, caret), b = Math.Max(anchor, caret);
        input.clipboard = m_Text.Substring(a, b - a);
    }

    private void DeleteSelection()
    {
        int a = Math.Min(anchor, caret), b = Math.Max(anchor, caret);
        Remove(a, b - a);
    }

    private void Remove(int at, int count)
    {
        if (count <= 0) return;
        caret = anchor = at;
        SetText(m_Text.Remove(at, count), true);
        caret = anchor = Math.Min(at, m_Text.Length);
        blinkStart = Now();
    }

    private void Insert(string typed)
    {
        if (HasSelection()) DeleteSelection();
        edit.Clear().Append(m_Text);
        int pos = caret;
        foreach (var raw in typed)
        {
            char ch = raw;
            if (ch == '\r') ch = '\n';
            if (ch == '\n' && !multiLine) continue;
            if (ch < ' ' && ch != '\n' && ch != '\t') continue;
            if (m_CharacterLimit > 0 && edit.Length >= m_CharacterLimit) break;
            ch = CharacterValidator.Validate(m_CharacterValidation, edit.ToString(), pos, ch);
            if (ch == '\0') continue;
            edit.Insert(pos, ch);
            pos++;
        }
        var result = edit.ToString();
        if (result == m_Text) return;
        m_Text = result;
        caret = anchor = pos;
        blinkStart = Now();
        Refresh();
        onValueChanged.Invoke(m_Text);
    }
}
