namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// A machine feature beyond the plain evaluation, named in the machine file's "features" list with
/// its settings. The dealer calls the hooks of a machine's features in their listed order.
/// </summary>
public abstract class SlotFeature
{
    /// <summary>Window columns the feature adds after the reels (a bonus column); 0 for none.</summary>
    public virtual int ExtraColumns => 0;

    /// <summary>Before the reel stops are drawn: a feature may set how many rows each reel shows.</summary>
    public virtual void BeforeDraw(SpinDraft draft)
    {
    }

    /// <summary>After the window is drawn and before wins are evaluated.</summary>
    public virtual void OnWindow(SpinDraft draft)
    {
    }

    /// <summary>After line, ways and scatter wins and the free-spin award are found.</summary>
    public virtual void OnEvaluated(SpinDraft draft)
    {
    }

    /// <summary>After the spin is settled: a feature may start a round of its own from it (and so change the state it leaves).</summary>
    public virtual SpinOutcome OnSettled(SpinDraft draft, SpinOutcome outcome) => outcome;

    /// <summary>Deals the spin itself while the machine state says this feature holds the round (<see cref="MachineState.HeldBy"/>); null otherwise.</summary>
    public virtual SpinOutcome? PlayHeld(MachineMath machine, MachineState state, Random.ISlotRandom random) => null;

    /// <summary>As <see cref="PlayHeld(MachineMath, MachineState, Random.ISlotRandom)"/>, for a feature that reads the order (a pick's position).</summary>
    public virtual SpinOutcome? PlayHeld(MachineMath machine, MachineState state, SpinOrder order, Random.ISlotRandom random) => PlayHeld(machine, state, random);

    /// <summary>The "intParams" first numbers of the bought kinds this feature sells beside the plain bought round (at the same price); none by default.</summary>
    public virtual IReadOnlyList<long> BoughtKinds => [];

    /// <summary>The price in total bets of the round sold by the second buy method ("buyFreeSpinsMethod" 2); 0 when the feature sells none.</summary>
    public virtual int SecondKindPriceRate => 0;

    /// <summary>The multipliers a wild of that id may carry through this feature (the pay table lists them); none by default.</summary>
    public virtual IReadOnlyList<int> MultipliersOf(int wild) => [];

    /// <summary>What the feature adds to the "misc" object of the rules a player in <paramref name="state"/> is sent; nothing by default.</summary>
    public virtual void AddRuleMisc(MachineState state, IDictionary<string, object?> misc)
    {
    }

    /// <summary>The window's multiplier grid, made (all zero) if no feature before made it.</summary>
    protected static int[][] MultiplierGrid(SpinDraft draft) =>
        draft.WildMultipliers ??= draft.Window.Select(column => new int[column.Length]).ToArray();
}
