using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// A newer-generation machine's free-spin round played out on a road, spin by spin, each its own wait (a whole
/// round takes longer than one wait allows), confirming the round's end popup when it shows.
/// </summary>
internal static class FreeSpinRoad
{
    /// <summary>The spins the client has asked the server for so far.</summary>
    public static int SpinsSent(Road road) => road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    /// <summary>Plays the round out until its end popup is confirmed and the machine is at rest.</summary>
    public static void PlayRoundOut(SlotDriver slot, Road road, PopFreeSpin_NewGeneration popup)
    {
        bool ended = false;
        while (!(ended && slot.AtRest))
        {
            int sent = SpinsSent(road);
            slot.PlayUntil(() =>
            {
                if (popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE)
                {
                    ended = true;
                    popup.OnClickConfirm();
                }
                return SpinsSent(road) > sent || (ended && slot.AtRest);
            }, "the next free spin or the end of the round");
        }
    }
}
