using System.Globalization;

namespace Cardlume.Social;

/// <summary>
/// A bar split into its children's segments in proportion to a list of values, each segment labelled with its
/// percentage when it is wider than 30 units; a value of 0 (or a sum of 0) hides its segment.
/// </summary>
public sealed class ViewGauge : Component
{
    public const float LabelMinWidth = 30f;

    public List<long> list_value = [];

    private readonly List<Node> _segments = [];
    private readonly List<Text?> _labels = [];
    private bool _found;

    public void SetData(List<long> values)
    {
        list_value = values ?? [];
        Display();
    }

    public void Display()
    {
        Find();
        long sum = 0;
        foreach (var value in list_value)
        {
            sum += value;
        }
        float width = Node.Rect.Size.X;
        float x = 0f;
        for (int i = 0; i < _segments.Count; i++)
        {
            var segment = _segments[i];
            float share = sum > 0 && i < list_value.Count ? (float)list_value[i] / sum : 0f;
            segment.SetActive(share > 0f);
            var rect = segment.Rect;
            rect.SizeDelta = new System.Numerics.Vector2(width * share, rect.SizeDelta.Y);
            rect.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
            if (_labels[i] is { } label)
            {
                label.Node.SetActive(width * share > LabelMinWidth);
                label.Content = string.Format(CultureInfo.InvariantCulture, "{0:0}%", share * 100f);
            }
            x += width * share;
        }
    }

    protected override void OnWake() => Find();

    private void Find()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child.GetComponent<Image>() is null)
            {
                continue;
            }
            _segments.Add(child);
            _labels.Add(child.Find("tf")?.GetComponent<Text>());
        }
    }
}
