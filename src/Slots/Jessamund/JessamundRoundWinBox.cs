using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's round-win box, one beside each reel set: rows of 36 falling from 164 above into a list of seven that
/// scrolls once full, the scatter rows added whenever the scatters show, and in free spins the round's total
/// multiplied by the server's running total multiplier once it has flown onto the box.
/// </summary>
public sealed class JessamundRoundWinBox : TumblingRoundWinBox
{
    public const float MIN_CONTENT_POS = -31.60009765625f;
    public const float NEW_ITEM_POS_OFFSET = 164f;
    public const string ScrollView = "RoundBox/Scroll View";

    public Vector3 origin_wild_multi = new(0f, -63f, 0f);

    protected override float MinContentPos => MIN_CONTENT_POS;

    protected override float NewItemPosOffset => NEW_ITEM_POS_OFFSET;

    protected override float ContentOffset => ITEM_HEIGHT;

    protected override int RowsShown => 7;

    protected override float RowMoveSeconds => 0.3f;

    protected override Ease RowEase => Ease.OutQuad;

    protected override string ScrollViewPath => ScrollView;

    protected override Vector3 OriginWildMulti => origin_wild_multi;

    protected override bool ScatterRowsWhenEmpty => true;

    /// <summary>The round's total multiplied by the spin's total multiplier (the free spins' running total), with a pop.</summary>
    public void CalcMultiRoundCoin()
    {
        long multi = SlotResultManager_Jessamund.GetInstance()?.JessamundInfo?.total_multi ?? 1;
        Multiply(multi);
    }
}
