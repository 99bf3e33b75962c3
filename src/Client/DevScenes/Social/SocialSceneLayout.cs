namespace Cardlume.DevScenes;

/// <summary>The friend cache scene: its ten buttons over the popup layer.</summary>
public static class SocialSceneLayout
{
    public static Node Friend()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestFriend.SceneName, 60).Children(NamedButtons.Grid(Enumerable.Range(1, 10).Select(i => "btn_test" + i).ToArray()))
            .With<TestFriend>()
            .Build();
    }
}
