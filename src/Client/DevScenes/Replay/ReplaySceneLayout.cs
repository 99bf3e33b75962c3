using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>
/// The packet replay scenes: the table of the game, with its controller and views as the program builds them, and
/// over it a status line with the replay component, which plays its case when the scene starts.
/// </summary>
public static class ReplaySceneLayout
{
    public static Node Poker()
    {
        var table = SceneInGamePokerLayout.Build();
        Status<TestReplayBase64_poker>();
        return table;
    }

    public static Node Baduki()
    {
        var table = SceneInGameBadukiLayout.Build();
        Status<TestReplayBase64_baduki>();
        return table;
    }

    private static void Status<T>()
        where T : ReplayBase64Player, new() =>
        Ui.Canvas("[Replay]", 870).Child(
                Ui.Text("lbl_status", "", 18f, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).Pos(16f, 8f).Size(900f, 28f).NoRaycast())
            .With<T>()
            .Build();
}
