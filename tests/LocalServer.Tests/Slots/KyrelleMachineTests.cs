using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The kyrelle machine as its client relies on it: the coin only on the sixth reel, the scatter only on the first
/// five, the wild only on reels 1 to 4; every jackpot named on a line of exactly five with the coin on its row of
/// the sixth reel, paid at its tier's multiple of the spin's kind; the multiples in the rules' misc object and the
/// description on the wire only where there is one.
/// </summary>
public sealed class KyrelleMachineTests
{
    private const int Wild = 11, Coin = 12, Scatter = 13;

    private static readonly int[] Paid = [50, 200, 1000, 5000];
    private static readonly int[] Free = [100, 400, 2000, 10000];
    private static readonly string[] Tiers = ["JACKPOT_MINI", "JACKPOT_MINOR", "JACKPOT_MAJOR", "JACKPOT_GRAND"];

    private static MachineMath Machine() =>
        SlotCatalogue.Shipped.TryGet("kyrelle", developerMode: false, out var machine) ? machine : throw new InvalidOperationException("kyrelle");

    [Fact]
    public void Seeded_play_names_each_jackpot_on_a_five_symbol_line_with_the_coin_after_it_paid_at_its_tier()
    {
        var machine = Machine();
        var random = new SeededSlotRandom(64);
        var seen = new HashSet<string>();
        for (int paid = 0; paid < 40_000; paid++)
        {
            var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(machine.LineBets[0]), random);
            Check(machine, outcome, seen);
            while (outcome.State.InFreeRound)
            {
                outcome = SlotDealer.Spin(machine, outcome.State, new SpinOrder(machine.LineBets[0]), random);
                Check(machine, outcome, seen);
            }
        }

        Assert.Superset(Tiers.Select(tier => "base " + tier).Take(3).ToHashSet(), seen);
        Assert.Contains("free JACKPOT_MINI", seen);
    }

    private static void Check(MachineMath machine, SpinOutcome outcome, HashSet<string> seen)
    {
        for (int reel = 0; reel < machine.Reels; reel++)
        {
            var visible = outcome.Window[reel].Skip(machine.TopBufferRows).Take(machine.Rows).ToList();
            Assert.True(reel == 5 || !visible.Contains(Coin));
            Assert.True(reel < 5 || !visible.Contains(Scatter));
            Assert.True(reel is >= 1 and <= 4 || !visible.Contains(Wild));
        }
        foreach (var win in outcome.LineWins)
        {
            var line = machine.PayLines[win.LineIndex];
            bool coin = outcome.Window[5][line[5] + machine.TopBufferRows] == Coin;
            bool jackpot = win.Count == 5 && coin && win.Symbol <= 10;
            Assert.Equal(jackpot, win.Desc is not null);
            if (win.Desc is null)
            {
                continue;
            }
            bool wild = Enumerable.Range(0, 5).Any(reel => outcome.Window[reel][line[reel] + machine.TopBufferRows] == Wild);
            int tier = (wild, win.Symbol <= 5) switch { (true, true) => 0, (true, false) => 1, (false, true) => 2, _ => 3 };
            Assert.Equal(Tiers[tier], win.Desc);
            int multiple = outcome.Kind == SpinKind.Free ? Free[tier] : Paid[tier];
            Assert.Equal((machine.Pay(win.Symbol, 5) + multiple) * outcome.LineBet, win.Earning);
            seen.Add((outcome.Kind == SpinKind.Free ? "free " : "base ") + win.Desc);
        }
    }

    [Fact]
    public async Task The_rules_carry_the_multiples_and_a_jackpot_line_its_description_on_the_wire()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        var rules = SlotPlayer.Data((await player.InfoAsync("kyrelle")).Json);
        JsonExpect.Holds(rules, "MaxBetLine=50", "payLines#=50", "payLines[49]#=6", "misc.KYRELLE_JACKPOT.PAID=[50,200,1000,5000]",
            "misc.KYRELLE_JACKPOT.FREE=[100,400,2000,10000]");

        // Rows as they look: the eye on reels 0 to 4 of the middle row and the coin after it.
        var (_, reply) = await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat([[0, 1, 2, 3, 4, 5], [10, 10, 10, 10, 10, Coin], [5, 4, 3, 2, 1, 0]]));
        var spin = SlotPlayer.Data(reply)["spinResult"]!["spin"]!;
        var lines = spin["winPayLine"]!.AsArray();

        var middle = lines.Single(line => (int)line!["LineIndex"]! == 0)!;
        Assert.Equal(("JACKPOT_GRAND", (500 + 5000) * 10L), ((string?)middle["Desc"], (long)middle["Earning"]!));
        Assert.All(lines.Where(line => (int)line!["LineIndex"]! != 0), line => Assert.False(line!.AsObject().ContainsKey("Desc")));
    }
}
