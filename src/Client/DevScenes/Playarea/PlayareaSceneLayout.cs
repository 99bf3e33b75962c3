/*
 * Builds the node trees on which the play-area scenes run, each ending with the component that
 * drives it. Those components find their parts by path, so the node names here and the paths there
 * must change together. The popup-using scenes also build a separate "Popup" canvas, which is not
 * part of the node they return.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>The play-area scenes: the betting bar under its filter buttons, and the friend presence buttons.</summary>
public static class PlayareaSceneLayout
{
    public static Node Bottom()
    {
        var filters = new UiNode[TestPlayareaBottom.Filters.Length];
        for (int i = 0; i < filters.Length; i++)
        {
            // With four filters the centres fall at -330, -110, 110 and 330, leaving 10 between
            // buttons 210 wide. Names count from 1 because TestPlayareaBottom.Buttons looks for
            // "grid/btn_testcase1" onwards.
            filters[i] = Ui.Button("btn_testcase" + (i + 1), ArtNames.Button("purple"), TestPlayareaBottom.Filters[i], 16f).Pos(-330f + i * 220f, 0f).Size(210f, 48f);
        }
        return Ui.Canvas(TestPlayareaBottom.SceneName).Children(
                Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast(),
                Ui.Node("grid").Pos(0f, 120f).Size(900f, 60f).Children(filters),
                Ui.Node("sceneInGame").Stretch().Child(
                    Ui.Node("UI").Stretch().Child(
                        Ui.Node("BC").Anchor(0.5f, 0f).Pos(0f, 42f).Size(1000f, 70f)
                            .Child(PokerUi.BettingBar(SceneInGamePokerLayout.BettingButtons, 26f)))))
            .With<TestPlayareaBottom>()
            .Build();
    }

    /// <summary>
    /// TestPlayarea.OnWake searches "scene" for UI/CC, UI/CC/result and UI/BC/uiBettingList, so
    /// this nesting must hold. The 17 buttons of the row match its ButtonCount.
    /// </summary>
    public static Node Playarea() =>
        Ui.Canvas(TestPlayarea.SceneName).Children(
                Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast(),
                Ui.Node("scene").Stretch().Children(
                    Ui.Node("bets").Size(1f, 1f).Children(Enumerable.Range(0, CardGame.MAX_USER).Select(SeatLayout.Bet).ToArray()),
                    Ui.Node("UI").Stretch().Children(
                        Ui.Node("CC").Size(1f, 1f).Children(InGameSceneLayout.SeatsAndResult()),
                        Ui.Node("BC").Anchor(0.5f, 0f).Pos(0f, 110f).Size(1000f, 70f)
                            .Child(PokerUi.BettingBar(SceneInGamePokerLayout.BettingButtons, 26f)))))
            .Children(DevButtons.Row(17, 60f))
            .With<TestPlayarea>()
            .Build();

    public static Node Made()
    {
        // Built first so that a PopupManager is in place before a button asks for a popup.
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // The button table is the source of the names: "grid_poker/btn_test20" loses its prefix
        // and becomes "btn_test20" under the grid_poker node, where the full path finds it again.
        // A row with neither prefix would get no button in these grids.
        var poker = TestPlayareaMade.Made.Where(m => m.Path.StartsWith("grid_poker/", StringComparison.Ordinal)).Select(m => m.Path["grid_poker/".Length..]).ToArray();
        var baduki = TestPlayareaMade.Made.Where(m => m.Path.StartsWith("grid_baduki/", StringComparison.Ordinal)).Select(m => m.Path["grid_baduki/".Length..]).ToArray();
        return Ui.Canvas(TestPlayareaMade.SceneName, 40).Children(
                Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast(),
                Ui.Node("scene").Stretch().Child(Ui.Node("UI").Stretch().Child(Ui.Node("CC").Size(1f, 1f).Children(InGameSceneLayout.SeatsAndResult()))),
                Ui.Node("grid_poker").Stretch().Pos(0f, 0f).Children(NamedButtons.Grid(poker, 110f)),
                Ui.Node("grid_baduki").Stretch().Pos(0f, 180f).Children(NamedButtons.Grid(baduki, 110f)))
            .Children(NamedButtons.Grid(["btn_test1", "btn_test2"], 110f).Select((b, i) => b.Anchor(1f, 1f).Pivot(1f, 1f).Pos(-16f - i * 120f, -16f)).ToArray())
            .With<TestPlayareaMade>()
            .Build();
    }

    public static Node Info()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestPlayareaInfo.SceneName, 60).Children(NamedButtons.Grid(["btn_test1", "btn_test2", "btn_test3", "btn_test4"]))
            .With<TestPlayareaInfo>()
            .Build();
    }

    public static Node Friend()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // Five names for the five entries of TestPlayareaFriend.Buttons: three statuses, the
        // removal and the invitation.
        return Ui.Canvas(TestPlayareaFriend.SceneName, 60).Children(NamedButtons.Grid(["btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5"]))
            .With<TestPlayareaFriend>()
            .Build();
    }
}
