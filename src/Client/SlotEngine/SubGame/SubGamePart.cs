using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// One responsibility of a theme's spin-sequence builder kept in a class of its own (a feature's states, its
/// effects): it builds its states the way the builder does and runs their timers and routines on the builder's
/// node, so they stop with the scene as the builder's own do.
/// </summary>
public abstract class SubGamePart
{
    protected SubGamePart(SubGameStateManager_Base owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    /// <summary>The spin-sequence builder whose node runs this part's routines.</summary>
    protected SubGameStateManager_Base Owner { get; }

    /// <summary>The builder's node is in the live scene: its routines run.</summary>
    protected bool Active => Owner.Node.ActiveInHierarchy;

    protected static SlotSpinStateManager? Spin => SlotSpinStateManager.instance;

    protected static SlotRuleManager? Rules => SlotRuleManager.Instance;

    /// <summary>A state whose start runs <paramref name="begin"/> with the state, to end it now or later.</summary>
    protected static State Make(Action<State> begin, bool skippable = false) => SubGameStates.Make(begin, skippable);

    /// <summary>Ends <paramref name="state"/> after <paramref name="seconds"/> of game time (at once for 0 or less).</summary>
    protected void DoneAfter(State state, float seconds) => SubGameStates.DoneAfter(Owner, state, seconds);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time (at once for 0 or less).</summary>
    protected void After(float seconds, Action action) => SubGameStates.After(Owner, seconds, action);

    /// <summary>Starts <paramref name="routine"/> on the builder's node.</summary>
    protected Routine StartRoutine(IEnumerator routine) => Owner.StartRoutine(routine);
}

/// <summary>The state and timer steps the spin-sequence builders and their parts share.</summary>
public static class SubGameStates
{
    /// <summary>A state whose start runs <paramref name="begin"/> with the state, to end it now or later.</summary>
    public static State Make(Action<State> begin, bool skippable = false)
    {
        ArgumentNullException.ThrowIfNull(begin);
        var state = new State { flagSkipActive = skippable };
        state.addOnStartCallback(() => begin(state));
        return state;
    }

    /// <summary>A state whose start runs <paramref name="work"/> and ends it.</summary>
    public static State Do(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            work();
            state.setDone();
        });
        return state;
    }

    /// <summary>Ends <paramref name="state"/> after <paramref name="seconds"/> of game time on <paramref name="owner"/>'s node (at once for 0 or less, or off the live scene).</summary>
    public static void DoneAfter(Component owner, State state, float seconds)
    {
        ArgumentNullException.ThrowIfNull(state);
        After(owner, seconds, state.setDone);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time on <paramref name="owner"/>'s node (at once for 0 or less, or off the live scene).</summary>
    public static void After(Component owner, float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        if (seconds <= 0f || !owner.Node.ActiveInHierarchy)
        {
            action();
            return;
        }
        owner.StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
    }
}
