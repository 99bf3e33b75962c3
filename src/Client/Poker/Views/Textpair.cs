/*
 * Keeps the caption and value as strings and copies both to the labels on each write, so a string
 * set while its label is missing appears with the next write after the label exists.
 */
namespace Cardlume.Poker;

/// <summary>A caption and its value on two labels ("tf_text", "tf_value"); writing either redraws both.</summary>
public sealed class Textpair : Component
{
    private Text? _tfText;
    private Text? _tfValue;
    private string _text = "";
    private string _value = "";

    public string text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Redraw();
        }
    }

    public string value
    {
        get => _value;
        set
        {
            _value = value ?? "";
            Redraw();
        }
    }

    public Text? CaptionLabel => Labels().text;

    public Text? ValueLabel => Labels().value;

    public void Init(string caption, string shown)
    {
        // Sets the fields, not the properties, so the labels are redrawn once instead of twice.
        _text = caption ?? "";
        _value = shown ?? "";
        Redraw();
    }

    /// <summary>Both labels take one colour.</summary>
    public void SetColor(Color colour)
    {
        // The colour is not stored: a label missing now will not receive it later.
        var (caption, shown) = Labels();
        if (caption is not null)
        {
            caption.Color = colour;
        }
        if (shown is not null)
        {
            shown.Color = colour;
        }
    }

    /// <summary>
    /// Only looks the labels up; their content stays unchanged until the first write.
    /// </summary>
    protected override void OnWake() => Labels();

    private (Text? text, Text? value) Labels()
    {
        // A found label is cached, while a missing one is searched for again on the next call, so
        // callers need not wait for OnWake.
        _tfText ??= Node.Find("tf_text")?.GetComponent<Text>();
        _tfValue ??= Node.Find("tf_value")?.GetComponent<Text>();
        return (_tfText, _tfValue);
    }

    private void Redraw()
    {
        var (caption, shown) = Labels();
        if (caption is not null)
        {
            caption.Content = _text;
        }
        if (shown is not null)
        {
            shown.Content = _value;
        }
    }
}
