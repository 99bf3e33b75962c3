using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine.Legacy;

namespace Cardlume.Poker;

/// <summary>
/// The win-rate panel on the felt: six rows visible in a clipped column, the rest reached by scrolling. The scroll
/// view rests <see cref="ViewWebPlayerInfo.SCROLL_HOME_Y"/> above the panel's centre, exactly where the highlight's
/// scroll puts it for the first rows, and the clip region and the rows sit that much (and the window's drop under the
/// title) lower in its space, so the visible window stays on the plate and each scroll moves whole rows into it.
/// </summary>
public static class WinRateLayout
{
    public const float Width = 230f;
    public const float RowHeight = 24f;
    private const float Window = RowHeight * ViewWebPlayerInfo.VISIBLE_ROWS;
    private const float Home = ViewWebPlayerInfo.SCROLL_HOME_Y;

    // The visible window's centre under the panel's centre, leaving the title its line.
    private const float Drop = 8f;

    // On the felt's lower right: right of the open-card choice panel and the exchange buttons, under the lower
    // right-hand seat's bet amount.
    private const float PlaceX = 510f;
    private const float PlaceY = -214f;

    public static UiNode Panel() =>
        Ui.Node("viewWebPlayerInfo").Pos(PlaceX, PlaceY).Size(Width, Window + 40f).Children(
                Ui.Image("spr_bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(8, 10, 24, 170)).NoRaycast(),
                PokerUi.Label("tf_title", LocalizingManager.GetStr("table_word_win_rate"), 14f, PokerUi.Gold, bold: true).Pos(0f, Window / 2f + 10f).Size(Width - 20f, 18f),
                Ui.Node("scrollView").Pos(0f, Home).Size(Width, Window)
                    .With<UIPanel>(static panel =>
                    {
                        panel.Clipping = UIPanelClipping.SoftClip;
                        panel.BaseClipRegion = new Vector4(0f, -Home - Drop, Width, Window);
                    })
                    .With<UIScrollView>(static scroll => scroll.Movement = UIScrollMovement.Vertical)
                    .Child(Ui.Node("grid").Pos(0f, Window / 2f - Home - Drop - RowHeight / 2f).Size(1f, 1f)
                        .With<UIGrid>(static grid =>
                        {
                            grid.Arrangement = UIGridArrangement.Vertical;
                            grid.CellHeight = RowHeight;
                            grid.CellWidth = Width;
                        })))
            .With<ViewWebPlayerInfo>();

    /// <summary>One row: the hand's name on the left, its rate on the right.</summary>
    public static Node Row() =>
        Ui.Node("textpair").Size(Width - 20f, RowHeight).Children(
                PokerUi.Label("tf_text", "", 15f, PokerUi.Pale).Pos(-40f, 0f).Size(Width - 100f, RowHeight)
                    .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                PokerUi.Label("tf_value", "", 15f, PokerUi.Pale, bold: true).Pos(70f, 0f).Size(70f, RowHeight)
                    .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleRight))
            .With<Textpair>()
            .Build();
}
