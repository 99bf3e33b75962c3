using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// What the reel sets of the cascading themes share (<see cref="CascadeGrid"/>): the window of six reels five rows
/// high, the round-win box's place beside the cabinet (on the right under the casino's mission panel in the base game,
/// on the left in free spins, where the buy panel stands outside them), the box's size for its rows, and its totals:
/// the "round win" caption, the round's amount and the multiplier's text.
/// </summary>
public static class CascadeReelSet
{
    public static float Column(SlotClientData data) => TumblingReelSetLayout.Column(data);

    public static Vector2 WindowSize(SlotClientData data) =>
        TumblingReelSetLayout.WindowSize(data, CascadeGrid.Columns, CascadeGrid.Rows, CascadeGrid.SymbolHeight);

    /// <summary>The x of a side panel's centre beside the cabinet.</summary>
    public static float SideX(SlotClientData data) => TumblingReelSetLayout.SideX(WindowSize(data));

    /// <summary>Where the round-win box stands: on the right in the base game, on the left in free spins.</summary>
    public static Vector2 BoxPosition(SlotClientData data, bool isFreeSpin) =>
        isFreeSpin ? new Vector2(-SideX(data), -20f) : new Vector2(SideX(data), -80f);

    /// <summary>
    /// A round-win box of <paramref name="rows"/> rows: the height of its list, its own height (the list and the
    /// totals under it), the list's centre and the totals' centre.
    /// </summary>
    public static (float View, float Height, float ViewY, float TotalsY) BoxSize(int rows)
    {
        float view = rows * TumblingRoundWinBox.ITEM_HEIGHT;
        float height = view + 190f;
        return (view, height, height / 2f - 24f - view / 2f, -height / 2f + 118f);
    }

    /// <summary>
    /// The box's totals about <paramref name="y"/>: the "round win" caption in <paramref name="caption"/>, the round's
    /// amount in gold and the multiplier's text in <paramref name="multiFace"/> edged in <paramref name="multiOutline"/>.
    /// </summary>
    public static UiNode[] Totals(float y, Color caption, Color multiFace, Color multiOutline) =>
    [
        Ui.Text("ImgText", LocalizingManagerSlot.Get("slotmachine_round_win"), 26f).Pos(0f, y + 30f).Size(230f, 36f)
            .Configure<Text>(t => { t.FontStyle = FontStyle.Bold; t.Color = caption; }),
        SlotThemePopupLayout.Gold(Ui.Text("RoundWinNum", "", 34f)).Pos(0f, y - 10f).Size(236f, 44f),
        SlotThemePopupLayout.Tinted(Ui.Text("textWildMulti", "", 38f), multiFace, multiOutline).Pos(0f, y - 62f).Size(200f, 44f),
    ];
}
