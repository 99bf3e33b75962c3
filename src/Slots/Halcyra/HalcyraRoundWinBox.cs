using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's round-win box, one beside each reel set: rows of 36 falling from 300 above into a list of seven (ten in
/// the free-spin box) that scrolls once full, the upper edge effect restarted as rows come in and the lower one as the
/// multiplier lands on the total.
/// </summary>
public sealed class HalcyraRoundWinBox : TumblingRoundWinBox
{
    public const float MIN_CONTENT_POS = -36f;
    public const float NEW_ITEM_POS_OFFSET = 300f;
    public const float CONTENT_OFFSET = 36.3f;

    /// <summary>This is the free-spin box (set by the scene).</summary>
    public bool is_freespin;

    public Vector3 origin_wild_multi = new(0f, -95f, 0f);
    public Node? base_edge_upper_fx;
    public Node? free_edge_upper_fx;
    public Node? edga_low_fx;

    protected override float MinContentPos => MIN_CONTENT_POS;

    protected override float NewItemPosOffset => NEW_ITEM_POS_OFFSET;

    protected override float ContentOffset => CONTENT_OFFSET;

    protected override int RowsShown => is_freespin ? 10 : 7;

    protected override float RowLift => 1f;

    protected override float RowMoveSeconds => 0.4f;

    protected override Ease RowEase => SlotClientDataManager_Halcyra.GetData()?.round_drop_type ?? Ease.Linear;

    protected override string ScrollViewPath => is_freespin ? "FreeSpinBg/Scroll View02" : "NormalBg/Scroll View01";

    protected override Vector3 OriginWildMulti => origin_wild_multi;

    protected override Node? UpperEdgeEffect => is_freespin ? free_edge_upper_fx : base_edge_upper_fx;

    protected override Node? LowerEdgeEffect => edga_low_fx;

    protected override void FindEffects()
    {
        base_edge_upper_fx = Node.Find("NormalBg/Fx_Base_ScoreBoard_Upper");
        free_edge_upper_fx = Node.Find("FreeSpinBg/Fx_FreeSpin_ScoreBoard_Upper");
        edga_low_fx = Node.Find("Fx_FreeSpin_ScoreBoard_Low");
        base_edge_upper_fx?.SetActive(false);
        free_edge_upper_fx?.SetActive(false);
        edga_low_fx?.SetActive(false);
    }
}
