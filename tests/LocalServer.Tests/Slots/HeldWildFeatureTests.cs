/*
 * Plays single spins through SlotDealer.Spin on small machines and checks what a feature takes
 * from the state, shows in the window and writes back. Machine picks the machine for a feature
 * name, Round makes the state of a free round with the kept cells under that name in FeatureState,
 * Quiet gives the window to force, and Deal joins them with a fixed seed. A wild seen on a quiet
 * window can therefore only come from what was kept. Windows are indexed reel first, then row, and
 * an outcome's columns include buffer rows, so visible rows start at TopBufferRows. The remaining
 * tests cover settings at load and the pairing of a walk.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The features that hold wilds through a free-spin round (wilds gathering at the top of their reel, wilds keeping
/// their cell, walking characters) and the centre block: a kept round of another shape than the window, the base
/// game outside the round, a round spin with nothing to keep, the settings refused, the walk's pairs and the window
/// shown after a walk.
/// </summary>
public sealed class HeldWildFeatureTests
{
    /// <summary>
    /// The sub-game the features under test list in their settings; a state whose NextSubGame is
    /// another one must leave them idle.
    /// </summary>
    private const string Free = "free_basic";

    /// <summary>4 x 3 ways without buffer rows (symbol ids as in <see cref="SlotFixtures"/>); characters show wild 3.</summary>
    private static string WalkingJson(string walking = """{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 1, "step": 1, "most": 3 }""",
        string before = "", string scatter = "4", int bufferRows = 0, string strips = "[[0, 1, 2, 4], [0, 1, 2, 4], [0, 1, 2, 4], [0, 1, 2, 4]]") => $$"""
        {
          "id": "fixture_walking", "test": true, "reels": 4, "rows": 3, "bufferRows": {{bufferRows}}, "evaluation": "ways", "maxBetLine": 10,
          "lineBets": [1, 2],
          "wilds": [3], "scatter": {{scatter}},
          "pays": { "0": [0, 0, 3, 6], "1": [0, 0, 4, 8] },
          "subGames": {
            "base": { "strips": {{strips}}, "freeSpins": { "3": 4 } },
            "free_basic": { "strips": [[0, 1, 2, 4, 0], [0, 1, 2, 4, 0], [0, 1, 2, 4, 0], [0, 1, 2, 4, 0]] }
          },
          "features": [{{before}}{{walking}}, { "name": "wayEntries", "maxEntries": 100 }]
        }
        """;

    /// <summary>
    /// The text in before is spliced into the features array ahead of walkingWilds, so it must end
    /// with a comma; the feature it names then comes earlier in the list than the walk.
    /// </summary>
    private static MachineMath Walking(string before = "") => Build(WalkingJson(before: before));

    /// <summary>
    /// 4 x 3 ways where 0 is a plain symbol that pays nothing, 1 the wild the characters show (it pays), 2 and 3 pay
    /// and 4 is the scatter: the first plain paying symbol is 2.
    /// </summary>
    private static readonly MachineMath Plainless = Build("""
        {
          "id": "fixture_plainless", "test": true, "reels": 4, "rows": 3, "bufferRows": 0, "evaluation": "ways", "maxBetLine": 10,
          "lineBets": [1, 2],
          "wilds": [1], "scatter": 4,
          "pays": { "1": [0, 0, 10, 20], "2": [0, 0, 3, 6], "3": [0, 0, 4, 8] },
          "subGames": {
            "base": { "strips": [[0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4]], "freeSpins": { "3": 4 } },
            "free_basic": { "strips": [[0, 2, 3, 4], [0, 2, 3, 4], [0, 2, 3, 4], [0, 2, 3, 4]] }
          },
          "features": [{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 1, "start": 1, "step": 1, "most": 3 }, { "name": "wayEntries", "maxEntries": 100 }]
        }
        """);

    /// <summary>3 x 3 on lines with buffer rows: free-spin wilds with x2 or x3 keep their cell.</summary>
    private static readonly MachineMath Cells = Lines("""
        [{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2, 3], "weights": [1, 1] },
         { "name": "stickyCellWilds", "subGames": ["free_basic"], "wild": 3 }]
        """);

    /// <summary>4 reels of 2 to 4 rows without buffer rows: free-spin wilds gather at the top of their reel.</summary>
    private static readonly MachineMath Gathering = Heights(Sticky);

    /// <summary>
    /// Any name but the two sticky ones gets the walking machine, so a further feature needs its
    /// own arm here before it joins a theory.
    /// </summary>
    private static MachineMath Machine(string feature) => feature switch
    {
        StickyCellWildsFeature.Name => Cells,
        StickyWildsFeature.Name => Gathering,
        _ => Walking(),
    };

    /// <summary>
    /// A round with three of three free spins left, at the line bet of 1 that Deal also orders. The
    /// dictionary is keyed by feature name, and null stands for a round that has kept nothing yet.
    /// </summary>
    private static MachineState Round(Dictionary<string, int[][]>? kept = null) =>
        new() { NextSubGame = Free, FreeSpinsLeft = 3, FreeSpinsTotal = 3, RoundLineBet = 1, FeatureState = kept };

    /// <summary>
    /// The default seed makes each call repeatable, and two calls with the same seed on machines
    /// with the same strips can be compared cell by cell.
    /// </summary>
    private static SpinOutcome Deal(MachineMath machine, MachineState state, ForcedWindow? forced = null, ulong seed = 5) =>
        SlotDealer.Spin(machine, state, new SpinOrder(1, Forced: forced), new SeededSlotRandom(seed));

    /// <summary>A window of 0s and 2s without a wild or a scatter, as wide and high as the machine's visible window.</summary>
    private static ForcedWindow Quiet(MachineMath machine) =>
        new([.. Enumerable.Range(0, machine.Reels).Select(reel => Enumerable.Range(0, machine.Rows).Select(row => (reel + row) % 2 == 0 ? 0 : 2).ToArray())], null);

    /// <summary>
    /// Kept rounds of another shape than the machine's window (fewer or more reels, shorter or longer columns), each
    /// holding a x2 wild on the first reel's cell the feature keeps it on (row 1, or the top for wilds that gather).
    /// </summary>
    public static TheoryData<string, int[][]> OddRounds => new()
    {
        { StickyCellWildsFeature.Name, [[0, 2, 0]] },
        { StickyCellWildsFeature.Name, [[0, 2]] },
        { StickyCellWildsFeature.Name, [[0, 2, 0, 7], [0, 0, 0], [0, 0, 0], [5, 5, 5]] },
        { StickyWildsFeature.Name, [[2]] },
        { StickyWildsFeature.Name, [[2], [], [], [], [9]] },
        { WalkingWildsFeature.Name, [[0, 2]] },
        { WalkingWildsFeature.Name, [[0, 2, 0, 7], [0, 0, 0], [0, 0, 0], [0, 0, 0], [5, 5, 5]] },
    };

    /// <summary>
    /// The kept arrays carry 5, 7 or 9 only on cells outside the window. For example, [0, 2, 0, 7]
    /// has a fourth row that a reel of three rows lacks, and [5, 5, 5] stands on a reel past the
    /// last. The x2 must survive while those numbers vanish without an exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddRounds))]
    public void A_kept_round_of_another_shape_holds_only_the_cells_the_window_has(string feature, int[][] kept)
    {
        var machine = Machine(feature);

        var spin = Deal(machine, Round(new() { [feature] = kept }), Quiet(machine));

        var top = machine.TopBufferRows;
        // Wilds that gather are kept as a list per reel, so their first entry lands on row 0. The
        // other two features keep a multiplier per cell, and the 2 stands at index 1 of its
        // column.
        var row = feature == StickyWildsFeature.Name ? 0 : 1;
        // Window and WildMultipliers share the same indexing with buffer rows, so both need the
        // top offset.
        Assert.Equal((Wild, 2), (spin.Window[0][top + row], spin.WildMultipliers![0][top + row]));
        Assert.DoesNotContain(spin.WildMultipliers, column => column.Any(multiplier => multiplier is 5 or 7 or 9));
        // Only visible rows are counted, because a wild in a buffer row says nothing about what
        // the feature held. The quiet window brings none, which makes the expected count exactly
        // the one kept wild.
        var wilds = spin.Window.Sum(column => column.Skip(top).Take(machine.Rows).Count(id => id == Wild));
        Assert.Equal(1, wilds);
    }

    /// <summary>
    /// Two spins of the base game cover both directions: one starts with a full set of kept wilds
    /// that must not show, the other lands a wild that must not be stored.
    /// </summary>
    [Theory]
    [InlineData(StickyCellWildsFeature.Name)]
    [InlineData(StickyWildsFeature.Name)]
    [InlineData(WalkingWildsFeature.Name)]
    public void Outside_the_round_nothing_is_held_shown_or_kept(string feature)
    {
        var machine = Machine(feature);
        // Each reel is filled with 2s, so if the feature acted at all here, the window would gain
        // wilds far beyond the single one placed below.
        var kept = new Dictionary<string, int[][]> { [feature] = [[2, 2, 2], [2, 2, 2], [2, 2, 2], [2, 2, 2]] };
        // Quiet builds new arrays on each call, so placing a wild in this window leaves other
        // windows as they were.
        var window = Quiet(machine).Window;
        window[1][1] = Wild;

        // Fresh is not in a free round, so the kept cells are present in the state but belong to
        // no round being played.
        var held = Deal(machine, MachineState.Fresh with { FeatureState = kept }, new ForcedWindow(window, null));
        var landed = Deal(machine, MachineState.Fresh, new ForcedWindow(window, null));

        var top = machine.TopBufferRows;
        foreach (var spin in new[] { held, landed })
        {
            // The forced window must come back cell for cell. Arrays compare by reference by
            // default, so the Columns comparer is passed to compare their contents.
            Assert.True(window.SequenceEqual(spin.Window.Select(column => column.Skip(top).Take(machine.Rows).ToArray()), new Columns()),
                string.Join(" | ", spin.Window.Select(column => string.Join(",", column))));
            Assert.Null(spin.Option);
            // The machine for sticky cells also has a wildMultipliers feature, so its multipliers
            // are not the sticky feature's alone to answer for, and the null is asked only of the
            // other two.
            if (feature != StickyCellWildsFeature.Name)
            {
                Assert.Null(spin.WildMultipliers);
            }
        }
        // A missing dictionary and a dictionary without this feature's key both count as nothing
        // kept.
        Assert.True(landed.State.FeatureState is null || !landed.State.FeatureState.ContainsKey(feature));
    }

    /// <summary>
    /// An empty result must be left out of the state, not stored as a grid of zeros or as empty
    /// lists.
    /// </summary>
    [Theory]
    [InlineData(StickyCellWildsFeature.Name)]
    [InlineData(StickyWildsFeature.Name)]
    [InlineData(WalkingWildsFeature.Name)]
    public void A_round_spin_without_wilds_or_scatters_keeps_nothing(string feature)
    {
        var machine = Machine(feature);
        // Wilds that gather keep a list per reel, the others a multiplier (0 for none) per cell.
        var kept = new Dictionary<string, int[][]> { [feature] = feature == StickyWildsFeature.Name ? [[], [], [], []] : [[0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]] };

        // The first state has no FeatureState at all, the second has an entry that holds no wild;
        // both must end the same way.
        foreach (var state in new[] { Round(), Round(kept) })
        {
            var spin = Deal(machine, state, Quiet(machine));

            Assert.False(spin.Window.Any(column => column.Skip(machine.TopBufferRows).Take(machine.Rows).Contains(Wild)),
                string.Join(" | ", spin.Window.Select(column => string.Join(",", column))));
            // With the second state this also shows that an entry already there is dropped once it
            // holds nothing, since the key must be gone and not merely empty.
            Assert.True(spin.State.FeatureState is null || !spin.State.FeatureState.ContainsKey(feature), feature);
            Assert.Null(spin.Option);
        }
    }

    /// <summary>The machines whose free spins play a second free sub-game ("free_other", of the same strips) that the feature does not list.</summary>
    private static MachineMath WithOtherRound(string feature) => feature == StickyCellWildsFeature.Name
        ? Build("""
            {
              "id": "fixture_cells", "test": true, "reels": 3, "rows": 3, "bufferRows": 2, "maxBetLine": 5, "freeSubGame": "free_other",
              "lineBets": [10, 20],
              "payLines": [[1, 1, 1], [0, 0, 0], [2, 2, 2]],
              "wilds": [3], "scatter": 4,
              "pays": { "0": [0, 0, 5], "1": [0, 2, 10], "2": [0, 0, 50] },
              "subGames": {
                "base": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]], "freeSpins": { "3": 5 } },
                "free_basic": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]] },
                "free_other": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]] }
              },
              "features": [{ "name": "stickyCellWilds", "subGames": ["free_basic"], "wild": 3 }]
            }
            """)
        : Build(WalkingJson()
            .Replace("\"free_basic\": {", "\"free_other\": { \"strips\": [[0, 1, 2, 4, 0], [0, 1, 2, 4, 0], [0, 1, 2, 4, 0], [0, 1, 2, 4, 0]] }, \"free_basic\": {", StringComparison.Ordinal)
            .Replace("\"test\": true,", "\"test\": true, \"freeSubGame\": \"free_other\",", StringComparison.Ordinal));

    /// <summary>
    /// The round is a free one, but of a sub-game missing from the feature's subGames list, so
    /// being in free spins is not enough for the feature to act.
    /// </summary>
    [Theory]
    [InlineData(StickyCellWildsFeature.Name)]
    [InlineData(WalkingWildsFeature.Name)]
    public void A_free_spin_of_a_round_the_feature_does_not_list_shows_and_keeps_nothing_of_it(string feature)
    {
        // Both machines set freeSubGame to free_other while their feature lists only free_basic.
        // For the walking machine this is done by replacing text in its JSON; the feature's own
        // "free_basic" entry is followed by a bracket, not a colon, so it stays untouched.
        var machine = WithOtherRound(feature);
        var window = Quiet(machine).Window;
        window[1][1] = Wild;
        // Round sets NextSubGame to free_basic, so it has to be overridden for the spin to play
        // the other sub-game.
        var state = Round(new() { [feature] = [[2, 2, 2], [2, 2, 2], [2, 2, 2], [2, 2, 2]] }) with { NextSubGame = "free_other" };

        var spin = Deal(machine, state, new ForcedWindow(window, null));

        var top = machine.TopBufferRows;
        // Without this check the assertions below could pass or fail for a spin of the wrong
        // sub-game.
        Assert.Equal("free_other", spin.SubGame);
        // The one wild is the one placed at reel 1, row 1; holding the kept 2s would have raised
        // the count.
        Assert.Equal(1, spin.Window.Sum(column => column.Skip(top).Take(machine.Rows).Count(id => id == Wild)));
        Assert.True(spin.State.FeatureState is null || !spin.State.FeatureState.ContainsKey(feature));
        Assert.Null(spin.Option);
    }

    /// <summary>
    /// Machines are wrapped in functions so that the exception is thrown inside the test and not
    /// while the theory data is collected. The centreBlock rows take a machine of three reels and
    /// try a first below 0, a last past the end, the odd run 1 to 3 that still leaves the machine,
    /// a single reel, a backwards run and an even run. A run of one reel is refused although one is
    /// odd; 0 to 2 is the run accepted further down.
    /// </summary>
    public static TheoryData<Func<MachineMath>, string> Refused => new()
    {
        { () => Lines("""[{ "name": "stickyCellWilds", "subGames": ["free_basic"], "wild": 2 }]"""), "stickyCellWilds holds an id that is not a wild." },
        { () => Lines("""[{ "name": "centreBlock", "subGames": ["free_basic"], "first": -1, "last": 1 }]"""), "centreBlock needs an odd run of reels inside the machine." },
        { () => Lines("""[{ "name": "centreBlock", "subGames": ["free_basic"], "first": 0, "last": 3 }]"""), "centreBlock needs an odd run of reels inside the machine." },
        { () => Lines("""[{ "name": "centreBlock", "subGames": ["free_basic"], "first": 1, "last": 3 }]"""), "centreBlock needs an odd run of reels inside the machine." },
        { () => Lines("""[{ "name": "centreBlock", "subGames": ["free_basic"], "first": 1, "last": 1 }]"""), "centreBlock needs an odd run of reels inside the machine." },
        { () => Lines("""[{ "name": "centreBlock", "subGames": ["free_basic"], "first": 2, "last": 0 }]"""), "centreBlock needs an odd run of reels inside the machine." },
        { () => Lines("""[{ "name": "centreBlock", "subGames": ["free_basic"], "first": 0, "last": 1 }]"""), "centreBlock needs an odd run of reels inside the machine." },
        { () => Build(WalkingJson(scatter: "-1").Replace("\"freeSpins\": { \"3\": 4 }", "\"freeSpins\": {}", StringComparison.Ordinal)), "walkingWilds needs a scatter and a free-spin sub-game." },
        { () => Build(WalkingJson(bufferRows: 2, strips: "[[0, 1, 2, 4, 0], [0, 1, 2, 4, 0], [0, 1, 2, 4, 0], [0, 1, 2, 4, 0]]")), "walkingWilds needs a window without buffer rows." },
        { () => Build(WalkingJson("""{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 2, "start": 1, "step": 1, "most": 3 }""")), "walkingWilds shows an id that is not a wild." },
        { () => Build(WalkingJson("""{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 0, "step": 1, "most": 3 }""")), "walkingWilds needs a start of 1 or more, no negative step and a most of at least the start." },
        { () => Build(WalkingJson("""{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 1, "step": -1, "most": 3 }""")), "walkingWilds needs a start of 1 or more, no negative step and a most of at least the start." },
        { () => Build(WalkingJson("""{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 2, "step": 1, "most": 1 }""")), "walkingWilds needs a start of 1 or more, no negative step and a most of at least the start." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Settings_the_features_cannot_keep_to_are_refused_at_load(Func<MachineMath> build, string fault)
    {
        var refusal = Assert.Throws<InvalidDataException>(build);

        // Only the end of the message is compared, so text placed before the fault does not matter
        // here.
        Assert.EndsWith(fault, refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row sits on two limits at once: a step of 0 is not negative, and a most equal to
    /// the start is enough. The second row shows that a scatter id of 0 counts as having a scatter,
    /// where -1 is refused. For scatter 4 the Replace looks for a hyphen, which this JSON does not
    /// contain, so the text stays as it is; an empty search text would throw.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 2, "step": 0, "most": 2 }""", "4")]
    [InlineData("""{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 1, "step": 1, "most": 3 }""", "0")]
    public void Walking_settings_at_the_edge_of_the_checks_are_taken(string walking, string scatter)
    {
        // A scatter of id 0 takes the place of the paying 0.
        var machine = Build(WalkingJson(walking, scatter: scatter).Replace(scatter == "0" ? "\"0\": [0, 0, 3, 6], " : "-", "", StringComparison.Ordinal));

        Assert.Single(machine.Features.OfType<WalkingWildsFeature>());
    }

    /// <summary>
    /// Wilds that land on the triggering spin belong to the base game, so the round has to begin
    /// with nothing stored for these two features.
    /// </summary>
    [Theory]
    [InlineData(StickyCellWildsFeature.Name)]
    [InlineData(StickyWildsFeature.Name)]
    public void The_spin_that_starts_a_round_keeps_none_of_its_wilds_for_the_round(string feature)
    {
        var machine = Machine(feature);
        // Scatters go on row 0 of the first three reels and the wild on row 1 of the last. On the
        // machine of three reels the last reel also holds a scatter, and the different rows keep
        // the two from overwriting each other.
        var window = Quiet(machine).Window;
        (window[0][0], window[1][0], window[2][0], window[machine.Reels - 1][1]) = (Scatter, Scatter, Scatter, Wild);

        var start = Deal(machine, MachineState.Fresh, new ForcedWindow(window, null));

        // Makes sure the three scatters did start a round, as otherwise an empty state would prove
        // nothing.
        Assert.True(start.StartsRound);
        Assert.True(start.State.FeatureState is null || !start.State.FeatureState.ContainsKey(feature));
    }

    /// <summary>
    /// The visible text is a list of columns, not rows. The block takes the middle row of the
    /// middle reel, here column (0 + 2) / 2 = 1 and row 1, which is 2, so reels 0 to 2 each show 2,
    /// 2, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "[[0, 1, 2], [1, 2, 0], [2, 0, 1]]")]
    public void The_centre_block_shows_its_symbol_on_the_visible_rows_of_its_reels_only(int first, int last, string visible)
    {
        var feature = $$"""[{ "name": "centreBlock", "subGames": ["free_basic"], "first": {{first}}, "last": {{last}} }]""";
        var blocked = Lines(feature);
        var plain = Lines();
        var window = System.Text.Json.JsonSerializer.Deserialize<int[][]>(visible)!;

        // Both spins use the same forced rows and the same seed, and the forced window leaves the
        // buffer rows open. Their buffers should then match, and a difference would mean that the
        // block reached past the visible rows or used up random draws.
        var spin = Deal(blocked, Round(), new ForcedWindow(window, null), seed: 9);
        var unblocked = Deal(plain, Round(), new ForcedWindow(window, null), seed: 9);

        var block = window[(first + last) / 2][1];
        for (var reel = 0; reel < 3; reel++)
        {
            var covered = reel >= first && reel <= last;
            // A column has five cells: index 0 and index 4 are buffer rows, and the range 1..4
            // takes the visible indices 1, 2 and 3.
            Assert.Equal(covered ? [block, block, block] : window[reel], spin.Window[reel][1..4]);
            Assert.Equal((unblocked.Window[reel][0], unblocked.Window[reel][4]), (spin.Window[reel][0], spin.Window[reel][4]));
        }
        var centre = Assert.Single(blocked.Features.OfType<CentreBlockFeature>());
        Assert.Throws<ArgumentNullException>(() => centre.BlockSymbol(null!));
        Assert.Throws<ArgumentNullException>(() => centre.OnWindow(null!));
    }

    /// <summary>Characters and scatters as "reel,row" cells; the walks, nearest pair first (the steps between them, reels and rows).</summary>
    [Theory]
    [InlineData("0,0", "0,2 1,0", "0,0=1,0")]
    [InlineData("0,2", "0,0 1,2", "0,2=1,2")]
    [InlineData("0,0 3,2", "0,1 2,2", "0,0=0,1/3,2=2,2")]
    [InlineData("1,1", "", "")]
    public void A_walk_pairs_each_character_with_its_nearest_scatter(string characters, string scatters, string walks)
    {
        // Turns text such as "0,2 1,0" into the cells (0, 2) and (1, 0); dropping empty entries
        // makes an empty text an empty list. Inside this method the name hides the machine field
        // called Cells.
        static List<(int, int)> Cells(string text) =>
            [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => (int.Parse(cell.Split(',')[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(cell.Split(',')[1], System.Globalization.CultureInfo.InvariantCulture)))];

        // The distance is the reel steps plus the row steps. For the character at 0,0 the scatter
        // at 0,2 is two steps away and the one at 1,0 is one, so the walk goes to 1,0. With
        // characters at 0,0 and 3,2 each has a scatter one step off and takes that one. Without a
        // scatter there is no pair at all.
        var pairs = WalkingWildsFeature.Pair(Cells(characters), Cells(scatters));

        // Joining the pairs into one text compares their order as well as their cells.
        Assert.Equal(walks, string.Join('/', pairs.Select(pair => $"{pair.From.Reel},{pair.From.Row}={pair.To.Reel},{pair.To.Row}")));
        Assert.Throws<ArgumentNullException>(() => WalkingWildsFeature.Pair(null!, []));
        Assert.Throws<ArgumentNullException>(() => WalkingWildsFeature.Pair([], null!));
    }

    /// <summary>
    /// One character walking off a cell on <see cref="Plainless"/>: its cell (reel, row), the free window row by row,
    /// and what the window after the walk shows on the cell it left: the symbol above it (below it on the top row),
    /// or the first plain paying symbol (2) when that one is a wild or the scatter.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "3 2 2 3|2 4 3 2|2 3 3 2", 3)]
    [InlineData(0, 2, "2 3 2 3|3 2 2 3|2 4 3 2", 3)]
    [InlineData(0, 0, "2 4 2 3|1 2 3 2|3 3 2 2", 2)]
    [InlineData(2, 2, "2 3 2 3|3 2 0 2|2 3 2 4", 0)]
    [InlineData(1, 0, "3 2 4 3|2 4 3 2|2 3 3 2", 2)]
    public void The_cell_a_character_leaves_shows_a_plain_neighbour_after_the_walk(int reel, int row, string rows, int shown)
    {
        // The kept grid has one array per reel with a 0 for no character; the single 1 is a
        // character with a multiplier of 1.
        var characters = new int[4][];
        for (var column = 0; column < 4; column++)
        {
            characters[column] = new int[3];
        }
        characters[reel][row] = 1;
        // The rows are split as they are read on screen, while characters is indexed by reel
        // first, so the two must not be mixed up. In the first case the character at reel 0, row 1
        // leaves a cell below a 3, so 3 is shown. In the third it stands on the top row with the
        // wild 1 below it, so the fallback 2 is shown. In the fourth the 0 above is kept, because
        // it is plain even though it pays nothing.
        var window = Rows([.. rows.Split('|').Select(line => line.Split(' ').Select(int.Parse).ToArray())]);

        var spin = Deal(Plainless, Round(new() { [WalkingWildsFeature.Name] = characters }), window);

        // The window after the walk is sent as an option of the spin, apart from the outcome's
        // Window. This machine has no buffer rows, so the row needs no offset.
        var after = (int[][])spin.Option![WalkingWildsFeature.WindowKey];
        Assert.Equal(shown, after[reel][row]);
        // A 0 here shows that the character really moved, since its multiplier no longer stands on
        // the cell it left.
        Assert.Equal(0, ((int[][])spin.Option[WalkingWildsFeature.MultipliersKey])[reel][row]);
    }

    /// <summary>
    /// Two sources fill one grid of multipliers: the kept character brings its own x2, and the wild
    /// that lands gets a x3 from the feature listed first. Replacing the grid instead of adding to
    /// it would lose the x3.
    /// </summary>
    [Fact]
    public void A_character_keeps_the_multipliers_an_earlier_feature_drew_for_the_wilds_that_landed()
    {
        // A single value with a single weight leaves only 3 to draw, so the result does not hang
        // on the seed.
        var machine = Walking(before: """{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [3], "weights": [1] }, """);
        var window = Quiet(machine).Window;
        window[2][0] = Wild;

        var spin = Deal(machine, Round(new() { [WalkingWildsFeature.Name] = [[0, 2, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]] }), new ForcedWindow(window, null));

        Assert.Equal((2, 3), (spin.WildMultipliers![0][1], spin.WildMultipliers[2][0]));
    }

    /// <summary>
    /// Both features write to the same Option dictionary. If the walk put a new one in its place,
    /// the key of the badges would be gone.
    /// </summary>
    [Fact]
    public void The_walk_s_options_join_those_an_earlier_feature_set_on_the_same_spin()
    {
        var machine = Walking(before: """{ "name": "scatterBadges", "subGames": ["free_basic"], "counts": [1], "weights": [1], "freeSpins": { "2": 3 } }, """);

        // The third argument is a grid by reel and row that puts a badge of 1 on reel 0, row 2,
        // away from the character at row 1.
        var window = new ForcedWindow(Quiet(machine).Window, null, [[0, 0, 1], [0, 0, 0], [0, 0, 0], [0, 0, 0]]);

        var spin = Deal(machine, Round(new() { [WalkingWildsFeature.Name] = [[0, 2, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]] }), window);

        Assert.True(spin.Option!.ContainsKey(ScatterBadgesFeature.OptionKey), string.Join(",", spin.Option.Keys));
        // The quiet window has no scatter to walk to, so the character stays on reel 0, row 1 with
        // its x2.
        Assert.Equal(2, ((int[][])spin.Option[WalkingWildsFeature.MultipliersKey])[0][1]);
    }

    /// <summary>
    /// Compares reels by their contents for SequenceEqual, which would otherwise compare the arrays
    /// by reference.
    /// </summary>
    private sealed class Columns : IEqualityComparer<int[]>
    {
        /// <summary>
        /// Two nulls count as unequal, so a missing column fails the comparison.
        /// </summary>
        public bool Equals(int[]? x, int[]? y) => x is not null && y is not null && x.SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so the length keeps the hash in step with Equals,
        /// though different columns of one height share it.
        /// </summary>
        public int GetHashCode(int[] obj) => obj.Length;
    }
}
