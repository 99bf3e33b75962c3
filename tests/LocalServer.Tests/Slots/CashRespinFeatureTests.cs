/*
 * Plays the cash symbols and their respin board on a five-reel fixture, and once over the test
 * server. Trigger and FreeTrigger force a window that can start the board in the base game or in
 * free spins, and PlayOut feeds each outcome's state into the next spin until no feature holds it.
 * SameDraw and ListedDraws stand in for the random source, so the cells that land and the labels
 * they carry follow from the numbers handed over. Other tests change the fixture's settings and
 * check which are refused when the machine is built.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using Cardlume.LocalServer.Tests.Support;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// Labelled cash symbols and the hold-and-respin board they start: six cash symbols in a base window (or a big cash
/// centre in free spins) hold the board, every other cell rolls on its own, a new cash symbol sets the respins left
/// back to three, and the last respin pays every held value (and the MEGA jackpot on a full board).
/// </summary>
public sealed class CashRespinFeatureTests
{
    private const int Low = 0, High = 1, Wild = 3, Scatter = 4, Cash = 10;
    /// <summary>
    /// The total bet is 10 x 5 = 50 coins; the held values and jackpots are multiples of it, not of
    /// the line bet.
    /// </summary>
    private const int LineBet = 10, MaxBetLine = 5, TotalBet = LineBet * MaxBetLine;
    private const string Respin = "bonus_cash_respin";

    /// <summary>
    /// Both arguments go in as raw JSON text. The settings test replaces pieces of this text letter
    /// for letter, spaces included, so reformatting it means changing those cases too. The window
    /// has 3 visible rows, and bufferRows adds 2 more, one of them on top.
    /// </summary>
    private static string Json(string cash = "10", string trigger = "6") => $$"""
        {
          "id": "fixture_cash", "test": true, "reels": 5, "rows": 3, "bufferRows": 2, "maxBetLine": 5,
          "lineBets": [10, 20],
          "payLines": [[1, 1, 1, 1, 1]],
          "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 1, 2, 5], "1": [0, 0, 2, 4, 10] },
          "scatterPays": [0, 0, 2],
          "subGames": {
            "base": { "strips": [[0, 1, 10, 4, 0], [0, 1, 10, 0, 1], [0, 1, 10, 4, 0], [0, 1, 10, 0, 1], [0, 1, 10, 4, 0]], "freeSpins": { "3": 5 } },
            "free_basic": { "strips": [[0, 1, 10, 0, 1], [0, 1, 10, 0, 1], [0, 1, 10, 0, 1], [0, 1, 10, 0, 1], [0, 1, 10, 0, 1]] }
          },
          "features": [
            { "name": "centreBlock", "subGames": ["free_basic"], "first": 1, "last": 3 },
            { "name": "cashRespin", "subGame": "bonus_cash_respin", "cash": {{cash}}, "bigCash": 110, "rolling": 12, "trigger": {{trigger}}, "respins": 3,
              "labels": ["2", "5", "MINI", "MAJOR"], "labelWeights": [1, 1, 1, 1], "bigLabels": ["3", "4"], "bigLabelWeights": [1, 1],
              "jackpots": { "MINI": 30, "MAJOR": 100, "MEGA": 1000 }, "baseChance": 100, "freeChance": 200 }
          ]
        }
        """;

    private static readonly MachineMath Machine = Build(Json());

    /// <summary>Every draw gives the same number (capped below its bound): 0 lands every roll and draws the first label, 999 lands none and draws the last.</summary>
    private sealed class SameDraw(int value) : ISlotRandom
    {
        /// <summary>
        /// The cap lets one number serve draws of different sizes: 999 stays 999 for a roll in
        /// thousandths, which misses a chance of 100, and becomes 3 among four labels, which is
        /// MAJOR.
        /// </summary>
        public int Next(int bound) => Math.Min(value, bound - 1);
    }

    /// <summary>Draws the listed numbers first, then the fallback.</summary>
    private sealed class ListedDraws(int fallback, params int[] first) : ISlotRandom
    {
        private readonly Queue<int> _draws = new(first);

        public int Next(int bound) => Math.Min(_draws.TryDequeue(out var draw) ? draw : fallback, bound - 1);
    }

    /// <summary>
    /// The alternating symbols form no run of three, so these rows bring no line win of their own.
    /// Trigger clones the array because it writes cash into its rows and the array is shared.
    /// </summary>
    private static readonly int[] Plain = [Low, High, Low, High, Low];

    private static SpinOutcome Trigger(int cashCells, ISlotRandom random)
    {
        var rows = new[] { (int[])Plain.Clone(), (int[])Plain.Clone(), (int[])Plain.Clone() };
        for (var cell = 0; cell < cashCells; cell++)
        {
            // Cash fills reel by reel, top to bottom: cell 5 goes to row 2 of reel 1, so six cells
            // fill reels 0 and 1 and nine fill the first three reels. There is room for 15.
            rows[cell % 3][cell / 3] = Cash;
        }

        return SlotDealer.Spin(Machine, MachineState.Fresh, new SpinOrder(LineBet, Forced: Rows(rows)), random);
    }

    private static List<SpinOutcome> PlayOut(SpinOutcome first, ISlotRandom random)
    {
        var respins = new List<SpinOutcome>();
        var state = first.State;
        // HeldBy is set while the board is on and null once it has paid, so the loop ends with the
        // last respin. The triggering spin is not in the list.
        while (state.HeldBy is not null)
        {
            var respin = SlotDealer.Spin(Machine, state, new SpinOrder(LineBet), random);
            respins.Add(respin);
            state = respin.State;
        }

        return respins;
    }

    [Fact]
    public void Every_cash_cell_of_a_window_carries_a_label_and_no_other_cell_does()
    {
        var outcome = Trigger(2, new SameDraw(0));

        var labels = outcome.WindowLabels!;
        Assert.Equal(outcome.Window.Select(column => column.Length), labels.Select(column => column.Length));
        for (var reel = 0; reel < Machine.Reels; reel++)
        {
            for (var row = 0; row < outcome.Window[reel].Length; row++)
            {
                Assert.Equal(outcome.Window[reel][row] == Cash ? "2" : string.Empty, labels[reel][row]);
            }
        }
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    public void Six_cash_symbols_in_a_base_window_hold_the_board_for_respins_played_free_at_the_spin_s_line_bet(int cashCells, bool starts)
    {
        var outcome = Trigger(cashCells, new SameDraw(0));

        // Five cash symbols are one short of the trigger, so the next spin stays in the base game
        // and no start count is sent. From six on, the round's win starts with the trigger spin's
        // own win, to which the board's pay is added later.
        Assert.Equal(starts ? Respin : "base", outcome.NextSubGame);
        Assert.Equal(starts, outcome.State.InFreeRound);
        Assert.Equal(starts ? 3 : null, outcome.Option?.GetValueOrDefault(CashRespinFeature.StartCountOption));
        if (starts)
        {
            Assert.Equal((CashRespinFeature.Name, LineBet, outcome.Win), (outcome.State.HeldBy, outcome.State.RoundLineBet, outcome.State.RoundWin));
        }
    }

    [Fact]
    public void Respins_without_new_cash_count_down_and_the_last_pays_the_held_values_and_returns_to_the_base_game()
    {
        // Six cash symbols labelled MAJOR (the last label), then no cell ever lands.
        var random = new SameDraw(999);
        var trigger = Trigger(6, random);

        var respins = PlayOut(trigger, random);

        // Three misses take the respins from 3 down to 0, and the whole pay comes with the last:
        // six MAJOR at 100 total bets of 50 make 30,000.
        Assert.Equal([2, 1, 0], respins.Select(respin => (int)respin.Respin!["Left"]));
        Assert.Equal([0, 0, 6 * 100L * TotalBet], respins.Select(respin => respin.Win));
        Assert.All(respins, respin => Assert.Equal((SpinKind.Free, Respin, TotalBet), (respin.Kind, respin.SubGame, respin.TotalBet)));
        var last = respins[^1];
        // MEGA pays 0 because the board is not full: 15 - 6 = 9 cells are still rolling, as the
        // counts below confirm.
        Assert.Equal(("base", true, 0L), (last.NextSubGame, last.RoundEnded, (long)last.Respin!["Mega"]));
        Assert.Equal(trigger.Win + last.Win, last.RoundWin);
        // The board must leave nothing behind in the state; with a holder still set, the next spin
        // would be one more respin.
        Assert.Equal((null, null, false, "base"), (last.State.HeldBy, last.State.FeatureState, last.State.InFreeRound, last.State.NextSubGame));
        var display = (int[][])last.Respin["ReelDisplay"];
        Assert.Equal(6, display.Sum(column => column.Count(id => id == Cash)));
        Assert.Equal(9, display.Sum(column => column.Count(id => id == 12)));
        Assert.Equal(6, ((string[][])last.Respin["Label"]).Sum(column => column.Count(label => label == "MAJOR")));
    }

    [Fact]
    public void A_respin_that_lands_cash_sets_the_respins_left_back_to_three_and_keeps_the_new_cash_held()
    {
        var trigger = Trigger(6, new SameDraw(999));

        // The first rolling cell lands and draws the first label ("2"); nothing lands after it.
        var random = new ListedDraws(999, 0, 0);
        var respins = PlayOut(trigger, random);

        // The respin that lands cash reports 3 left again, so three more misses follow and four
        // respins are played in all. The pay is 6 x 100 + 2 = 602 total bets, or 30,100 coins.
        Assert.Equal([3, 2, 1, 0], respins.Select(respin => (int)respin.Respin!["Left"]));
        Assert.Equal([1, 0, 0, 0], respins.Select(respin => (int)respin.Respin!["AddRespinNum"]));
        Assert.All(respins, respin => Assert.Equal(7, (int)respin.Respin!["CashSymbolNum"]));
        Assert.Equal(((6 * 100) + 2) * (long)TotalBet, respins[^1].Win);
    }

    [Fact]
    public void A_board_filled_with_cash_ends_at_once_and_adds_the_mega_jackpot()
    {
        // A roll of 0 is below the landing chance, so all nine open cells land in the first
        // respin, each labelled 2. The pay is 15 x 2 + 1,000 = 1,030 total bets, or 51,500 coins,
        // given as one entry.
        var random = new SameDraw(0);
        var respins = PlayOut(Trigger(6, random), random);

        var only = Assert.Single(respins);
        Assert.Equal((0, 15, 1000L * TotalBet), ((int)only.Respin!["Left"], (int)only.Respin["CashSymbolNum"], (long)only.Respin["Mega"]));
        Assert.Equal(((15 * 2) + 1000) * (long)TotalBet, only.Win);
        Assert.Equal(only.Win, Assert.Single(only.ScatterWins).Earning);
    }

    [Fact]
    public void A_big_cash_centre_in_free_spins_holds_a_board_of_the_side_reels_and_the_centre_worth_nine_of_its_label_and_returns_to_the_free_spins()
    {
        // The state is in the middle of a free round: the triggering spin uses one of the 4 free
        // spins left, and the 70 already won must still be in the round's win after the board has
        // paid.
        var free = MachineState.Fresh with { NextSubGame = "free_basic", FreeSpinsLeft = 4, FreeSpinsTotal = 5, RoundLineBet = LineBet, RoundWin = 70 };
        // The middle reel's middle row (cash) covers the three middle reels; one cash on the first reel.
        var window = Rows([Cash, Low, Low, Low, High], [Low, Low, Cash, Low, High], [High, Low, Low, Low, Low]);
        var random = new SameDraw(999);

        var outcome = SlotDealer.Spin(Machine, free, new SpinOrder(LineBet, Forced: window), random);

        // Row 0 is a buffer row, so the visible rows start at index 1, and the label checked next,
        // at row 2, is the one in the middle of the block.
        Assert.All(Enumerable.Range(1, 3), reel => Assert.All(outcome.Window[reel].Skip(1).Take(3), id => Assert.Equal(Cash, id)));
        Assert.Equal((Respin, 3), (outcome.NextSubGame, outcome.State.FreeSpinsLeft));
        Assert.Equal("4", outcome.WindowLabels![2][2]);

        var respins = PlayOut(outcome, random);

        var last = respins[^1];
        // The held board has three columns here, with the whole centre as the single cell of the
        // middle one.
        Assert.Equal([3, 1, 3], ((int[][])last.Respin!["ReelDisplay"]).Select(column => column.Length));
        Assert.Equal(110, ((int[][])last.Respin["ReelDisplay"])[1][0]);
        Assert.Equal(36L, ((long[][])last.Respin["BetX"])[1][0]);
        // The centre counts nine times its label 4, so 36, and the cash on reel 0 adds the 100 of
        // MAJOR: 136 total bets, or 6,800 coins.
        var pay = ((9 * 4) + 100) * (long)TotalBet;
        Assert.Equal(pay, last.Win);
        // Unlike a board started in the base game, this one does not end the round, as three free
        // spins are still to be played.
        Assert.Equal(("free_basic", false), (last.NextSubGame, last.RoundEnded));
        Assert.Equal((3, 70 + outcome.Win + pay), (last.State.FreeSpinsLeft, last.State.RoundWin));
        Assert.Null(last.State.HeldBy);
    }

    [Fact]
    public void A_spin_that_awards_free_spins_starts_no_board_however_much_cash_it_shows()
    {
        // Six cash symbols would reach the trigger, but the three scatters award 5 free spins, and
        // those take precedence over the board.
        var window = Rows([Cash, Cash, Cash, Cash, Cash], [Cash, High, Low, High, Low], [Scatter, Low, Scatter, Low, Scatter]);

        var outcome = SlotDealer.Spin(Machine, MachineState.Fresh, new SpinOrder(LineBet, Forced: window), new SameDraw(0));

        Assert.Equal(5, outcome.FreeSpinsAwarded);
        Assert.Equal(("free_basic", null), (outcome.NextSubGame, outcome.State.HeldBy));
        Assert.True(outcome.Option is null || !outcome.Option.ContainsKey(CashRespinFeature.StartCountOption));
    }

    /// <summary>The free spins' state with a big cash centre and one cash on the first reel (the free board's trigger).</summary>
    private static SpinOutcome FreeTrigger(ISlotRandom random)
    {
        // NextSubGame has to be free_basic, the one sub-game the centre block is set up for. Dealt
        // from a fresh state, the same rows would not be spread over the middle reels and would
        // show too little cash to hold a board.
        var free = MachineState.Fresh with { NextSubGame = "free_basic", FreeSpinsLeft = 4, FreeSpinsTotal = 5, RoundLineBet = LineBet, RoundWin = 70 };
        var window = Rows([Cash, Low, Low, Low, High], [Low, Low, Cash, Low, High], [High, Low, Low, Low, Low]);
        return SlotDealer.Spin(Machine, free, new SpinOrder(LineBet, Forced: window), random);
    }

    /// <summary>The first rolling cell's roll, in thousandths: the base board lands below 100, the free board below 200.</summary>
    [Theory]
    [InlineData(false, 99, true)]
    [InlineData(false, 100, false)]
    [InlineData(false, 150, false)]
    [InlineData(true, 150, true)]
    [InlineData(true, 199, true)]
    [InlineData(true, 200, false)]
    public void A_rolling_cell_lands_cash_with_its_board_s_chance(bool free, int roll, bool lands)
    {
        var trigger = free ? FreeTrigger(new SameDraw(999)) : Trigger(6, new SameDraw(999));
        Assert.Equal(Respin, trigger.NextSubGame);

        // One roll is listed, so the later cells miss, and a cell that lands takes the last label.
        // Rolls of 99 and 100 show that the comparison is strict, and 150 tells the boards apart:
        // it misses a chance of 100 and lands with 200.
        var respin = SlotDealer.Spin(Machine, trigger.State, new SpinOrder(LineBet), new ListedDraws(999, roll));

        Assert.Equal((lands ? 1 : 0, lands ? 3 : 2), ((int)respin.Respin!["AddRespinNum"], (int)respin.Respin["Left"]));
    }

    [Fact]
    public void The_centre_block_s_cash_cells_all_carry_the_big_label_and_other_cash_a_label_of_its_own()
    {
        // The big labels' last is "4", the labels' last "MAJOR".
        var outcome = FreeTrigger(new SameDraw(999));

        var labels = outcome.WindowLabels!;
        var top = Machine.TopBufferRows;
        for (var reel = 1; reel <= 3; reel++)
        {
            Assert.All(Enumerable.Range(top, Machine.Rows), row => Assert.Equal("4", labels[reel][row]));
        }
        Assert.Equal("MAJOR", labels[0][top]);
        // Nine cash cells fill the first three reels of a base window, yet they carry ordinary
        // labels: the big ones go with the centre block, not with any group of nine.
        var baseLabels = Trigger(9, new SameDraw(999)).WindowLabels!;
        Assert.All(Enumerable.Range(0, 3), reel => Assert.All(Enumerable.Range(top, Machine.Rows), row => Assert.Equal("MAJOR", baseLabels[reel][row])));
        Assert.All(Enumerable.Range(top + 1, Machine.Rows - 1), row => Assert.Equal(string.Empty, labels[0][row]));
        Assert.All(Enumerable.Range(top, Machine.Rows), row => Assert.Equal(string.Empty, labels[4][row]));
    }

    [Fact]
    public void A_respin_shows_its_board_on_the_reels_held_cash_and_rolling_cells_and_the_free_board_s_centre_across_the_middle_reels()
    {
        var random = new SameDraw(999);
        var baseBoard = SlotDealer.Spin(Machine, Trigger(6, random).State, new SpinOrder(LineBet), random);
        var freeBoard = SlotDealer.Spin(Machine, FreeTrigger(random).State, new SpinOrder(LineBet), random);

        // Six cash cells fill reels 0 and 1 (rows top to bottom); the rest roll (12).
        Assert.Equal([[Cash, Cash, Cash], [Cash, Cash, Cash], [12, 12, 12], [12, 12, 12], [12, 12, 12]], baseBoard.Window);
        // The board keeps its centre as one cell, but the window repeats 110 over nine cells, so
        // it still has five reels of three rows.
        Assert.Equal([[Cash, 12, 12], [110, 110, 110], [110, 110, 110], [110, 110, 110], [12, 12, 12]], freeBoard.Window);
        foreach (var respin in new[] { baseBoard, freeBoard })
        {
            // Two respins are left: nothing is paid yet, and a rolling cell carries no label.
            Assert.Equal((2, false, false, 0L), ((int)respin.Respin!["Left"], respin.RoundEnded, respin.LimitReached, respin.Win));
            Assert.Empty(respin.ScatterWins);
            Assert.Contains(string.Empty, ((string[][])respin.Respin["Label"]).SelectMany(column => column));
            Assert.DoesNotContain("0", ((string[][])respin.Respin["Label"]).SelectMany(column => column));
        }
    }

    /// <summary>One change to the fixture's settings each, and the fault it is refused with (none: the machine loads).</summary>
    public static TheoryData<string, string, string?> Settings => new()
    {
        { "\"subGame\": \"bonus_cash_respin\"", "\"subGame\": \"\"", "needs a sub-game key of its own for the respins." },
        { "\"subGame\": \"bonus_cash_respin\"", "\"subGame\": \"free_basic\"", "needs a sub-game key of its own for the respins." },
        { "\"cash\": 10", "\"cash\": -1", "needs a cash id that neither pays on lines nor is wild or the scatter." },
        { "\"cash\": 10", "\"cash\": 1000", "needs a cash id that neither pays on lines nor is wild or the scatter." },
        { "\"cash\": 10", "\"cash\": 4", "needs a cash id that neither pays on lines nor is wild or the scatter." },
        { "\"trigger\": 6", "\"trigger\": 0", "needs a trigger count below the window's cells." },
        { "\"trigger\": 6", "\"trigger\": 1", null },
        { "\"trigger\": 6", "\"trigger\": 14", null },
        { "\"respins\": 3", "\"respins\": 0", "needs at least one respin." },
        { "\"respins\": 3", "\"respins\": 1", null },
        { "\"MINI\": 30", "\"MINI\": 0", "needs the MINI, MAJOR and MEGA multiples." },
        { "\"MAJOR\": 100", "\"MAJOR\": 0", "needs the MINI, MAJOR and MEGA multiples." },
        { "\"MEGA\": 1000", "\"MEGA\": 0", "needs the MINI, MAJOR and MEGA multiples." },
        { "\"baseChance\": 100", "\"baseChance\": 0", "needs landing chances in thousandths, above 0 and below 1,000." },
        { "\"baseChance\": 100", "\"baseChance\": 1000", "needs landing chances in thousandths, above 0 and below 1,000." },
        { "\"freeChance\": 200", "\"freeChance\": 0", "needs landing chances in thousandths, above 0 and below 1,000." },
        { "\"freeChance\": 200", "\"freeChance\": 1000", "needs landing chances in thousandths, above 0 and below 1,000." },
        { "\"baseChance\": 100, \"freeChance\": 200", "\"baseChance\": 1, \"freeChance\": 999", null },
        { "\"labels\": [\"2\", \"5\", \"MINI\", \"MAJOR\"]", "\"labels\": [\"2\", \"0\", \"MINI\", \"MAJOR\"]", "needs \"labels\" of whole multiples or MINI and MAJOR." },
        { "\"bigLabels\": [\"3\", \"4\"]", "\"bigLabels\": [\"3\", \"MINI\"]", "needs \"bigLabels\" of whole multiples." },
        { "\"labelWeights\": [1, 1, 1, 1]", "\"labelWeights\": [1, 1, 1]", "needs as many \"labelWeights\" as labels, none negative." },
        { "{ \"name\": \"centreBlock\", \"subGames\": [\"free_basic\"], \"first\": 1, \"last\": 3 },", "", null },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Settings_the_board_cannot_deal_are_refused_at_load(string part, string changed, string? fault)
    {
        // Replace returns the text unchanged when the part is not found, so the next check keeps a
        // case that altered nothing from passing as an accepted setting.
        var json = Json().Replace(part, changed, StringComparison.Ordinal);
        Assert.NotEqual(Json(), json);

        var refusal = Record.Exception(() => Build(json));

        // A null fault means the machine must build: Record.Exception then returns null and both
        // sides match. Such cases mark the edges, like a trigger of 14 in a window of 15 cells.
        // For the others the whole message must be equal, not just a part.
        Assert.Equal(fault is null ? null : "fixture_cash: cashRespin " + fault, refusal?.Message);
    }

    [Fact]
    public void The_feature_s_steps_refuse_nothing_to_work_on()
    {
        // The steps are called directly on the feature, not through the dealer, with one argument
        // null at a time.
        var feature = Assert.Single(Machine.Features.OfType<CashRespinFeature>());

        Assert.Throws<ArgumentNullException>(() => feature.OnWindow(null!));
        Assert.Throws<ArgumentNullException>(() => feature.OnSettled(null!, Trigger(6, new SameDraw(0))));
        Assert.Throws<ArgumentNullException>(() => feature.PlayHeld(null!, MachineState.Fresh, new SameDraw(0)));
        Assert.Throws<ArgumentNullException>(() => feature.PlayHeld(Machine, null!, new SameDraw(0)));
        Assert.Throws<ArgumentNullException>(() => feature.PlayHeld(Machine, MachineState.Fresh, null!));
    }

    /// <summary>
    /// Id 0 pays on lines, id 3 is wild, and a trigger of 15 equals the 3 x 5 visible cells, one
    /// more than the largest accepted.
    /// </summary>
    [Theory]
    [InlineData("0", "6")]
    [InlineData("3", "6")]
    [InlineData("10", "15")]
    public void A_cash_id_that_pays_or_stands_in_or_a_trigger_as_large_as_the_window_is_refused(string cash, string trigger)
    {
        Assert.Throws<InvalidDataException>(() => Build(Json(cash, trigger)));
    }

    [Fact]
    public async Task Over_the_web_a_respin_is_sent_as_a_respin_block_free_of_charge_and_the_rules_resume_it()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("ironmere");
        var cash = new[] { 10, 10, 10, 10, 10 };
        // The first row holds five cash symbols and the third one more, six in all, enough to
        // start the board.
        var (_, triggerReply) = await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat([cash, [0, 1, 2, 3, 4], [10, 0, 1, 2, 3]]));
        var trigger = SlotPlayer.Data(triggerReply);
        Assert.Equal(Respin, (string?)trigger["slotState"]!["nextSubGameKey"]);
        Assert.Equal(3, (int)trigger["spinResult"]!["spin"]!["option"]![CashRespinFeature.StartCountOption]!);
        var labels = trigger["spinResult"]!["spin"]!["windowLabel"]!.AsArray();
        Assert.Equal(5, labels.Count);
        // Index 1 is the first visible row, below the top buffer row, and the forced cash fills it
        // across the reels.
        Assert.All(labels, column => Assert.False(string.IsNullOrEmpty((string?)column![1])));

        // The balance is read after the trigger spin has been settled, so the respin, with a bet
        // of 0, may change it by no more than its own win.
        var coins = player.Coins;
        var (_, respinReply) = await player.SpinAsync(10);
        var respin = SlotPlayer.Data(respinReply);

        Assert.Equal(Respin, (string?)respin["spinResult"]!["subGameKey"]);
        Assert.Null(respin["spinResult"]!["spin"]);
        JsonExpect.Holds(respin["spinResult"]!["respin"]!.AsObject(), "ReelDisplay#=5", "Label#=5", "BetX#=5");
        Assert.Equal(0, (int)respin["betCoin"]!);
        Assert.Equal(coins + (long)respin["winningCoin"]!, player.Coins);

        // What this respin lands is random, and a filled board would end the round at once, so
        // resuming is checked just while the board is still on. The rules must then bring back
        // both the last respin and the earlier window with its labels.
        if ((string?)respin["slotState"]!["nextSubGameKey"] == Respin)
        {
            var rules = SlotPlayer.Data((await player.InfoAsync("ironmere")).Json);
            Assert.Equal(Respin, (string?)rules["slotState"]!["nextSubGameKey"]);
            Assert.NotNull(rules["prevResult"]!["respin"]!["ReelDisplay"]);
            Assert.NotNull(rules["prevWindow"]!["spin"]!["windowLabel"]);
        }
    }
}
