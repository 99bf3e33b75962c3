namespace Cardlume.Engine;

/// <summary>
/// A one-line text box. Selecting it (a click, or <see cref="ActivateInputField"/>) starts
/// editing: typed characters are added (filtered by <see cref="ContentType"/>, up to
/// <see cref="CharacterLimit"/> when it is positive), Backspace removes the last one, Enter or
/// Escape or selecting something else ends editing and raises <see cref="OnEndEdit"/>. The text
/// shows in <see cref="TextComponent"/> (masked for passwords and pins, markup shown as typed); the
/// placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private int _characterLimit;
    private bool _focused;
    private UiEvent<string> _onValueChanged = new();
    private UiEvent<string> _onEndEdit = new();
    private UiEvent<string> _onSubmit = new();

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    public char AsteriskChar { get; set; } = '*';

    public bool ReadOnly { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit)
            {
                Text = _text[.._characterLimit];
            }
        }
    }

    /// <summary>The text. Setting it keeps to the limit and raises the change event when it differs.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused => _focused;

    /// <summary>Raised with the text after every change (typing or setting it).</summary>
    public UiEvent<string> OnValueChanged => _onValueChanged;

    /// <summary>Raised with the text when editing ends (Enter, Escape, or selecting something else).</summary>
    public UiEvent<string> OnEndEdit => _onEndEdit;

    /// <summary>Raised with the text when Enter ends editing.</summary>
    public UiEvent<string> OnSubmit => _onSubmit;

    public bool IsMasked => ContentType is InputContentType.Password or InputContentType.Pin;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void ActivateInputField()
    {
        if (IsInteractable())
        {
            Select();
            _focused = true;
        }
    }

    public void DeactivateInputField() => EndEdit(submit: false);

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public override void OnSelect()
    {
        base.OnSelect();
        if (IsInteractable())
        {
            _focused = true;
        }
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        EndEdit(submit: false);
    }

    protected override void OnWake()
    {
        base.OnWake();
        TextComponent ??= Node.GetComponentInChildren<Text>(includeInactive: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        UpdateLabel();
    }

    protected override void OnHide()
    {
        EndEdit(submit: false);
        base.OnHide();
    }

    protected override void OnFrame()
    {
        if (!_focused)
        {
            return;
        }
        if (!IsInteractable())
        {
            EndEdit(submit: false);
            return;
        }
        if (Engine.Input.GetKeyDown(Key.Enter))
        {
            EndEdit(submit: true);
            return;
        }
        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            EndEdit(submit: false);
            return;
        }
        if (ReadOnly)
        {
            return;
        }
        var text = _text;
        if (Engine.Input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }
        var typed = Engine.Input.TypedChars;
        if (typed.Length > 0)
        {
            var builder = new System.Text.StringBuilder(text);
            foreach (char c in typed)
            {
                if (_characterLimit > 0 && builder.Length >= _characterLimit)
                {
                    break;
                }
                if (Accepts(c, builder))
                {
                    builder.Append(c);
                }
            }
            text = builder.ToString();
        }
        SetText(text, notify: true);
    }

    private bool Accepts(char c, System.Text.StringBuilder sofar)
    {
        if (char.IsControl(c))
        {
            return false;
        }
        switch (ContentType)
        {
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0);
            case InputContentType.DecimalNumber:
                return char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0) || (c == '.' && !sofar.ToString().Contains('.'));
            case InputContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c);
            case InputContentType.Pin:
                return char.IsAsciiDigit(c);
            default:
                return true;
        }
    }

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        UpdateLabel();
        if (notify)
        {
            _onValueChanged.Invoke(value);
        }
    }

    private void EndEdit(bool submit)
    {
        if (!_focused)
        {
            return;
        }
        _focused = false;
        if (submit)
        {
            _onSubmit.Invoke(_text);
        }
        _onEndEdit.Invoke(_text);
    }

    private void UpdateLabel()
    {
        if (TextComponent is { } label && label.IsLive())
        {
            label.SupportRichText = false;
            label.Content = IsMasked ? new string(AsteriskChar, _text.Length) : _text;
        }
        if (Placeholder is { } placeholder && placeholder.IsLive())
        {
            placeholder.Enabled = _text.Length == 0;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        _onValueChanged = new UiEvent<string>();
        _onEndEdit = new UiEvent<string>();
        _onSubmit = new UiEvent<string>();
    }
}
