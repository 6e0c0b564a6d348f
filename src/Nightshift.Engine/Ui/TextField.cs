using Nightshift.Engine.Input;

namespace Nightshift.Engine.Ui;

/// <summary>
/// A single-line text entry. A press on the field gives it the focus, with the caret at
/// the end; while focused it takes the typed characters that its <see cref="ContentType"/>
/// (and <see cref="Validate"/>, if set) let through, Backspace and Delete, the arrows, Home
/// and End. Enter or Escape, or a press anywhere else, ends the edit and raises
/// <see cref="OnEndEdit"/>. Every change of the text raises <see cref="OnValueChanged"/>.
/// </summary>
public sealed class TextField : Selectable
{
    /// <summary>Seconds the caret is shown, then hidden, while the field has the focus.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private string _text = string.Empty;
    private int _caret;
    private double _blinkStart;
    private Label? _textLabel;
    private Label? _placeholder;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public ContentType ContentType { get; set; } = ContentType.Standard;

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// An extra rule for typed characters, asked after the content type: the text, the
    /// caret and the character; it returns the character to insert, or '\0' to refuse it.
    /// </summary>
    public Func<string, int, char, char>? Validate { get; set; }

    /// <summary>Raised with the text after every change, typed or set from code.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends: Enter, Escape, or a press elsewhere.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text; the field keeps it up to date.</summary>
    public Label? TextLabel
    {
        get => _textLabel;
        set
        {
            _textLabel = value;
            ShowText();
        }
    }

    /// <summary>The grey hint shown while the text is empty.</summary>
    public Label? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    public bool IsFocused => IsSelected;

    /// <summary>Where the next typed character goes: 0 is before the first character.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Whether the caret is drawn now: while focused, blinking on unscaled time so a pause does not freeze it.</summary>
    public bool CaretVisible =>
        IsFocused && ((Runtime.Time.UnscaledTimeSinceStart - _blinkStart) % (2 * CaretBlinkSeconds)) < CaretBlinkSeconds;

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the focus, as a press on it would.</summary>
    public void Focus()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Runtime.Ui.Select(this);
        }
    }

    /// <summary>Ends the edit if the field has the focus: <see cref="OnEndEdit"/> is raised and the focus goes.</summary>
    public void EndEdit()
    {
        if (IsFocused)
        {
            Runtime.Ui.Select(null);
        }
    }

    protected override bool LooksSelected => IsFocused;

    protected internal override void OnSelected()
    {
        base.OnSelected();
        _caret = _text.Length;
        _blinkStart = Runtime.Time.UnscaledTimeSinceStart;
    }

    protected internal override void OnDeselected()
    {
        base.OnDeselected();
        if (!IsDestroyedForGood)
        {
            OnEndEdit.Invoke(_text);
        }
    }

    protected override void Start() => ShowText();

    /// <summary>Editing happens in the per-frame hook, after the pointer of this frame has given or taken the focus.</summary>
    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = Runtime.Input;
        if (input.ButtonWentDown(GameInput.Submit) || input.KeyWentDown(Key.Escape))
        {
            EndEdit();
            return;
        }

        if (input.KeyWentDownOrRepeated(Key.Left))
        {
            Move(_caret - 1);
        }

        if (input.KeyWentDownOrRepeated(Key.Right))
        {
            Move(_caret + 1);
        }

        if (input.KeyWentDown(Key.Home))
        {
            Move(0);
        }

        if (input.KeyWentDown(Key.End))
        {
            Move(_text.Length);
        }

        if (input.KeyWentDownOrRepeated(Key.Backspace) && _caret > 0)
        {
            _caret--;
            SetText(_text.Remove(_caret, 1), notify: true);
        }

        if (input.KeyWentDownOrRepeated(Key.Delete) && _caret < _text.Length)
        {
            SetText(_text.Remove(_caret, 1), notify: true);
        }

        foreach (char typed in input.TypedCharacters)
        {
            Insert(typed);
        }

        bool control = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        bool shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        if ((control && input.KeyWentDownOrRepeated(Key.V)) || (shift && input.KeyWentDownOrRepeated(Key.Insert)))
        {
            Paste(Runtime.Clipboard.GetText());
        }
    }

    /// <summary>
    /// Inserts pasted text at the caret as if it were typed, character by character: the line
    /// breaks and tabs of a copied line are left out, and the field's limit and rules hold.
    /// </summary>
    private void Paste(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsControl(c))
            {
                Insert(c);
            }
        }
    }

    private void Insert(char typed)
    {
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit)
        {
            return;
        }

        if (!ContentRule.Accepts(ContentType, _text, _caret, typed))
        {
            return;
        }

        if (Validate is { } rule)
        {
            typed = rule(_text, _caret, typed);
            if (typed == '\0')
            {
                return;
            }
        }

        int at = _caret;
        _caret++;
        SetText(_text.Insert(at, typed.ToString()), notify: true);
    }

    private void Move(int caret)
    {
        CaretPosition = caret;
        _blinkStart = Runtime.Time.UnscaledTimeSinceStart;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _blinkStart = Runtime.Time.UnscaledTimeSinceStart;
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void ShowText()
    {
        if (_textLabel is not null)
        {
            _textLabel.Text = _text;
        }

        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }
}
