using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's bottom bar: all ways pay, so at rest it says "PLAYING ALL WAYS" where the engine names the lines, and
/// names the coins a spin stakes where the engine names the line bet.
/// </summary>
public sealed class SlotBottomUI_Esparon : SlotBottomUI
{
    public static string PlayingAllWays => SlotTextData.playing_all_ways;

    public override void ChangeTotalBet()
    {
        base.ChangeTotalBet();
        if (SlotRuleManager.Instance is { } rules && SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            ChangeBottomInfo(PlayingAllWays, SpinBetText(rules, AllWaysBetKey));
        }
    }
}
