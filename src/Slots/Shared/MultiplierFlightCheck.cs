using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A developer check of a tumbling theme's multiplier flight: every cell's label flies in turn, reel by reel and
/// row by row within a reel, from its symbol to the round-win box's coin position at the machine's flight speed.
/// A cell without a symbol, or a scene without the flying label, ends its turn at once.
/// </summary>
public static class MultiplierFlightCheck
{
    /// <summary>One flight per cell of a grid of <paramref name="columns"/> reels of <paramref name="rows"/> rows.</summary>
    public static SequencialState Sequence(int columns, int rows, Func<Cell, State> flight)
    {
        ArgumentNullException.ThrowIfNull(flight);
        var sequence = new SequencialState();
        for (int col = 0; col < columns; col++)
        {
            for (int row = 0; row < rows; row++)
            {
                sequence.insert(col * rows + row, flight(new Cell(col, row)));
            }
        }
        return sequence;
    }

    /// <summary>
    /// The flight of <paramref name="cell"/>'s label on the active machine: the symbol hides its label and its text
    /// flies; <paramref name="landed"/> (when given) is told the symbol and the box as it lands.
    /// </summary>
    public static State Flight(Cell cell, Func<TumblingReelMachine?> machine, Func<TumblingMultiplierManager?> flights,
        Action<TumblingSymbol, TumblingRoundWinBox?>? landed = null)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(flights);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            var reels = machine();
            if (reels?.GetTumblingSymbol(cell.col, cell.row) is not { } symbol || flights()?.multiplier is not { } label)
            {
                state.setDone();
                return;
            }
            symbol.VisibleWildMultiText(false);
            var box = reels.RoundBox;
            label.Init(symbol.Node.Position, box?.GetWinCoinPos ?? symbol.Node.Position, TumblingReelMachine.FlightSpeed, symbol.GetWildMultiText);
            label.PlayWildMultiEffect(() =>
            {
                landed?.Invoke(symbol, box);
                state.setDone();
            });
        });
        return state;
    }
}
