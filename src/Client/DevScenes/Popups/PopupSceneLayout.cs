/*
 * Builds the node tree of each popup test scene. Every public method first builds a "Popup" canvas
 * carrying the PopupManager, then returns a second canvas, named after the scene, with the
 * component that drives it. Named and Numbered hold this sequence for plain button scenes,
 * differing in how they name and nest the buttons. Button names must match the paths the scene's
 * component lists in its own Buttons().
 */
namespace Cardlume.DevScenes;

/// <summary>The canned-reply popup scenes: the popup layer and the scene's buttons under the popups.</summary>
public static class PopupSceneLayout
{
    public static Node AdSpins()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestPopAdSpins.SceneName, 60).Children(DevButtons.Row(TestPopAdSpins.States.Length))
            .With<TestPopAdSpins>()
            .Build();
    }

    public static Node Attend() => Named<TestPopAttend>(TestPopAttend.SceneName, TestPopAttend.Paths);

    public static Node Facebook() => Named<TestPopFacebook>(TestPopFacebook.SceneName, TestPopFacebook.Paths);

    public static Node RankingWinner() => Numbered<TestPopRankingWinner>(TestPopRankingWinner.SceneName, TestPopRankingWinner.Cases.Length);

    public static Node TimeBonus() => Numbered<TestPopTimeBonus>(TestPopTimeBonus.SceneName, TestPopTimeBonus.Cases.Length);

    /// <summary>
    /// These names must equal "Healing" plus each picture's index plus one, so a third entry in
    /// TestPopShopHealing.Pictures would need "Healing3" here.
    /// </summary>
    public static Node ShopHealing() => Named<TestPopShopHealing>(TestPopShopHealing.SceneName, ["Healing1", "Healing2"]);

    public static Node ShopEvent() => Named<TestPopShopEvent>(TestPopShopEvent.SceneName, TestPopShopEvent.Paths);

    public static Node RewardEvent()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // TestPopRewardEvent looks its label up by the name "Text (TMP)" on waking and fills in
        // the empty text; under another name the label stays null and "Text" does nothing.
        return Ui.Canvas(TestPopRewardEvent.SceneName, 60)
            .Child(Ui.Text("Text (TMP)", "", 40f).Pos(0f, 200f).Size(300f, 60f))
            .Children(NamedButtons.Grid(["Daily", "Instant", "Turbo", "Text"]))
            .With<TestPopRewardEvent>()
            .Build();
    }

    public static Node PlayerComparison()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestPopPlayerComparison.SceneName, 60).With<TestPopPlayerComparison>().Build();
    }

    public static Node Profile()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestPopProfile.SceneName, 60).With<TestPopProfile>().Build();
    }

    private static Node Named<T>(string scene, IReadOnlyList<string> paths)
        where T : NamedButtons, new()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(scene, 60).Children(NamedButtons.Grid(paths)).With<T>().Build();
    }

    private static Node Numbered<T>(string scene, int count)
        where T : NamedButtons, new()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // Numbering starts at 1, so a count of 4 gives btn_test1 to btn_test4; under the "btns"
        // node these match paths such as "btns/btn_test1".
        var paths = Enumerable.Range(1, count).Select(i => "btn_test" + i).ToArray();
        return Ui.Canvas(scene, 60).Child(Ui.Node("btns").Stretch().Children(NamedButtons.Grid(paths))).With<T>().Build();
    }
}
