using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>A state that waits for the end of the frame it starts in.</summary>
public static class FrameEndState
{
    /// <summary>
    /// Ends at the end of the frame it starts in (at once while <paramref name="host"/> is hidden, as nothing runs its
    /// routines then); its end runs <paramref name="ended"/>.
    /// </summary>
    public static State Of(Component host, Action ended)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(ended);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (host.Node.ActiveInHierarchy)
            {
                host.StartRoutine(SlotCommonCallback.SetEndOfFrame(state.setDone));
            }
            else
            {
                state.setDone();
            }
        });
        state.addOnEndCallback(ended);
        return state;
    }
}
