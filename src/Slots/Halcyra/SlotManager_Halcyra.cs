using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's slot manager: the engine's rule follow-up and free-spin resume, the network retry followed, the music and
/// sequence by sub-game, its own spin request and the skip noted (<see cref="TumblingSlotManager"/>), and a developer
/// check that flies every cell's multiplier to the round-win box.
/// </summary>
public sealed class SlotManager_Halcyra : TumblingSlotManager
{
    public static SlotManager_Halcyra? GetInstance() => Instance as SlotManager_Halcyra;

    protected override IFreeSpinGameStates? Sequences => SubGameStateManager_Halcyra.GetInstance();

    protected override void OnShow()
    {
        base.OnShow();
        InitEvent();
    }

    protected override void OnHide()
    {
        base.OnHide();
        RemoveEvent();
    }

    /// <summary>A developer check of the flight: every cell's multiplier flies in turn to the round-win box and adds to its sum.</summary>
    public void WildMultiTest()
    {
        var test = MultiplierCheckState();
        test.onStart();
    }

    /// <summary>One flight per cell, reel by reel, rows 0 to 4 within a reel.</summary>
    public SequencialState MultiplierCheckState() =>
        MultiplierFlightCheck.Sequence(CascadeGrid.Columns, CascadeGrid.Rows, MultiplierActionState);

    /// <summary>The cell's label flies from its symbol to the round-win box and adds its value to the box; nothing without a symbol.</summary>
    public State MultiplierActionState(Cell cell) =>
        MultiplierFlightCheck.Flight(cell, () => GetReelMachine as ReelMachine_Halcyra, static () => SlotMultiplierManager_Halcyra.instance, static (symbol, box) => box?.SetTotalWildMulti(symbol.wild_multi));
}
