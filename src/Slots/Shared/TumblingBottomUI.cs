using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// The bottom bar of a machine that pays anywhere on tumbling reels: the bet is named as the coins a spin stakes
/// (the machine pays matching symbols anywhere in the window, on no line), and after a bet change in the base game
/// its main line invites to the cascading reels, in a size that keeps the line on one row of the bar; figures keep
/// the bar's own size.
/// </summary>
public abstract class TumblingBottomUI : SlotBottomUI
{
    /// <summary>The main line's invitation after a bet change in the base game.</summary>
    public const string Invite = "ENJOY THE CASCADING REEL";

    /// <summary>The main line's size for the invitation.</summary>
    public const float InviteFontSize = 28f;

    private float _mainSize;

    protected override void OnWake()
    {
        base.OnWake();
        _mainSize = txtMainInfo?.FontSize ?? 0f;
    }

    protected override string PlayingText(SlotRuleManager rules) => Invite;

    protected override string BetText(SlotRuleManager rules) => SpinBetText(rules, AnywhereBetKey);

    public override void ChangeBottomInfo(string mainInfo, string subInfo)
    {
        base.ChangeBottomInfo(mainInfo, subInfo);
        if (txtMainInfo is not null && _mainSize > 0f)
        {
            txtMainInfo.FontSize = mainInfo == Invite ? InviteFontSize : _mainSize;
        }
    }
}
