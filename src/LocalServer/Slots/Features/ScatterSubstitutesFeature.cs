using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// The scatter also stands in for every paying symbol on the pay lines, as a wild does, while it
/// keeps paying and awarding free spins as a scatter (a "book" symbol). A run of scatters alone pays
/// nothing on a line. The line wins of a spin are found again with the scatter as a substitute; the
/// machine's own wilds substitute as before. No settings; lines machines only.
/// </summary>
public sealed class ScatterSubstitutesFeature : SlotFeature
{
    public const string Name = "scatterSubstitutes";

    private ScatterSubstitutesFeature()
    {
    }

    internal static ScatterSubstitutesFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(!machine.IsWays, "needs pay lines.");
        settings.Require(machine.Scatter >= 0, "needs a scatter.");
        return new ScatterSubstitutesFeature();
    }

    public override void OnEvaluated(SpinDraft draft)
    {
        var machine = draft.Machine;
        var reels = machine.Reels;
        draft.LineWins.Clear();
        for (var lineIndex = 0; lineIndex < machine.PayLines.Count; lineIndex++)
        {
            var line = machine.PayLines[lineIndex];
            var leading = 0;
            while (leading < reels && Substitutes(machine, draft.Visible(leading, line[leading])))
            {
                leading++;
            }

            long bestPay = 0;
            int bestSymbol = -1, bestCount = 0;
            if (leading < reels)
            {
                var symbol = draft.Visible(leading, line[leading]);
                var count = leading + 1;
                while (count < reels && (draft.Visible(count, line[count]) == symbol || Substitutes(machine, draft.Visible(count, line[count]))))
                {
                    count++;
                }

                (bestPay, bestSymbol, bestCount) = (machine.Pay(symbol, count), symbol, count);
            }

            // A run of the machine's own wilds may pay more than the symbol it leads into.
            var wildRun = 0;
            while (wildRun < leading && machine.IsWild(draft.Visible(wildRun, line[wildRun])) && draft.Visible(wildRun, line[wildRun]) == draft.Visible(0, line[0]))
            {
                wildRun++;
            }

            if (wildRun > 0 && machine.Pay(draft.Visible(0, line[0]), wildRun) > bestPay)
            {
                (bestPay, bestSymbol, bestCount) = (machine.Pay(draft.Visible(0, line[0]), wildRun), draft.Visible(0, line[0]), wildRun);
            }

            if (bestPay > 0)
            {
                draft.LineWins.Add(new WinLine(bestSymbol, bestCount, checked(bestPay * draft.LineBet), 1, lineIndex));
            }
        }
    }

    private static bool Substitutes(MachineMath machine, int cell) => cell == machine.Scatter || machine.IsWild(cell);
}
