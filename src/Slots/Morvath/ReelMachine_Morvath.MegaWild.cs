using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

public sealed partial class ReelMachine_Morvath
{
    private static readonly int[] s_megaReels = { 1, 3 };

    /// <summary>The result mega wilds of reels 1 and 3 shown under the frame at depth 400.</summary>
    public void AllOnMegaWild() => ForMegaReels(static reel => reel.ForcedOnMegaWild());

    /// <summary>The same for the dummy mega wilds.</summary>
    public void AllOnMegaWildWDummy() => ForMegaReels(static reel => reel.ForcedOnMegaWildDummy());

    /// <summary>The result mega wilds of reels 1 and 3 hidden.</summary>
    public void AllOffMegaWild() => ForMegaReels(static reel => reel.ForcedOffMegaWild());

    /// <summary>The result mega wilds of reels 1 and 3 hidden, last first.</summary>
    public void MegaWildOff() => ForMegaReels(static reel => reel.OnOffMegaWild(false));

    /// <summary>The result mega wilds of reels 1 and 3 play "win" over their reels; the longer of the two reels' times.</summary>
    public float AllPlayWinMegaWild()
    {
        float longest = 0f;
        foreach (int index in s_megaReels)
        {
            if (Reel(index) is { } reel)
            {
                longest = MathF.Max(longest, reel.PlayWinMegaWild());
            }
        }
        return longest;
    }

    /// <summary>The result mega wilds back under their reels.</summary>
    public void AllResetParentWinMegaWild() => ForMegaReels(static reel => reel.ResetParent());

    /// <summary>Reels 1 and 3 hold at least one result mega wild.</summary>
    public bool IsHaveMegaWild()
    {
        int count = 0;
        foreach (int index in s_megaReels)
        {
            count += Reel(index)?.GetMegaWildCount() ?? 0;
        }
        return count > 0;
    }

    /// <summary>The skeleton-event effects of every symbol of every reel off.</summary>
    public void AllOffEffectWildSymbol()
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            Reel(i)?.OffAllEffectWildSymbol();
        }
    }

    private void ForMegaReels(Action<Reel_Morvath> action)
    {
        foreach (int index in s_megaReels)
        {
            if (Reel(index) is { } reel)
            {
                action(reel);
            }
        }
    }
}
