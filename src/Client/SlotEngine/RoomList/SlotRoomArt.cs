using System.Collections;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// What a slot tile's picture side does the same in the lobby and in the slot room list: the jackpot map raised to
/// the jackpot views and the amount they show, the title picture, the art's "effect" event and letting go of the art.
/// </summary>
public static class SlotRoomArt
{
    /// <summary>Every machine with a jackpot above 0, by id (a later record of an id wins).</summary>
    public static Dictionary<string, long> Jackpots(List<P_SlotMachineGameData>? records)
    {
        var jackpots = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var record in records ?? [])
        {
            if (record.jackpot > 0 && record.gameId is { } id)
            {
                jackpots[id] = record.jackpot;
            }
        }
        return jackpots;
    }

    /// <summary>Writes a jackpot amount, in groups of three digits, on the tile's jackpot label.</summary>
    public static void ShowJackpot(Text? label, long amount)
    {
        if (label is not null)
        {
            label.Content = StringUtil.GetComma(amount);
        }
    }

    /// <summary>Takes the machine's amount from a jackpot map and writes it on the label; false when the map has none for it.</summary>
    public static bool TryShowJackpot(Dictionary<string, long> jackpots, string gameId, Text? label, out long amount)
    {
        if (!jackpots.TryGetValue(gameId, out amount))
        {
            return false;
        }
        ShowJackpot(label, amount);
        return true;
    }

    /// <summary>Loads the title picture at its own size, greyed for a coming-soon machine, and puts it at its placement.</summary>
    public static IEnumerator ProcessShowTitle(RawImage title, string address, bool comingSoon, Vector2? position)
    {
        if (position is { } at)
        {
            title.Node.LocalPosition = new Vector3(at.X, at.Y, 0f);
        }
        return BundleManager.ProcessDisplayTexture(title, address, () =>
        {
            title.SetNativeSize();
            title.Color = comingSoon ? ViewSlotmachineRoom.ComingSoonTint : Color.White;
        });
    }

    /// <summary>An "effect" event of the art restarts the effects of its machine's effect child.</summary>
    public static void RestartEffect(SkeletonEvent e, Node? art, string? gameId)
    {
        if (e.Name != "effect" || art is null || gameId is null)
        {
            return;
        }
        if (art.Find("Fx_Slot_" + gameId)?.Find("Event") is { } fx)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }
    }

    /// <summary>
    /// Stops listening to the art's events and destroys the art at once, so that a recycled tile never shows its
    /// previous machine's art.
    /// </summary>
    public static void Release(Node? art, AnimationState? listened, Action<TrackEntry, SkeletonEvent>? onEvent)
    {
        if (listened is not null && onEvent is not null)
        {
            listened.Event -= onEvent;
        }
        if (art.IsLive())
        {
            art!.SetActive(false);
            EngineObject.Destroy(art);
        }
    }
}
