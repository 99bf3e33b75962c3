namespace Cardlume.Engine;

/// <summary>
/// A text label: <see cref="Content"/> at <see cref="FontSize"/>, aligned in the node's rect,
/// wrapped or overflowing. With <see cref="SupportRichText"/> the content may carry the tags
/// <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;color=#rrggbbaa&gt;</c>, <c>&lt;#rrggbb&gt;</c> (closed by
/// <c>&lt;/color&gt;</c>), <c>&lt;size=n&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;br&gt;</c> and
/// <c>&lt;link="id"&gt;</c> (closed by <c>&lt;/link&gt;</c>; <see cref="FindLinkAt"/> finds it under a point);
/// anything else in angle brackets shows as written. Lines are measured with
/// <see cref="Graphics.FontMetrics"/>; the layout is redone only when something it depends on changed.
/// </summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    private string _content = string.Empty;
    private float _fontSize = 14f;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private float _lineSpacing = 1f;
    private bool _supportRichText = true;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown, with its markup.</summary>
    /// <summary>
    /// The text shown. Set, its characters are asked of the font even while the label is hidden, so that a font
    /// that loads characters as it meets them has them before the label first shows (a popup's words built with
    /// its screen).
    /// </summary>
    public string Content
    {
        get => _content;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(value, _content, StringComparison.Ordinal))
            {
                Graphics.FontMetrics.Want(value);
            }
            SetAndRelayout(ref _content, value);
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set => SetAndRelayout(ref _fontSize, MathF.Max(0f, value));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => SetAndRelayout(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetAndRelayout(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetAndRelayout(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => SetAndRelayout(ref _verticalOverflow, value);
    }

    /// <summary>Line height as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetAndRelayout(ref _lineSpacing, value);
    }

    public bool SupportRichText
    {
        get => _supportRichText;
        set => SetAndRelayout(ref _supportRichText, value);
    }

    /// <summary>The text without its markup.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return new string(_chars, 0, _charCount);
        }
    }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth
    {
        get
        {
            var layout = EnsureLayout(unbounded: true);
            return layout.Width;
        }
    }

    /// <summary>The height of all lines at the rect's current width (wrapped when wrapping).</summary>
    public float PreferredHeight => EnsureLayout(unbounded: HorizontalOverflow == HorizontalWrapMode.Overflow).Height;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>How many lines the text has at the rect's width (drawn or not).</summary>
    public int LineCount => EnsureLayout(unbounded: HorizontalOverflow == HorizontalWrapMode.Overflow).LineCount;

    private void SetAndRelayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        _parsedFor = null;
        _wrappedLayout.Invalidate();
        _unbounded.Invalidate();
        SetLayoutDirty();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // Parsed runs and line layouts are per label.
        _runs = new List<TextRun>();
        _linkIds = new List<string>();
        _chars = new char[Math.Max(16, _charCount)];
        _charCount = 0;
        _parsedFor = null;
        _wrappedLayout = new TextLayout();
        _unbounded = new TextLayout();
    }
}
