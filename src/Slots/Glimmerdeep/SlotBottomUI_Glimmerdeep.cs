using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>Glimmerdeep's bottom bar: the engine's; the bonus game's bet, multiplier and pay stand on the bonus game's own bar.</summary>
public sealed class SlotBottomUI_Glimmerdeep : SlotBottomUI
{
    public void SetTextBonusBet(string text) => BonusBar(game => game.UpdateBottoUIMultiAndBet());

    public void SetTextMBonusulti(string text) => BonusBar(game => game.UpdateBottoUIMultiAndBet());

    public void SetActiveBonusGameUI() => BonusBar(game => game.UpdateBottoUIMultiAndBet());

    private static void BonusBar(Action<BonusGame_Glimmerdeep> act)
    {
        if (BonusGame_Glimmerdeep.instance is { } game)
        {
            act(game);
        }
    }
}
