using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The slot choice: over a dimmer, three machine tiles in a row ("dummy1/btn_channel_slot") and page 0, a
/// one-line tooltip board ("tootip/board/text_info") between the top bar and the tiles, a hand pointing at the first tile and the play button
/// ("btn_next") under it. Page 0 lifts the first tile over the dimmer.
/// </summary>
public static class PopTutorial2Layout
{
    public const string TextKey = "r_tutorial_2_0";
    public const string PlayKey = "r_tutorial_play";
    public const float TileGap = 250f;
    public const float TilesY = -20f;

    public static Node Build()
    {
        var root = Ui.SubCanvas(PopTutorial_2.TEMPLATE, 50).Stretch().With<PopTutorial_2>().Children(
            PopupParts.Dimmer(),
            Ui.Node(PopTutorial_2.TilesPath).Pos(0f, TilesY).Size(3f * TileGap, LobbySlotPanelLayout.TileHeight),
            Page()).Active(false).Build();
        var tiles = root.Find(PopTutorial_2.TilesPath)!;
        for (int i = 0; i < PopTutorial_2.list_gameId.Count; i++)
        {
            var tile = LobbySlotPanelLayout.Tile().Build();
            tile.Name = PopTutorial_2.TileName;
            tile.SetParent(tiles, false);
            tile.Rect.AnchoredPosition = new System.Numerics.Vector2((i - 1) * TileGap, 0f);
            tile.SetActive(true);
        }
        return root;
    }

    private static UiNode Page() =>
        Ui.Node("page0").Stretch().Active(false).Children(
            // One line in the gap between the top bar and the tiles' tops, so the goods counters stay in sight.
            Ui.Node("tootip").Pos(0f, TilesY + LobbySlotPanelLayout.TileHeight / 2f + 33f).Size(760f, 60f).Children(
                Ui.Image("board", WidgetArt.Board, ImageType.Sliced).Stretch().NoRaycast().Children(
                    LobbyUi.Label("text_info", TextKey, 23f, LobbyUi.Cream).Stretch(24f, 6f, 24f, 6f))),
            Ui.Image("hand", WidgetArt.Hand).Pos(-TileGap + 70f, TilesY - 150f).Size(72f, 72f).NoRaycast(),
            Ui.Button("btn_next", "btn_blue").Pos(-TileGap, TilesY - LobbySlotPanelLayout.TileHeight / 2f - 44f).Size(200f, 60f)
                .Children(LobbyUi.Label("tf", PlayKey, 26f, LobbyUi.Cream).Stretch()));
}
