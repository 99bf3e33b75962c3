using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>The jackpot counters of the free-spin reel machine: the free-spin prizes.</summary>
public sealed class Jackpot_KyrelleFree : Jackpot_Kyrelle
{
    public override void Reset()
    {
        base.Reset();
        IsFreeSpin = true;
    }

    public override void SetText(ESTATE_JACKPOT tier, int size)
    {
        if (tier != ESTATE_JACKPOT.NONE)
        {
            SetUpdateText(tier, SlotRuleManager_Kyrelle.GetInstance()?.GetWinMoneyJackpotFree(tier) ?? 0, TextSize);
        }
    }
}
