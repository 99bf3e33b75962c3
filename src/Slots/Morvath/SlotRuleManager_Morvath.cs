using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's rule reader: besides the engine's rules it reads the paid window ("misc" / "paid_window", the spin that
/// started the free-spin round still open), before the engine's parse, so that the reels find it when they lay
/// themselves out at the parsed-data event.
/// </summary>
public sealed class SlotRuleManager_Morvath : SlotRuleManager
{
    /// <summary>The paid window of the last rule reply, or none.</summary>
    public PaidWindow_Morvath? PaidWindowMorvath { get; private set; }

    public static SlotRuleManager_Morvath? GetInstance() => Instance as SlotRuleManager_Morvath;

    public bool IsPaidWindow => PaidWindowMorvath is not null;

    public override void ParseSlotRuleData(ToC_SLOTMACHINE_INFO reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        SetParsePaidWinodw(reply.data);
        base.ParseSlotRuleData(reply);
    }

    /// <summary>Reads the paid window from the rule data's text; none without "misc" / "paid_window" (or when the text cannot be read).</summary>
    public void SetParsePaidWinodw(string? text)
    {
        PaidWindowMorvath = null;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            if (SlotJson.Deserialize<PaidWindow_Morvath>(text) is { misc.paid_window: { } paid } record)
            {
                paid.Init();
                PaidWindowMorvath = record;
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"Morvath rules: the paid window cannot be read ({e.Message}).");
        }
    }

    /// <summary>The visible column of a reel of the paid window (an empty list outside it); none without a paid window.</summary>
    public List<int>? GetPaidWindowByReelTrim(int reel) =>
        PaidWindowMorvath?.misc?.paid_window?.spinInfo is { } view ? view.GetReelTrim(reel) : null;

    /// <summary>The whole column of a reel of the paid window, buffer rows included; none without a paid window or outside it.</summary>
    public List<int>? GetPaidWindowByReel(int reel) =>
        PaidWindowMorvath?.misc?.paid_window?.spin?.window is { } window && reel >= 0 && reel < window.Count ? window[reel] : null;
}
