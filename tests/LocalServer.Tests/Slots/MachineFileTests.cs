/*
 * Loads the shipped machines and checks their settings, then checks that faulty math files are
 * refused. Faults edits the JSON text of FixtureJson, so it covers errors found while reading the
 * text as well as those found by MachineMath.FromFile. FeatureFaults instead builds machines
 * through SlotFixtures with a bad feature list. Refusals are compared by their opening machine id,
 * not by their full wording.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Slots;

namespace Cardlume.LocalServer.Tests.Slots;

public sealed class MachineFileTests
{
    /// <summary>
    /// Reading Shipped loads the catalogue, so a shipped math file that fails to load would fail
    /// this test before its first assertion.
    /// </summary>
    [Fact]
    public void The_shipped_machines_load_and_every_dealt_machine_is_a_lobby_machine_or_a_test_machine()
    {
        var machines = SlotCatalogue.Shipped.Machines;

        Assert.Contains(machines, machine => machine.Id == "alvenor" && !machine.IsTest);
        Assert.Contains(machines, machine => machine.Id == "slot_test" && machine.IsTest);
        // A machine that is not a test machine needs an entry in SlotMachines.All with the same
        // id. The check runs in that direction alone, so a lobby entry without a dealt machine
        // passes. The id is the failure message and names the machine at fault.
        Assert.All(machines, machine => Assert.True(machine.IsTest || SlotMachines.All.Any(listed => listed.GameId == machine.Id), machine.Id));
    }

    /// <summary>
    /// Pins settings that the client depends on, so a change to this machine's math file has to be
    /// matched here and in the client.
    /// </summary>
    [Fact]
    public void Alvenor_deals_five_reels_of_three_rows_on_twenty_lines_with_jewel_wilds_only_in_free_spins()
    {
        Assert.True(SlotCatalogue.Shipped.TryGet("alvenor", developerMode: false, out var alvenor));

        Assert.Equal((5, 3, 2, 20, 20), (alvenor.Reels, alvenor.Rows, alvenor.BufferRows, alvenor.PayLines.Count, alvenor.MaxBetLine));
        Assert.Equal([11], alvenor.WildIds);
        Assert.Equal(12, alvenor.Scatter);
        Assert.Equal(3, alvenor.Base.FewestTriggerScatters);
        // Within a round two scatters are enough to add spins, against three to start one from the
        // base game.
        Assert.Equal(2, alvenor.FreeSubGame!.FewestTriggerScatters);
        // The client lands a multiplier wild only on the middle reels, and shows multipliers 2 to 5.
        foreach (var subGame in alvenor.SubGames.Values)
        {
            // Id 11 is the machine's one wild, as asserted above, and reels 0 and 4 are the outer
            // two of five. The loop covers every sub-game, so neither paid nor free strips may
            // carry it there.
            Assert.DoesNotContain(11, subGame.Strips[0]);
            Assert.DoesNotContain(11, subGame.Strips[4]);
        }

        // Single throws when the machine has no such feature or more than one, so this also pins
        // that there is exactly one set of multipliers.
        Assert.Equal([2, 3, 4, 5], alvenor.Features.OfType<Cardlume.LocalServer.Slots.Features.WildMultiplierFeature>().Single().Values);
    }

    /// <summary>
    /// The same id is asked for in both modes to show that the mode alone decides. The unknown id
    /// is asked for in developer mode, where a lookup is most lenient, and still has to fail.
    /// </summary>
    [Fact]
    public void Test_machines_are_dealt_only_in_developer_mode()
    {
        Assert.False(SlotCatalogue.Shipped.TryGet("slot_test", developerMode: false, out _));
        Assert.True(SlotCatalogue.Shipped.TryGet("slot_test", developerMode: true, out _));
        Assert.False(SlotCatalogue.Shipped.TryGet("no_such_machine", developerMode: true, out _));
    }

    /// <summary>
    /// Each row gives a piece of FixtureJson and its faulty replacement. The piece must match the
    /// text to the character, spaces included. The strip row runs on into "freeSpins" because both
    /// sub-games have the same strips and only the base game's are followed by that key. Its first
    /// strip has 4 symbols, one short of the 3 rows and 2 buffer rows drawn.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "a pay line row outside the window", "\"payLines\": [[1, 1, 1]]", "\"payLines\": [[1, 3, 1]]" },
        { "odd buffer rows", "\"bufferRows\": 2", "\"bufferRows\": 1" },
        { "a strip shorter than the drawn window", "[[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]], \"freeSpins\": { \"3\": 5 }", "[[0, 1, 2, 3], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]], \"freeSpins\": { \"3\": 5 }" },
        { "a bet ladder out of order", "\"lineBets\": [10, 20]", "\"lineBets\": [20, 10]" },
        { "an unknown feature", "\"features\": []", "\"features\": [{ \"name\": \"jackpotWheel\" }]" },
        { "a misspelt key", "\"maxBetLine\"", "\"maxBetLines\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_machine_file_is_refused_naming_the_machine(string because, string part, string faulty)
    {
        var json = FixtureJson().Replace(part, faulty, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match. Without this check, a row
        // made stale by an edit to FixtureJson would go on to test an unaltered file.
        Assert.NotEqual(FixtureJson(), json);

        // Parsing and checking are recorded together, since a fault may surface in either step.
        // Record.Exception gives null when nothing is thrown, and null fails the type test that
        // follows.
        var fault = Record.Exception(() => MachineMath.FromFile(MachineFile.Parse(json)));

        Assert.True(fault is InvalidDataException or System.Text.Json.JsonException, because);
        // The machine's id is required only of an InvalidDataException. A JsonException comes from
        // reading the text and is accepted with any message.
        if (fault is InvalidDataException)
        {
            Assert.StartsWith("fixture_lines:", fault.Message);
        }
    }

    /// <summary>
    /// Each row holds a function and not a machine, so the faulty build runs inside Assert.Throws
    /// and not while the rows are being listed. Some rows are about order in the feature list:
    /// sticky wilds placed ahead of the multipliers, and walking wilds placed after the way
    /// entries.
    /// </summary>
    public static TheoryData<string, Func<MachineMath>, string> FeatureFaults => new()
    {
        { "reel heights on a lines machine", () => SlotFixtures.Lines("""[{ "name": "reelHeights", "least": 2, "weights": {} }]"""), "fixture_lines:" },
        { "reel heights without weights for every reel", () => SlotFixtures.Build(SlotFixtures.HeightsJson().Replace("[1, 1, 1], [1, 1, 1], [1, 1, 1], [1, 1, 1]] }", "[1, 1, 1]] }", StringComparison.Ordinal)), "fixture_heights:" },
        { "reel heights weighing a row count past the most", () => SlotFixtures.Heights(weights: "[1, 1, 1, 1]"), "fixture_heights:" },
        { "way entries on a lines machine", () => SlotFixtures.Lines("""[{ "name": "wayEntries", "maxEntries": 10 }]"""), "fixture_lines:" },
        { "sticky wilds listed before the multipliers they keep", () => SlotFixtures.Heights(SlotFixtures.Sticky + SlotFixtures.FreeMultipliers), "fixture_heights:" },
        { "sticky wilds of an id that is not a wild", () => SlotFixtures.Heights(""", { "name": "stickyWilds", "subGames": ["free_basic"], "wild": 2 }"""), "fixture_heights:" },
        { "a bonus column whose symbol pays", () => SlotFixtures.Lines("""[{ "name": "bonusColumn", "subGames": ["free_basic"], "empty": 6, "symbol": 1, "values": [2], "weights": [1], "emptyWeight": 1 }]"""), "fixture_lines:" },
        { "multipliers for an id that is not a wild", () => SlotFixtures.Lines("""[{ "name": "wildIdMultipliers", "values": { "1": 2 } }]"""), "fixture_lines:" },
        { "random multipliers named for a non-wild", () => SlotFixtures.Lines("""[{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2], "weights": [1], "wilds": [0] }]"""), "fixture_lines:" },
        { "blank stops on strips that do not alternate", () => SlotFixtures.Lines("""[{ "name": "blankStops", "blank": 5 }]"""), "fixture_lines:" },
        { "cell wilds of an id that is not a wild", () => SlotFixtures.Lines("""[{ "name": "stickyCellWilds", "subGames": ["free_basic"], "wild": 1 }]"""), "fixture_lines:" },
        { "more badges than the window has cells", () => SlotFixtures.Lines("""[{ "name": "scatterBadges", "subGames": ["free_basic"], "counts": [10], "weights": [1], "freeSpins": { "3": 5 } }]"""), "fixture_lines:" },
        { "walking wilds on a window with buffer rows", () => SlotFixtures.Lines("""[{ "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 1, "step": 1, "most": 3 }]"""), "fixture_lines:" },
        { "walking wilds listed after the way entries", () => SlotFixtures.Ways("""[{ "name": "wayEntries", "maxEntries": 10 }, { "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 1, "step": 1, "most": 3 }]"""), "fixture_ways:" },
        { "a feature with unreadable settings", () => SlotFixtures.Lines("""[{ "name": "wayEntries", "maxEntries": "many" }]"""), "fixture_lines:" },
    };

    [Theory]
    [MemberData(nameof(FeatureFaults))]
    public void A_faulty_feature_is_refused_naming_the_machine(string because, Func<MachineMath> build, string prefix)
    {
        // The exact type matters for the row with unreadable settings: text where a number belongs
        // must also come out as an InvalidDataException that names the machine, and not as a bare
        // JSON error.
        var fault = Assert.Throws<InvalidDataException>(build);

        Assert.True(fault.Message.StartsWith(prefix, StringComparison.Ordinal), because + ": " + fault.Message);
    }

    /// <summary>
    /// The text that Faults cuts pieces from, so its spacing and key order are part of the tests.
    /// Its strips have 7 symbols for a drawn window of 5.
    /// </summary>
    private static string FixtureJson() => """
        {
          "id": "fixture_lines", "test": true, "reels": 3, "rows": 3, "bufferRows": 2, "maxBetLine": 5,
          "lineBets": [10, 20], "payLines": [[1, 1, 1]], "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 5] },
          "subGames": { "base": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]], "freeSpins": { "3": 5 } }, "free_basic": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]] } },
          "features": []
        }
        """;
}
