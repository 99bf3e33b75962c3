namespace Cardlume.SlotEngine;

/// <summary>
/// A machine's rules, read by field name from the rule reply's data text (and from a spin result's rule
/// update): the lines a stake covers, feature-buy prices, pay lines, the pay table, the win limit, the
/// revision and, when the player left in the middle of something, the previous window and result.
/// </summary>
public class SlotRuleData
{
    /// <summary>The lines a stake covers: the total stake is the bet per line times this.</summary>
    public int MaxBetLine;

    /// <summary>The coin price of a feature buy as a multiple of the total stake.</summary>
    public int buyFreeSpinsPriceRate100;

    /// <summary>The voucher price of a feature buy in thousandths of the total stake.</summary>
    public int buyFreeSpinsVoucherPriceRate100;

    /// <summary>
    /// "nextSubGameKey" names the sub-game of the next spin; while a free-spin round is open, "freeSpinTotalNum"
    /// gives its spins (retriggers included) and "freeSpinTotalWin" its win so far.
    /// </summary>
    public Dictionary<string, string>? slotState;

    /// <summary>Each pay line gives, per reel in order, its row in the visible window.</summary>
    public List<List<int>>? payLines;

    public SlotPayTable? PayTable;

    /// <summary>The largest win of one spin as a multiple of the total stake; 0: no limit.</summary>
    public int MaxSpinMultiple;

    /// <summary>The rule revision, sent back with every spin.</summary>
    public int Revision;

    public SlotSpinResultData? prevWindow;
    public SlotSpinResultData? prevResult;

    /// <summary>"base" in replay mode (a replay starts in the base game); otherwise the next sub-game, or the empty text.</summary>
    public string GetNextSubGameKey()
    {
        if (SlotManager_Base.is_replay)
        {
            return SlotRuleManager.GAME_TYPE_BASE;
        }
        return slotState is not null && slotState.TryGetValue("nextSubGameKey", out var key) && key is not null ? key : "";
    }

    /// <summary>The open free-spin round's spins, retriggers included; none when the rules do not say.</summary>
    public int? GetFreeSpinTotalCount() =>
        slotState is not null && slotState.TryGetValue("freeSpinTotalNum", out var text)
        && int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var count) ? count : null;

    /// <summary>The open free-spin round's win so far, its starting spin's win included; none when the rules do not say.</summary>
    public long? GetFreeSpinTotalWin() =>
        slotState is not null && slotState.TryGetValue("freeSpinTotalWin", out var text)
        && long.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var win) ? win : null;

    /// <summary>Whether a spin's win reached the limit of <see cref="MaxSpinMultiple"/> times the stake (computed in 64 bits).</summary>
    public bool GetIsLimitReached(long totalBet, long totalWinCoin) =>
        MaxSpinMultiple > 0 && totalWinCoin >= totalBet * MaxSpinMultiple;

    /// <summary>Applies a rule update: the revision always; the pay table part by part; lines and pay lines only when the update carries them.</summary>
    public void RefreshData(SlotRuleData? newData)
    {
        if (newData is null)
        {
            return;
        }
        Revision = newData.Revision;
        if (newData.PayTable is not null)
        {
            PayTable ??= new SlotPayTable();
            PayTable.RefreshPayTable(newData.PayTable);
        }
        if (newData.MaxBetLine > 0)
        {
            MaxBetLine = newData.MaxBetLine;
        }
        if (newData.payLines is { Count: > 0 })
        {
            payLines = newData.payLines;
        }
    }
}
