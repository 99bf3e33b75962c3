/*
 * Builds the popup with the five roads and the small popup with a player's room results, both
 * inactive until something shows them. Each road goes through Road, which takes a strip from
 * ScoreboardLayouts and adds a title. The roads, their background and the toggle are all placed
 * from the bottom centre of the screen, so moving the panel means shifting each of them by the
 * same amount.
 */
using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

/// <summary>The table's popups: the five roads, the side menu, the player information and the room move.</summary>
public static partial class BaccaratPopupLayouts
{
    /// <summary>
    /// Cell side of the bead plate and the big road: six rows make 120, and the big road's width of
    /// 880 has room for 44 columns.
    /// </summary>
    private const float RoadCell = 20f;
    /// <summary>
    /// Cell side of the three derived roads, half the large one, so six rows make 60. Their strips
    /// of 280 stand 300 apart and together span -280 to 600, the same as the big road above them.
    /// </summary>
    private const float SmallCell = 10f;

    /// <summary>"pop_scoreboard_nl": the five roads on a panel that slides up from below.</summary>
    public static Node Scoreboard() =>
        Ui.SubCanvas(BCR_NL_PopScoreboard.TEMPLATE, 10).Stretch().Child(
                Ui.Node("go").Stretch().Children(
                    Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 70f).Size(1240f, 300f),
                    Road("scoreboard1", BaccaratUi.Say("baccarat_beadplate"), -455f, 240f, 300f, 6f, RoadCell, RoadCell, ScoreboardLayouts.CellLook.Bead),
                    Road("scoreboard2", BaccaratUi.Say("baccarat_bigroad"), 160f, 240f, 880f, 6f, RoadCell, RoadCell, ScoreboardLayouts.CellLook.BigRoad),
                    Road("scoreboard3", BaccaratUi.Say("baccarat_bigeyeboy"), -140f, 115f, 280f, 6f, SmallCell, SmallCell, ScoreboardLayouts.CellLook.Ring),
                    Road("scoreboard4", BaccaratUi.Say("baccarat_smallroad"), 160f, 115f, 280f, 6f, SmallCell, SmallCell, ScoreboardLayouts.CellLook.Dot),
                    Road("scoreboard5", BaccaratUi.Say("baccarat_cockroachpig"), 460f, 115f, 280f, 6f, SmallCell, SmallCell, ScoreboardLayouts.CellLook.Slash),
                    Ui.Image("toggle", BaccaratArt.Badge, ImageType.Sliced).Anchor(0.5f, 0f).Pos(-455f, 115f).Size(260f, 36f).Color(BaccaratUi.Shade).Children(
                        Ui.Image("on", BaccaratArt.Disc).Pos(-106f, 0f).Size(22f, 22f).Color(BaccaratArt.TieColor).NoRaycast(),
                        Ui.Image("off", BaccaratArt.Disc).Pos(-106f, 0f).Size(22f, 22f).Color(0.3f, 0.3f, 0.3f).NoRaycast(),
                        BaccaratUi.Label("tf", "", 15f, BaccaratUi.Pale, bold: true).Pos(14f, 0f).Size(210f, 30f)),
                    BaccaratUi.Pill("btn_close", "red", "X", 48f, 44f, 22f).Anchor(0.5f, 0f).Pos(596f, 340f)))
            .Active(false)
            .With<BCR_NL_PopScoreboard>()
            .Build();

    /// <summary>
    /// Places a strip by its centre, measured from the bottom of the panel, and hangs the title
    /// over its top edge. The title's offset is half the strip's height plus 9, so a title 16 high
    /// clears the strip by 1: six rows of 20 give 69, six rows of 10 give 39.
    /// </summary>
    private static UiNode Road(string name, string title, float x, float y, float width, float rows, float cellWidth, float cellHeight, ScoreboardLayouts.CellLook look) =>
        ScoreboardLayouts.Strip(name, width, rows, cellWidth, cellHeight, look).Anchor(0.5f, 0f).Pos(x, y)
            .Child(BaccaratUi.Label("title", title, 12f, BaccaratUi.Gold, bold: true).Pos(0f, rows * cellHeight / 2f + 9f).Size(width, 16f));

    /// <summary>"pop_baccaratPlayerInfo_nl": a player's results in the room over the seat.</summary>
    public static Node PlayerInfo() =>
        Ui.SubCanvas(BCR_NL_PopPlayerInfo.TEMPLATE, 12).Stretch().Child(
                Ui.Node("go").Size(220f, 120f).Children(
                    Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().NoRaycast(),
                    BaccaratUi.Label("title", BaccaratUi.Say("ingame_playerinfo_room"), 13f, BaccaratUi.Gold, bold: true).Pos(0f, 44f).Size(200f, 18f),
                    BaccaratUi.Label("tf_chip", "", 20f, Color.White, bold: true).Pos(0f, 20f).Size(200f, 26f),
                    BaccaratUi.Label("tf_play", "", 15f, BaccaratUi.Pale).Pos(-50f, -8f).Size(100f, 20f),
                    BaccaratUi.Label("tf_percent", "", 15f, BaccaratUi.Pale).Pos(50f, -8f).Size(100f, 20f),
                    BaccaratUi.Pill("btn_detail", "blue", BaccaratUi.Say("blackjack_btn_detail"), 120f, 30f, 14f).Pos(0f, -38f)))
            .Active(false)
            .With<BCR_NL_PopPlayerInfo>()
            .Build();
}
