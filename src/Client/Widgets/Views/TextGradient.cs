namespace Cardlume.Widgets;

/// <summary>
/// Colours a label with a left-to-right gradient across its characters, from the top-left to the top-right
/// colour of the label's own gradient setting. The colours step by character position: character k of n runs
/// from colour k to colour k + 1 of n + 1 evenly spaced colours; an invisible character (a space) takes none
/// but uses up its step.
/// </summary>
public sealed class TextGradient : Component
{
    public Text? textComponent;

    private readonly List<Color> _steps = new();

    /// <summary>The n + 1 colours of the last application.</summary>
    public IReadOnlyList<Color> Steps => _steps;

    /// <summary>The left and right colours of each visible character, by character position; none for invisible ones.</summary>
    public (Color Left, Color Right)? CornerColors(int index)
    {
        if (textComponent is null || index < 0 || index >= textComponent.PlainText.Length
            || char.IsWhiteSpace(textComponent.PlainText[index]) || index + 1 >= _steps.Count)
        {
            return null;
        }
        return (_steps[index], _steps[index + 1]);
    }

    protected override void OnWake()
    {
        textComponent = GetComponent<Text>();
        Apply();
    }

    protected override void OnShow() => Apply();

    private void Apply()
    {
        if (textComponent?.Gradient is not { } setting)
        {
            return;
        }
        var left = setting.TopLeft;
        var right = setting.TopRight;
        int n = textComponent.PlainText.Length;
        _steps.Clear();
        for (int k = 0; k <= n; k++)
        {
            float t = n == 0 ? 0f : (float)k / n;
            _steps.Add(new Color(
                left.R + (right.R - left.R) * t,
                left.G + (right.G - left.G) * t,
                left.B + (right.B - left.B) * t,
                left.A + (right.A - left.A) * t));
        }
        // The canvas draws a label's colour per corner of its box, which runs through the same colours.
        textComponent.Gradient = VertexGradient.Horizontal(left, right) with
        {
            BottomLeft = left,
            BottomRight = right,
        };
    }
}
