namespace Cardlume.SlotEngine;

/// <summary>The bottom bar of a machine that pays all ways: at rest in the base game it names no line count ("PLAYING ALL WAYS").</summary>
public class SlotBottomUI_AllWays : SlotBottomUI
{
    protected override string PlayingText(SlotRuleManager rules) => SlotTextData.playing_all_ways;

    // An all-ways machine has no line to bet on: the bar names the coins a spin stakes.
    protected override string BetText(SlotRuleManager rules) => SpinBetText(rules, AllWaysBetKey);
}
