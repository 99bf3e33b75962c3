using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's bottom bar: after a bet change in the base game its main line invites to the cascading reels, in a
/// size that keeps the line on one row of the bar.
/// </summary>
public sealed class SlotBottomUI_Halcyra : SlotBottomUI
{
    /// <summary>The main line's size for the invitation; figures keep the bar's own.</summary>
    public const float InviteFontSize = 28f;

    private float _mainSize;

    protected override void OnWake()
    {
        base.OnWake();
        _mainSize = txtMainInfo?.FontSize ?? 0f;
    }

    protected override string PlayingText(SlotRuleManager rules) => Consts_Halcyra.BOTTOMUI_INFO;

    // The machine pays matching symbols anywhere on the reels, on no line: the bar names the coins a spin stakes.
    protected override string BetText(SlotRuleManager rules) => SpinBetText(rules, AnywhereBetKey);

    public override void ChangeBottomInfo(string mainInfo, string subInfo)
    {
        base.ChangeBottomInfo(mainInfo, subInfo);
        if (txtMainInfo is not null && _mainSize > 0f)
        {
            txtMainInfo.FontSize = mainInfo == Consts_Halcyra.BOTTOMUI_INFO ? InviteFontSize : _mainSize;
        }
    }
}
