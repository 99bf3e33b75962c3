using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// The slot manager of a cascading theme (<see cref="CascadeGrid"/>): the network retry followed while it is shown,
/// and the developer check that flies every cell's multiplier label to the round-win box.
/// </summary>
public abstract class CascadeSlotManager : TumblingSlotManager
{
    /// <summary>The scene's holder of the flying label, or none.</summary>
    protected abstract TumblingMultiplierManager? Flights { get; }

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

    /// <summary>What a checked label does as it lands on the box; nothing in the base.</summary>
    protected virtual void FlightLanded(TumblingSymbol symbol, TumblingRoundWinBox? box)
    {
    }

    /// <summary>A developer check of the flight: every cell's label flies in turn from its symbol to the round-win box.</summary>
    public void WildMultiTest() => MultiplierCheckState().onStart();

    /// <summary>One flight per cell, reel by reel, rows 0 to 4 within a reel.</summary>
    public SequencialState MultiplierCheckState() =>
        MultiplierFlightCheck.Sequence(CascadeGrid.Columns, CascadeGrid.Rows, MultiplierActionState);

    /// <summary>The cell's label flies from its symbol to the round-win box, then <see cref="FlightLanded"/>; nothing without a symbol.</summary>
    public State MultiplierActionState(Cell cell) =>
        MultiplierFlightCheck.Flight(cell, () => GetReelMachine as TumblingReelMachine, () => Flights, FlightLanded);
}
