/*
 * Starts from one valid 3 x 3 math file, alters it, and looks at what MachineMath.FromFile makes
 * of it. File parses a fresh copy of the Valid text, applies a case's change to the parsed object
 * and hands it on, so cases share no state. Faults must end in an exact refusal message, while
 * Edges must load and show a value that proves the change got through. Buys then compares what a
 * machine can sell, and the last theory spins forced windows to tie the award table to the dealer.
 * The named helpers at OneCell, Largest, RetriggerOnly and BoughtSpinOnly hold changes that touch
 * several settings which must agree.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>The checks a machine's math file passes before it is dealt, what it may sell and how its free-spin awards read.</summary>
public sealed class MachineCheckTests
{
    /// <summary>A valid machine: 3 x 3 with two buffer rows, two lines, free spins for three scatters, a feature buy and a voucher buy.</summary>
    private const string Valid = """
        {
          "id": "fixture_check", "test": true, "reels": 3, "rows": 3, "bufferRows": 2, "evaluation": "lines", "maxBetLine": 5,
          "lineBets": [10, 20], "highLineBets": [100], "voucherBuy": true,
          "payLines": [[1, 1, 1], [0, 0, 0]],
          "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 5], "1": [0, 2, 10] },
          "scatterPays": [0, 0, 2],
          "subGames": {
            "base": { "strips": [[0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4]], "freeSpins": { "3": 5 } },
            "free_basic": { "strips": [[0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4]] }
          },
          "buy": { "priceRate": 40, "voucherRate": 5 },
          "features": []
        }
        """;

    /// <summary>
    /// Gives the changed math file of one case. The change works on the parsed object and not on
    /// the JSON text, so it can set values such as a negative row count without caring how the text
    /// would be read, and a refusal then comes from FromFile's checks.
    /// </summary>
    private static MachineFile File(Action<MachineFile> change)
    {
        // Parsing anew on each call is what keeps the cases apart: they write into the lists,
        // dictionaries and strips of the object, and a shared one would carry a fault from one
        // case into the next.
        var file = MachineFile.Parse(Valid);
        change(file);
        return file;
    }

    /// <summary>
    /// Builds the same strip for the given number of reels, each reel with its own array through
    /// ToArray, so a later write to one reel's strip leaves the others alone. Strips(2, 0, 1, 2, 3,
    /// 4) gives two strips of five symbols, one too few for the three reels of the valid file.
    /// </summary>
    private static int[][] Strips(int reels, params int[] strip) => Enumerable.Range(0, reels).Select(_ => strip.ToArray()).ToArray();

    /// <summary>Faults of a math file, each made by one change to the valid file, with the words of the refusal that name it.</summary>
    public static TheoryData<string, Action<MachineFile>, string> Faults => new()
    {
        { "no id", file => file.Id = " ", "(no id): the machine has no id." },
        { "no reels", file => file.Reels = 0, "reels and rows must be 1 to 12." },
        { "thirteen reels", file => file.Reels = 13, "reels and rows must be 1 to 12." },
        { "no rows", file => file.Rows = 0, "reels and rows must be 1 to 12." },
        { "thirteen rows", file => file.Rows = 13, "reels and rows must be 1 to 12." },
        { "negative buffer rows", file => file.BufferRows = -2, "bufferRows must be even." },
        { "odd buffer rows", file => file.BufferRows = 1, "bufferRows must be even." },
        { "an unknown evaluation", file => file.Evaluation = "paths", "evaluation must be \"lines\" or \"ways\"." },
        { "no line multiple", file => file.MaxBetLine = 0, "maxBetLine must be at least 1." },
        { "no line bets", file => file.LineBets = [], "lineBets must be positive and ascending." },
        { "a line bet of 0", file => file.LineBets = [0, 10], "lineBets must be positive and ascending." },
        { "a line bet twice", file => file.LineBets = [10, 10], "lineBets must be positive and ascending." },
        { "high line bets out of order", file => file.HighLineBets = [100, 50], "highLineBets must be positive and ascending." },
        { "a high-roller machine without high bets", file => (file.HighRoller, file.HighLineBets) = (true, []), "a high-roller machine needs highLineBets." },
        { "a total bet past 32 bits", file => file.LineBets = [500_000_000], "a total bet must fit 32 bits." },
        { "a high total bet past 32 bits", file => file.HighLineBets = [500_000_000], "a total bet must fit 32 bits." },
        { "a negative spin limit", file => file.MaxSpinMultiple = -1, "maxSpinMultiple must not be negative." },
        { "lines without pay lines", file => file.PayLines = [], "a lines machine needs pay lines." },
        { "a pay line short of a reel", file => file.PayLines = [[1, 1]], "each pay line gives a visible row for every reel." },
        { "a pay line past the last reel", file => file.PayLines = [[1, 1, 1, 1]], "each pay line gives a visible row for every reel." },
        { "a pay line above the window", file => file.PayLines = [[1, -1, 1]], "each pay line gives a visible row for every reel." },
        { "a pay line below the window", file => file.PayLines = [[1, 3, 1]], "each pay line gives a visible row for every reel." },
        { "ways with pay lines", file => file.Evaluation = "ways", "a ways machine has no pay lines." },
        { "a pay key that is no number", file => file.Pays["x"] = [0, 0, 5], "pay key 'x' is not a symbol id." },
        { "a negative pay key", file => file.Pays["-1"] = [0, 0, 5], "pay key '-1' is not a symbol id." },
        { "a pay key past the symbol ids", file => file.Pays["1000"] = [0, 0, 5], "pay key '1000' is not a symbol id." },
        { "a pay key past every array", file => file.Pays["2147483647"] = [0, 0, 5], "pay key '2147483647' is not a symbol id." },
        { "more pays than reels", file => file.Pays["0"] = [0, 0, 5, 7], "the pays of symbol 0 must be at most one per reel and not negative." },
        { "a negative pay", file => file.Pays["1"] = [0, -1, 10], "the pays of symbol 1 must be at most one per reel and not negative." },
        { "a pay of the scatter", file => file.Pays["4"] = [0, 0, 5], "the scatter pays through scatterPays." },
        { "a negative scatter pay", file => file.ScatterPays = [0, -1, 2], "scatterPays must not be negative and at most one per cell." },
        { "scatter pays past the cells", file => file.ScatterPays = new long[10], "scatterPays must not be negative and at most one per cell." },
        { "a scatter past the symbol ids", file => file.Scatter = 1000, "the scatter must be a symbol id from 0 to 999, or negative for none." },
        { "a negative wild", file => file.Wilds = [-1], "wild ids must be symbol ids other than the scatter." },
        { "a wild past the symbol ids", file => file.Wilds = [1000], "wild ids must be symbol ids other than the scatter." },
        { "the scatter as a wild", file => file.Wilds = [4], "wild ids must be symbol ids other than the scatter." },
        { "no base game", file => file.SubGames.Remove("base"), "the \"base\" sub-game is required." },
        { "a strip short of a reel", file => file.SubGames["base"].Strips = Strips(2, 0, 1, 2, 3, 4), "sub-game base needs one strip per reel." },
        { "bought strips short of a reel", file => file.SubGames["base"].BoughtStrips = Strips(2, 0, 1, 2, 3, 4), "the bought strips of base need one strip per reel." },
        { "a strip shorter than the drawn rows", file => file.SubGames["free_basic"].Strips = Strips(3, 0, 1, 2, 3), "the strips of free_basic need at least 5 symbol ids from 0 to 999." },
        { "a strip symbol past 999", file => file.SubGames["base"].Strips = Strips(3, 0, 1, 2, 3, 1000), "the strips of base need at least 5 symbol ids from 0 to 999." },
        { "a negative strip symbol", file => file.SubGames["base"].Strips = Strips(3, 0, 1, 2, 3, -1), "the strips of base need at least 5 symbol ids from 0 to 999." },
        { "a bought strip symbol past 999", file => file.SubGames["base"].BoughtStrips = Strips(3, 4, 4, 4, 4, 1000), "the strips of base need at least 5 symbol ids from 0 to 999." },
        { "an award for no scatter", file => file.SubGames["base"].FreeSpins["0"] = 5, "free-spin award '0' of base must be a scatter count with spins not negative." },
        { "an award past the cells", file => file.SubGames["base"].FreeSpins["10"] = 5, "free-spin award '10' of base must be a scatter count with spins not negative." },
        { "an award that is no count", file => file.SubGames["free_basic"].FreeSpins["three"] = 5, "free-spin award 'three' of free_basic must be a scatter count with spins not negative." },
        { "negative spins", file => file.SubGames["base"].FreeSpins["3"] = -1, "free-spin award '3' of base must be a scatter count with spins not negative." },
        { "spins without a scatter", file => (file.Scatter, file.ScatterPays) = (-1, []), "free spins need a scatter." },
        { "spins without their sub-game", file => file.FreeSubGame = "free_other", "free spins are awarded but the sub-game 'free_other' is missing." },
        { "a buy without a price", file => file.Buy!.PriceRate = 0, "a feature buy needs a coin price and free spins or bought strips to buy." },
        { "a negative voucher price", file => file.Buy!.VoucherRate = -1, "a feature buy needs a coin price and free spins or bought strips to buy." },
        { "a buy with nothing to buy", file => file.SubGames["base"].FreeSpins.Clear(), "a feature buy needs a coin price and free spins or bought strips to buy." },
        { "a voucher buy without a voucher price", file => file.Buy!.VoucherRate = 0, "a voucher-buy machine needs a voucher rate." },
        { "a voucher buy without a buy", file => file.Buy = null, "a voucher-buy machine needs a voucher rate." },
    };

    /// <summary>
    /// Runs once for each row of Faults. A change has to leave just the named fault to be reported:
    /// the row for spins without a scatter also empties ScatterPays, so that the message can be
    /// about the free spins. A bet of 500,000,000 shows a derived limit: times the maxBetLine of 5
    /// it is 2,500,000,000, past the 2,147,483,647 that 32 bits hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_math_file_is_refused_with_its_fault(string because, Action<MachineFile> change, string fault)
    {
        // The change is applied before Assert.Throws, so an exception from parsing or from the
        // change itself fails the test and can't pass for the expected refusal.
        var file = File(change);

        // Assert.Throws wants exactly InvalidDataException. An index or overflow error from a
        // check that ran too late would fail here, even though the file was not accepted.
        var refusal = Assert.Throws<InvalidDataException>(() => MachineMath.FromFile(file));

        // The whole message is compared, so rewording a refusal in the checks means changing its
        // row in Faults. Rows leave out the machine's id, which is put in front here as
        // "fixture_check: ". The row with a blank id has no such name to show, so its text already
        // starts with "(no id)" and is taken as it stands.
        Assert.True(refusal.Message == (fault.StartsWith("(no id)", StringComparison.Ordinal) ? fault : "fixture_check: " + fault), because + ": " + refusal.Message);
    }

    /// <summary>Files at the edge of what the checks allow, and something the machine then shows of it.</summary>
    public static TheoryData<string, Action<MachineFile>, Func<MachineMath, object>, object> Edges => new()
    {
        { "the valid file", _ => { }, machine => machine.Id, "fixture_check" },
        { "twelve reels of twelve rows", Largest, machine => (machine.Reels, machine.Rows), (12, 12) },
        { "no buffer rows", file => file.BufferRows = 0, machine => machine.WindowRows, 3 },
        { "a pay for every reel", file => file.Pays["0"] = [1, 2, 5], machine => machine.Pay(0, 1), 1L },
        { "a scatter pay for every cell", file => file.ScatterPays = [0, 0, 2, 3, 4, 5, 6, 7, 9], machine => machine.ScatterPay(9), 9L },
        { "an award for every cell", file => file.SubGames["base"].FreeSpins["9"] = 20, machine => machine.Base.FreeSpinsFor(9), 20 },
        { "an award of no spins beside one of spins", file => file.SubGames["base"].FreeSpins["2"] = 0, machine => machine.Base.FewestTriggerScatters, 3 },
        { "symbol 999 on a strip and in the pays", file => (file.SubGames["base"].Strips[0][0], file.Pays["999"]) = (999, [0, 0, 1]), machine => machine.SymbolCount, 1000 },
        { "the largest total bet", file => file.LineBets = [int.MaxValue / 5], machine => (long)machine.LineBets[0] * machine.MaxBetLine, 2_147_483_645L },
        { "no voucher price without a voucher buy", file => (file.VoucherBuy, file.Buy!.VoucherRate) = (false, 0), machine => machine.BuyVoucherRate, 0 },
        { "a scatter of id 0", file => (file.Scatter, file.Pays) = (0, new() { ["1"] = [0, 2, 10] }), machine => machine.Scatter, 0 },
        { "one reel of one row", OneCell, machine => (machine.Reels, machine.Rows), (1, 1) },
        { "a line multiple of 1", file => file.MaxBetLine = 1, machine => machine.MaxBetLine, 1 },
        { "a total bet of exactly 2^31 - 1", file => (file.LineBets, file.HighLineBets, file.MaxBetLine) = ([int.MaxValue], [], 1), machine => machine.LineBets[0], int.MaxValue },
        { "a wild of id 0", file => (file.Wilds, file.Pays) = ([0], new() { ["1"] = [0, 2, 10] }), machine => machine.IsWild(0), true },
        { "symbol 999 only on a strip", file => file.SubGames["free_basic"].Strips[2][4] = 999, machine => machine.SymbolCount, 1000 },
        { "symbol 999 only as a wild", file => file.Wilds = [3, 999], machine => machine.SymbolCount, 1000 },
        { "symbol 999 only in the pays", file => file.Pays["999"] = [0, 0, 1], machine => machine.SymbolCount, 1000 },
    };

    /// <summary>
    /// Shrinks the valid file to a single cell. The settings have to move together, because a pay
    /// line needs one row per reel, pays allow one entry per reel, and scatter pays and awards are
    /// limited by the number of cells. The one pay line is [0], the sole row there is.
    /// </summary>
    private static void OneCell(MachineFile file)
    {
        (file.Reels, file.Rows, file.BufferRows, file.PayLines, file.ScatterPays) = (1, 1, 0, [[0]], []);
        // The valid pays list three entries per symbol, which is more than one reel allows, so
        // they give way to a single pay of 5 for symbol 0.
        file.Pays = new() { ["0"] = [5] };
        // An award for three scatters can't stand in a window of one cell, so the award moves to
        // the count of 1.
        file.SubGames["base"].FreeSpins = new() { ["1"] = 5 };
        // Both sub-games need new strips, since each must have one strip per reel and the valid
        // ones have three.
        foreach (var subGame in file.SubGames.Values)
        {
            subGame.Strips = Strips(1, 0, 1, 2, 3, 4);
        }
    }

    /// <summary>
    /// Assert.Throws takes no other exception type, so a NullReferenceException from using the
    /// missing file would fail this test. The null! only quiets the compiler's null check.
    /// </summary>
    [Fact]
    public void No_file_is_refused_as_a_missing_argument() =>
        Assert.Throws<ArgumentNullException>(() => MachineMath.FromFile(null!));

    /// <summary>
    /// Runs once for each row of Edges, the accepted side of the limits that Faults crosses. For
    /// the largest total bet, int.MaxValue / 5 is 429,496,729, and times the maxBetLine of 5 that
    /// is 2,147,483,645, two below the limit. The row with a line bet of int.MaxValue reaches the
    /// limit itself by lowering maxBetLine to 1 and dropping the high bets, whose products are
    /// checked too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void A_math_file_at_the_edge_of_the_checks_is_taken(string because, Action<MachineFile> change, Func<MachineMath, object> read, object expected)
    {
        // Reaching the next statement is already half the test, as a refusal would throw here.
        var machine = MachineMath.FromFile(File(change));

        // Both values are boxed, and Equals on boxed numbers needs the same type as well as the
        // same value. That is why rows that read a long expect 1L, 9L or 2_147_483_645L: a plain 1
        // would not equal a long of 1. Pairs such as (12, 12) compare by their contents.
        Assert.True(Equals(expected, read(machine)), because + ": " + read(machine));
    }

    /// <summary>
    /// Grows the valid file to the upper limit of 12 reels and 12 rows. The buffer rows are
    /// dropped, so 12 symbols are drawn from each reel and a strip needs at least that many.
    /// </summary>
    private static void Largest(MachineFile file)
    {
        (file.Reels, file.Rows, file.BufferRows) = (12, 12, 0);
        // A new array holds zeros, so this is one pay line along row 0 with an entry for each of
        // the 12 reels. The valid lines have three entries and would be refused.
        file.PayLines = [new int[12]];
        foreach (var subGame in file.SubGames.Values)
        {
            // Row modulo 5 repeats the symbols the valid strips already use: 0, 1, 2, 3, 4, 0, 1,
            // 2, 3, 4, 0, 1. That makes 12 stops, exactly as many as the rows drawn.
            subGame.Strips = Strips(12, [.. Enumerable.Range(0, 12).Select(row => row % 5)]);
        }
    }

    /// <summary>What a machine sells: a free-spin round, one spin on bought strips, or nothing.</summary>
    public static TheoryData<string, Action<MachineFile>, bool, bool> Buys => new()
    {
        { "free spins with a price", _ => { }, true, true },
        { "free spins without a buy", file => (file.Buy, file.VoucherBuy) = (null, false), false, true },
        { "a free sub-game that only its own spins retrigger, bought strips", RetriggerOnly, true, false },
        { "no free sub-game, bought strips", BoughtSpinOnly, true, false },
        { "bought strips without a buy", file => { BoughtSpinOnly(file); (file.Buy, file.VoucherBuy) = (null, false); }, false, false },
    };

    /// <summary>
    /// Runs once for each row of Buys. Rows that take the buy away also switch VoucherBuy off,
    /// because a voucher buy without a voucher rate is refused before there is a machine to ask.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buys))]
    public void A_machine_sells_its_feature_only_for_a_price_and_with_something_to_sell(string because, Action<MachineFile> change, bool canBuy, bool buysRound)
    {
        var machine = MachineMath.FromFile(File(change));

        // The two answers are independent. CanBuy needs a price, while BuysRound tells whether a
        // purchase would be a free-spin round and stays true for the valid file without its buy.
        Assert.True((canBuy, buysRound) == (machine.CanBuy, machine.BuysRound), because);
    }

    /// <summary>
    /// Leaves free spins that can be won only from inside a round: the base game awards none, and
    /// free_basic gives 2 for three scatters. BuysRound must then be false, which shows that the
    /// base game's awards decide it and not the mere presence of a free sub-game.
    /// </summary>
    private static void RetriggerOnly(MachineFile file)
    {
        file.SubGames["base"].FreeSpins.Clear();
        // With the base awards gone, bought strips are what keeps the file valid, since a buy with
        // neither is refused.
        file.SubGames["base"].BoughtStrips = Strips(3, 0, 1, 2, 3, 4);
        file.SubGames["free_basic"].FreeSpins["3"] = 2;
    }

    /// <summary>
    /// Makes a machine with no free spins at all, whose purchase is one spin on the bought strips.
    /// </summary>
    private static void BoughtSpinOnly(MachineFile file)
    {
        // The awards must go along with free_basic: spins that are awarded without their sub-game
        // are refused. The order of these statements doesn't matter, as the checks run after the
        // whole change.
        file.SubGames["base"].FreeSpins.Clear();
        file.SubGames["base"].BoughtStrips = Strips(3, 0, 1, 2, 3, 4);
        file.SubGames.Remove("free_basic");
    }

    /// <summary>
    /// The valid base game lists one award, 5 spins for three scatters. Two scatters lie below it
    /// and get none, while four and nine lie above it and get the same 5. Nine fills all cells of
    /// the window.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    public void More_scatters_than_the_largest_award_lists_get_its_spins(int scatters, int spins)
    {
        var machine = MachineMath.FromFile(File(_ => { }));
        // A window by rows without scatters to begin with, so that the number of scatters is just
        // what the loop puts in.
        var rows = new[] { new[] { Low, Mid, Low }, [Mid, Low, Mid], [Low, Mid, Low] };
        for (var cell = 0; cell < scatters; cell++)
        {
            // Fills the cells row by row: cell / 3 is the row and cell % 3 the place in it, so
            // cell 4 is the middle of the middle row. Four scatters take the top row and the first
            // cell of the next.
            rows[cell / 3][cell % 3] = Scatter;
        }

        // The window is forced, so the number of scatters comes from the case and not from the
        // seed. The bet of 10 is the first line bet of the valid file.
        var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Forced: Rows(rows)), new SeededSlotRandom(1));

        // Checking the scatter count along with the spins shows that the forced window arrived as
        // intended, so a wrong award can't be blamed on a wrong window.
        Assert.Equal((scatters, spins), (outcome.Scatters, outcome.FreeSpinsAwarded));
        Assert.Equal(spins, machine.Base.FreeSpinsFor(scatters));
        // A count of 100 is far past the nine cells, and the table still answers with its largest
        // award.
        Assert.Equal(5, machine.Base.FreeSpinsFor(100));
    }
}
