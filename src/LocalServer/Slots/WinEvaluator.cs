namespace Cardlume.LocalServer.Slots;

/// <summary>
/// Finds the wins of a drawn window: line wins (left to right from the first reel, wilds standing in
/// for any paying symbol but the scatter), ways wins (every path through adjacent reels from the
/// first, over the rows each reel shows) and the scatter win with its free-spin award. Earnings are
/// whole coins.
/// </summary>
internal static class WinEvaluator
{
    public static void Evaluate(SpinDraft draft)
    {
        if (draft.Machine.IsWays)
        {
            EvaluateWays(draft);
        }
        else
        {
            EvaluateLines(draft);
        }

        EvaluateScatter(draft);
    }

    private static void EvaluateLines(SpinDraft draft)
    {
        var machine = draft.Machine;
        var reels = machine.Reels;
        for (var lineIndex = 0; lineIndex < machine.PayLines.Count; lineIndex++)
        {
            var line = machine.PayLines[lineIndex];
            var leadingWilds = 0;
            while (leadingWilds < reels && machine.IsWild(draft.Visible(leadingWilds, line[leadingWilds])))
            {
                leadingWilds++;
            }

            long bestPay = 0;
            int bestSymbol = -1, bestCount = 0, bestMultiplier = 1;
            if (leadingWilds < reels)
            {
                var symbol = draft.Visible(leadingWilds, line[leadingWilds]);
                var count = leadingWilds + 1;
                while (count < reels && IsPartOfRun(machine, draft.Visible(count, line[count]), symbol))
                {
                    count++;
                }

                var pay = symbol == machine.Scatter ? 0 : machine.Pay(symbol, count);
                if (pay > 0)
                {
                    var multiplier = LineMultiplier(draft, line, count);
                    bestPay = pay * multiplier;
                    (bestSymbol, bestCount, bestMultiplier) = (symbol, count, multiplier);
                }
            }

            if (leadingWilds > 0)
            {
                var wild = draft.Visible(0, line[0]);
                var pay = machine.Pay(wild, leadingWilds);
                var multiplier = pay > 0 ? LineMultiplier(draft, line, leadingWilds) : 1;
                if (pay * multiplier > bestPay)
                {
                    bestPay = pay * multiplier;
                    (bestSymbol, bestCount, bestMultiplier) = (wild, leadingWilds, multiplier);
                }
            }

            if (bestPay > 0)
            {
                draft.LineWins.Add(new WinLine(bestSymbol, bestCount, checked(bestPay * draft.LineBet), bestMultiplier, lineIndex));
            }
        }
    }

    private static bool IsPartOfRun(MachineMath machine, int cell, int symbol) => cell == symbol || machine.IsWild(cell);

    /// <summary>The combined multiplier of the wilds among the first <paramref name="count"/> cells of a line; 1 without any.</summary>
    private static int LineMultiplier(SpinDraft draft, int[] line, int count)
    {
        if (draft.WildMultipliers is null)
        {
            return 1;
        }

        var add = draft.MultiplierRule == MultiplierRule.Add;
        var combined = add ? 0 : 1;
        for (var reel = 0; reel < count; reel++)
        {
            var multiplier = draft.MultiplierAt(reel, line[reel]);
            if (multiplier > 0)
            {
                combined = add ? combined + multiplier : combined * multiplier;
            }
        }

        return combined < 1 ? 1 : combined;
    }

    /// <summary>
    /// Ways: a symbol wins when it (or a wild) shows on each of the first n reels; it pays its n-run
    /// pay once per path. A wild cell carrying a multiplier counts as that many paths.
    /// </summary>
    private static void EvaluateWays(SpinDraft draft)
    {
        var machine = draft.Machine;
        for (var symbol = 0; symbol < machine.SymbolCount; symbol++)
        {
            if (!machine.Pays(symbol) || machine.IsWild(symbol) || symbol == machine.Scatter)
            {
                continue;
            }

            long ways = 1;
            var run = 0;
            for (var reel = 0; reel < machine.Reels; reel++)
            {
                var paths = 0;
                var rows = draft.Rows(reel);
                for (var row = 0; row < rows; row++)
                {
                    var cell = draft.Visible(reel, row);
                    if (cell == symbol)
                    {
                        paths++;
                    }
                    else if (machine.IsWild(cell))
                    {
                        var multiplier = draft.MultiplierAt(reel, row);
                        paths += multiplier > 1 ? multiplier : 1;
                    }
                }

                if (paths == 0)
                {
                    break;
                }

                ways *= paths;
                run++;
            }

            var pay = machine.Pay(symbol, run);
            if (pay > 0)
            {
                draft.LineWins.Add(new WinLine(symbol, run, checked(pay * ways * draft.LineBet), 1, -1, ways));
            }
        }
    }

    private static void EvaluateScatter(SpinDraft draft)
    {
        var machine = draft.Machine;
        if (machine.Scatter < 0)
        {
            return;
        }

        var scatters = 0;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var rows = draft.Rows(reel);
            for (var row = 0; row < rows; row++)
            {
                if (draft.Visible(reel, row) == machine.Scatter)
                {
                    scatters++;
                }
            }
        }

        draft.Scatters = scatters;
        var awarded = machine.FreeSubGame is null ? 0 : draft.SubGame.FreeSpinsFor(scatters);
        draft.FreeSpinsAwarded = awarded;
        var earning = checked(machine.ScatterPay(scatters) * draft.TotalBet);
        if (earning > 0 || awarded > 0)
        {
            draft.ScatterWins.Add(new WinLine(machine.Scatter, scatters, earning, 1, -1));
        }
    }
}
