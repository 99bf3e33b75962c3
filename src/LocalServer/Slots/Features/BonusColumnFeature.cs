using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// A column after the reels in the listed sub-games, the bonus column: empty cells, and on a drawn
/// visible row at most one symbol. The bonus symbol carries a multiplier (in the wild multipliers at
/// its cell) that multiplies every win of the spin. Settings: "subGames" (keys), "empty" (the id of
/// an empty cell), "symbol" (the bonus symbol), "values" and "weights" (its multipliers and their
/// weights) and "emptyWeight" (the weight of a column left empty). A developer window may prescribe
/// the column as a column after the reels, and its multiplier likewise.
/// </summary>
public sealed class BonusColumnFeature : SubGameFeature
{
    public const string Name = "bonusColumn";

    private const int None = 0;

    private readonly Column _column;

    private BonusColumnFeature(HashSet<string> subGames, Column column)
        : base(subGames) => _column = column;

    public override int ExtraColumns => 1;

    internal static BonusColumnFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGames = settings.SubGames("subGames");
        var empty = settings.Required<int>("empty");
        var symbol = settings.Required<int>("symbol");
        foreach (var id in new[] { empty, symbol })
        {
            settings.Require(id >= 0 && id < 1000 && id != machine.Scatter && !machine.IsWild(id) && !machine.Pays(id), "needs an empty and a bonus id that neither pay nor stand in.");
        }

        var values = settings.Required<int[]>("values");
        settings.Require(values.All(value => value >= 1), "needs multipliers of at least 1.");
        var weights = settings.Required<int[]>("weights");
        var table = WeightedTable.TryCreate([None, .. values], [settings.Required<int>("emptyWeight"), .. weights]);
        settings.Require(table is not null && values.Length == weights.Length, "needs as many weights as values and weights not negative.");
        return new BonusColumnFeature(subGames, new Column(empty, symbol, table!, values));
    }

    public override void OnWindow(SpinDraft draft)
    {
        if (!InSubGame(draft))
        {
            return;
        }

        var machine = draft.Machine;
        var symbols = new int[machine.WindowRows];
        var multipliers = new int[machine.WindowRows];
        Array.Fill(symbols, _column.Empty);
        var prescribed = draft.Forced?.Window;
        if (prescribed is not null && prescribed.Length > machine.Reels)
        {
            SlotDealer.Overlay(symbols, prescribed[machine.Reels], machine.TopBufferRows);
            var given = draft.Forced!.Multipliers is { } forced && forced.Length > machine.Reels ? forced[machine.Reels] : [];
            SlotDealer.Overlay(multipliers, given, machine.TopBufferRows);
            for (var cell = 0; cell < symbols.Length; cell++)
            {
                multipliers[cell] = symbols[cell] != _column.Symbol ? 0 : multipliers[cell] >= 1 ? multipliers[cell] : _column.Values[0];
            }
        }
        else if (_column.Table.Draw(draft.Random) is var multiplier and not None)
        {
            var cell = machine.TopBufferRows + draft.Random.Next(machine.Rows);
            symbols[cell] = _column.Symbol;
            multipliers[cell] = multiplier;
        }

        draft.AddColumn(symbols, multipliers);
    }

    /// <summary>Multiplies every win of the spin by the bonus symbol's multiplier, when the column shows one.</summary>
    public override void OnEvaluated(SpinDraft draft)
    {
        var multiplier = MultiplierOf(draft);
        if (multiplier <= 1)
        {
            return;
        }

        Multiply(draft.LineWins, multiplier);
        Multiply(draft.ScatterWins, multiplier);
    }

    /// <summary>The multiplier of the column's first shown symbol when it is the bonus symbol; 0 otherwise.</summary>
    private int MultiplierOf(SpinDraft draft)
    {
        var machine = draft.Machine;
        if (!InSubGame(draft) || draft.Window.Length <= machine.Reels)
        {
            return 0;
        }

        for (var row = 0; row < machine.Rows; row++)
        {
            var cell = draft.Visible(machine.Reels, row);
            if (cell != _column.Empty)
            {
                return cell == _column.Symbol ? draft.MultiplierAt(machine.Reels, row) : 0;
            }
        }

        return 0;
    }

    private static void Multiply(List<WinLine> wins, int multiplier)
    {
        for (var i = 0; i < wins.Count; i++)
        {
            var win = wins[i];
            wins[i] = win with { Earning = checked(win.Earning * multiplier), Multiplier = checked(win.Multiplier * multiplier) };
        }
    }

    /// <summary>The checked settings: the empty cell's id, the bonus symbol, the draw of a column (none or a multiplier) and the multipliers.</summary>
    private sealed record Column(int Empty, int Symbol, WeightedTable Table, int[] Values);
}
