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
    public SequencialState MultiplierCheckState()
    {
        var sequence = new SequencialState();
        for (int col = 0; col < Consts_Halcyra.MAX_COLUM; col++)
        {
            for (int row = 0; row < Consts_Halcyra.MAX_ROW; row++)
            {
                sequence.insert(col * Consts_Halcyra.MAX_ROW + row, MultiplierActionState(new Cell(col, row)));
            }
        }
        return sequence;
    }

    /// <summary>The cell's symbol's label flies to the box's coin position at speed 15 and adds its value; nothing without a symbol.</summary>
    public State MultiplierActionState(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            var machine = GetReelMachine as ReelMachine_Halcyra;
            if (machine?.GetSymbol(cell.col, cell.row) is not { } symbol || SlotMultiplierManager_Halcyra.instance?.multiplier is not { } label)
            {
                state.setDone();
                return;
            }
            symbol.VisibleWildMultiText(false);
            var box = machine.round_box;
            label.Init(symbol.Node.Position, box?.GetWinCoinPos ?? symbol.Node.Position, TumblingReelMachine.FlightSpeed, symbol.GetWildMultiText);
            label.PlayWildMultiEffect(() =>
            {
                box?.SetTotalWildMulti(symbol.wild_multi);
                state.setDone();
            });
        });
        return state;
    }
}
