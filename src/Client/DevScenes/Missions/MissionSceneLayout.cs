/*
 * Builds the node tree that TestUIInGameMission drives. The popup canvas and the mission bar are
 * built first as separate trees, and only the button canvas is returned. That component finds its
 * buttons by path, so the row and button names here must match its lookups.
 */
using System.Globalization;
using Cardlume.Core.Art;
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>The mission scene: the in-game mission bar, the mission and rank button rows and the level-up button.</summary>
public static class MissionSceneLayout
{
    public static Node Mission()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        InGameMissionLayout.Build();
        return Ui.Canvas(TestUIInGameMission.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Row("btns_mission", 5, 60f),
                Row("btns_rank", TestUIInGameMission.Ranks.Length, -20f),
                Ui.Button("btn_levelup", ArtNames.Button("gold"), "level up", 20f).Pos(-200f, -100f).Size(180f, 52f))
            .With<TestUIInGameMission>()
            .Build();
    }

    private static UiNode Row(string name, int count, float y)
    {
        var buttons = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            // Numbering starts at 1 to match the bound paths, and name[5..] drops "btns_", so i =
            // 2 in "btns_mission" gives "btn_test3", labelled "mission 3", at x = -20.
            buttons[i] = Ui.Button("btn_test" + (i + 1).ToString(CultureInfo.InvariantCulture), ArtNames.Button("purple"), name[5..] + " " + (i + 1), 18f)
                .Pos(-360f + i * 170f, 0f).Size(160f, 52f);
        }
        return Ui.Node(name).Pos(-100f, y).Size(900f, 60f).Children(buttons);
    }
}
