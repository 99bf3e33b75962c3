using System.Globalization;

namespace Cardlume.DevScenes;

/// <summary>A list item label: writes a whole number into its text.</summary>
public sealed class CanvasItemTest : Component
{
    public const string SceneName = nameof(CanvasItemTest);

    public Text? label;

    protected override void OnWake() => label = Node.GetComponentInChildren<Text>(true);

    public void Init(int value)
    {
        if (label is not null)
        {
            label.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
