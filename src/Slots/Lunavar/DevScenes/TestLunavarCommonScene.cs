namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's common test scene: an immediate-mode "start" button at (0, 100), 100 by 100, that does nothing.</summary>
public sealed class TestLunavarCommonScene : DevPanel
{
    public const string SceneName = nameof(TestLunavarCommonScene);

    public static readonly Rect StartButton = new(0f, 100f, 100f, 100f);

    /// <summary>Times the button was pressed this scene; a press does nothing else.</summary>
    public int Presses { get; private set; }

    protected override void OnDevGui()
    {
        DevGui.BeginArea(StartButton);
        if (DevGui.Button("start", StartButton.Width, StartButton.Height))
        {
            Presses++;
        }
        DevGui.EndArea();
    }
}
