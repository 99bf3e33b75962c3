using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Book-style free spins: a special symbol, drawn by weight when a spin awards a free-spin round,
/// stays the round's. In a spin of the listed sub-games it expands over every reel that shows it,
/// and when those reels are enough for its pay it pays that pay on every pay line (adjacent or not),
/// each such "extra line" marked by its description. Each expanded reel may split (by chance in
/// thousandths): the split marks the reel's first cell of the symbol with the multiplier 2, and every
/// split doubles the extra lines' pay. The symbol is sent with the awarding spin and every spin of the
/// round under the option "expanding_symbol". Settings: "subGames" (keys), "symbols" and "weights"
/// (same length, paying symbols), "splitPerMille" (0 to 1000). Listed after "scatterSubstitutes".
/// </summary>
public sealed class ExpandingSymbolFeature : SubGameFeature
{
    public const string Name = "expandingSymbol";

    /// <summary>The option naming the special symbol.</summary>
    public const string OptionKey = "expanding_symbol";

    /// <summary>The description of an extra line.</summary>
    public const string ExtraLineDesc = "expanding";

    private readonly WeightedTable _symbols;
    private readonly int _splitPerMille;

    private ExpandingSymbolFeature(HashSet<string> subGames, WeightedTable symbols, int splitPerMille)
        : base(subGames)
    {
        _symbols = symbols;
        _splitPerMille = splitPerMille;
    }

    internal static ExpandingSymbolFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(!machine.IsWays, "needs pay lines.");
        var subGames = settings.SubGames("subGames");
        var symbols = settings.Required<int[]>("symbols");
        var table = WeightedTable.TryCreate(symbols, settings.Required<int[]>("weights"));
        settings.Require(table is not null && symbols.All(symbol => machine.Pays(symbol) && !machine.IsWild(symbol) && symbol != machine.Scatter),
            "needs as many paying symbols (no wild, no scatter) as weights, with a weight above 0.");
        var split = settings.Optional("splitPerMille", 0);
        settings.Require(split is >= 0 and <= 1000, "needs a \"splitPerMille\" from 0 to 1000.");
        return new ExpandingSymbolFeature(subGames, table!, split);
    }

    public override void OnEvaluated(SpinDraft draft)
    {
        var inRound = InSubGame(draft);
        if (!inRound && draft.FreeSpinsAwarded == 0)
        {
            return;
        }

        var symbol = inRound && Kept(draft) is { } kept ? kept : _symbols.Draw(draft.Random);
        draft.NextFeatureState[Name] = [[symbol]];
        draft.Option ??= [];
        draft.Option[OptionKey] = symbol;
        if (inRound)
        {
            PayExtraLines(draft, symbol);
        }
    }

    private void PayExtraLines(SpinDraft draft, int symbol)
    {
        var machine = draft.Machine;
        Span<int> firstRow = stackalloc int[machine.Reels];
        var expanded = 0;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            firstRow[reel] = -1;
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (draft.Visible(reel, row) == symbol)
                {
                    firstRow[reel] = row;
                    expanded++;
                    break;
                }
            }
        }

        var pay = machine.Pay(symbol, expanded);
        if (pay <= 0)
        {
            return;
        }

        var multiplier = 1;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            if (firstRow[reel] >= 0 && _splitPerMille > 0 && draft.Random.Next(1000) < _splitPerMille)
            {
                var grid = MultiplierGrid(draft);
                grid[reel][firstRow[reel] + machine.TopBufferRows] = 2;
                multiplier *= 2;
            }
        }

        var earning = checked(pay * multiplier * draft.LineBet);
        for (var lineIndex = 0; lineIndex < machine.PayLines.Count; lineIndex++)
        {
            draft.LineWins.Add(new WinLine(symbol, expanded, earning, multiplier, lineIndex, Desc: ExtraLineDesc));
        }
    }

    /// <summary>The round's special symbol as the previous spin kept it; null when none was kept.</summary>
    private static int? Kept(SpinDraft draft) =>
        draft.FeatureState.GetValueOrDefault(Name) is [[var symbol], ..] ? symbol : null;
}
