using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's test scene: it finds its two images and its destination, writes a negative amount formatted by the
/// slot bars' money text (no grouping below 1,000, so the plain number with its sign), and draws an immediate-mode
/// "start" button at (100, 50), 100 by 80, that does nothing.
/// </summary>
public sealed class JessamundTestScene : DevPanel
{
    public const string SceneName = nameof(JessamundTestScene);
    public const long Sample = -81765800;
    public const int SampleSize = 15;
    public const string SampleColor = "#A1A1A1";

    public static readonly Rect StartButton = new(100f, 50f, 100f, 80f);

    public Node? test1;
    public Node? test2;
    public Node? dest;
    public Text? test_text;

    protected override void OnWake()
    {
        test1 = Node.Find("Image1");
        test2 = Node.Find("Image2");
        dest = Node.Find("testDestination");
        test_text = Node.Find("test_text")?.GetComponent<Text>();
        if (test_text is not null)
        {
            test_text.Content = SlotStringUtil.GetLastSizeColor(Sample, SampleSize, SampleColor);
        }
    }

    protected override void OnDevGui()
    {
        DevGui.BeginArea(StartButton);
        DevGui.Button("start", StartButton.Width, StartButton.Height);
        DevGui.EndArea();
    }
}
