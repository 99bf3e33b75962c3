namespace Cardlume.DevScenes;

/// <summary>The canned-reply popup scenes: the popup layer and a row of numbered buttons under the popups.</summary>
public static class PopupSceneLayout
{
    public static Node AdSpins()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestPopAdSpins.SceneName, 60).Children(DevButtons.Row(TestPopAdSpins.States.Length))
            .With<TestPopAdSpins>()
            .Build();
    }
}
