using System.Globalization;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The card-pick bonus on a small lines machine (bonus symbol 5, three start the game): what starts it and what
/// does not, the round win of a game played out, and a game whose pay passes 2^32 coins kept whole between picks.
/// </summary>
public sealed class CardPickBonusFeatureTests
{
    private const int Bonus = 5, BuyParam = 2000;
    private const string Pick = "bonus_pick";

    private const string Feature = """{ "name": "cardPickBonus", "subGame": "bonus_pick", "symbol": 5, "trigger": 3, "buyParam": 2000, "prizes": [[1, 0], [2, 0], [0, 1]] }""";

    private static MachineMath Machine(string lineBets = "[10, 20]", string feature = Feature) => Build($$"""
        {
          "id": "fixture_pick", "test": true, "reels": 3, "rows": 3, "bufferRows": 2, "maxBetLine": 5,
          "lineBets": {{lineBets}},
          "payLines": [[1, 1, 1], [0, 0, 0], [2, 2, 2]],
          "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 5], "1": [0, 2, 10], "2": [0, 0, 50] },
          "scatterPays": [0, 0, 2],
          "subGames": {
            "base": { "strips": [[0, 1, 5, 2, 3, 4, 0, 1], [0, 1, 5, 2, 3, 4, 0, 1], [0, 1, 5, 2, 3, 4, 0, 1]], "freeSpins": { "3": 5 } },
            "free_basic": { "strips": [[0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1], [0, 1, 2, 3, 4, 0, 1]] }
          },
          "buy": { "priceRate": 40 },
          "features": [{{feature}}]
        }
        """);

    /// <summary>Every draw gives the highest number below its bound.</summary>
    private sealed class HighestDraw : ISlotRandom
    {
        public int Next(int bound) => bound - 1;
    }

    private static readonly MachineState FreeSpins = MachineState.Fresh with { NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 5, RoundLineBet = 10 };

    /// <summary>Windows row by row as they look; the spin (base, free or bought, with its intParams) and whether it starts the game.</summary>
    public static TheoryData<string, string, bool> Triggers => new()
    {
        { "5 0 1|1 5 0|0 1 5", "base", true },
        { "5 5 5|5 5 5|5 5 5", "base", true },
        { "5 0 1|1 5 0|0 1 2", "base", false },
        { "5 4 1|4 5 0|0 4 5", "base", false },
        { "5 0 1|1 5 0|0 1 5", "free", false },
        { "4 0 1|1 4 0|0 1 4", "bought 2000", true },
        { "0 0 1|1 2 0|0 1 2", "bought 2000", true },
        { "4 0 1|1 4 0|0 1 4", "bought", false },
        { "4 0 1|1 4 0|0 1 4", "bought 7", false },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_game_starts_on_a_base_spin_with_enough_bonus_symbols_and_no_free_spins_or_on_a_bought_game(string rows, string spin, bool starts)
    {
        var window = Rows([.. rows.Split('|').Select(row => row.Split(' ').Select(int.Parse).ToArray())]);
        var kind = spin.Split(' ');
        var order = new SpinOrder(10, Buy: kind[0] == "bought", Forced: window,
            IntParams: kind.Length > 1 ? [long.Parse(kind[1], CultureInfo.InvariantCulture)] : null);

        var outcome = SlotDealer.Spin(Machine(), kind[0] == "free" ? FreeSpins : MachineState.Fresh, order, new SeededSlotRandom(5));

        Assert.Equal(starts, outcome.NextSubGame == Pick);
        Assert.Equal(starts, outcome.State.HeldBy == CardPickBonusFeature.Name);
        Assert.Equal(starts, outcome.Option?.ContainsKey(CardPickStart.MultiplierOption) == true);
        Assert.Equal(starts, outcome.Hood is not null);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "\"subGame\": \"bonus_pick\"", "\"subGame\": \"\"" },
        { "\"subGame\": \"bonus_pick\"", "\"subGame\": \"free_basic\"" },
        { "\"symbol\": 5", "\"symbol\": 3" },
        { "\"symbol\": 5", "\"symbol\": 4" },
        { "\"trigger\": 3", "\"trigger\": 0" },
        { "\"trigger\": 3", "\"trigger\": 10" },
        { "\"prizes\": [[1, 0], [2, 0], [0, 1]]", "\"prizes\": []" },
        { "\"prizes\": [[1, 0], [2, 0], [0, 1]]", "\"prizes\": [[1, 0], [2]]" },
        { "\"prizes\": [[1, 0], [2, 0], [0, 1]]", "\"prizes\": [[1, 0], [0, 2147483648]]" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Settings_the_game_cannot_deal_are_refused_at_load(string part, string faulty)
    {
        Assert.NotEqual(Feature, Feature.Replace(part, faulty, StringComparison.Ordinal));

        var refusal = Assert.Throws<InvalidDataException>(() => Machine(feature: Feature.Replace(part, faulty, StringComparison.Ordinal)));

        Assert.StartsWith("fixture_pick: cardPickBonus needs ", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("\"trigger\": 1")]
    [InlineData("\"trigger\": 9")]
    public void A_trigger_from_one_to_every_cell_is_taken(string trigger)
    {
        var machine = Machine(feature: Feature.Replace("\"trigger\": 3", trigger, StringComparison.Ordinal));

        Assert.Single(machine.Features.OfType<CardPickBonusFeature>());
    }

    private static List<SpinOutcome> PlayOut(MachineMath machine, SpinOutcome start, ISlotRandom random)
    {
        var picks = new List<SpinOutcome>();
        var state = start.State;
        while (state.HeldBy == CardPickBonusFeature.Name)
        {
            var pick = SlotDealer.Spin(machine, state, new SpinOrder(10, IntParams: [picks.Count]), random);
            picks.Add(pick);
            state = pick.State;
        }

        return picks;
    }

    private static long LastPay(SpinOutcome pick) =>
        long.Parse(((string[])pick.Hood![CardPickBonusFeature.ListKey]!)[^1].Split('|')[2]["pay:".Length..], CultureInfo.InvariantCulture);

    private static int LastMultiplier(SpinOutcome pick) =>
        int.Parse(((string[])pick.Hood![CardPickBonusFeature.ListKey]!)[^1].Split('|')[1]["multi:".Length..], CultureInfo.InvariantCulture);

    [Fact]
    public void The_round_win_is_the_trigger_spin_s_win_and_the_last_pick_s_pay()
    {
        // Three 2s on the middle line pay 50 line bets beside three bonus symbols.
        var machine = Machine();
        var random = new SeededSlotRandom(8);
        var start = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Forced: Rows([5, 0, 5], [2, 2, 2], [0, 5, 1])), random);
        Assert.Equal((Pick, 500L, 500L), (start.NextSubGame, start.Win, start.State.RoundWin));

        var picks = PlayOut(machine, start, random);

        var last = picks[^1];
        Assert.All(picks[..^1], pick => Assert.Equal((0L, 500L), (pick.Win, pick.RoundWin)));
        Assert.True(last.RoundEnded);
        Assert.Equal(LastPay(last) * LastMultiplier(last), last.Win);
        Assert.Equal(500 + last.Win, last.RoundWin);
        Assert.Equal(("base", null, 0L, false), (last.State.NextSubGame, last.State.HeldBy, last.State.RoundWin, last.State.RoundBought));
        Assert.All(picks, pick => Assert.Equal((50L, false), (pick.TotalBet, pick.LimitReached)));
        Assert.Equal(start.State.Spins + picks.Count, last.State.Spins);
        // A pick's reels show the base strips without the bonus symbol, each reel a run of its strip.
        Assert.All(picks, pick => Assert.All(pick.Window, column =>
        {
            Assert.DoesNotContain(Bonus, column);
            Assert.Equal(machine.WindowRows, column.Length);
            Assert.True(column.Distinct().Count() > 1);
        }));
    }

    [Fact]
    public void A_game_paying_2_to_the_32_coins_or_more_keeps_its_pay_whole_between_picks()
    {
        // A total bet of 2,000,000,000 and the wheel's highest pay (5 total bets): 10,000,000,000 coins from the start.
        var machine = Machine("[10, 400000000]");
        var random = new HighestDraw();
        var start = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(400_000_000, Forced: Rows([5, 0, 5], [0, 1, 0], [1, 5, 1])), random);
        Assert.Equal(10_000_000_000L, Convert.ToInt64(start.Option![CardPickStart.PayOption], CultureInfo.InvariantCulture));

        var picks = PlayOut(machine, start, random);

        var pays = picks.Select(LastPay).ToList();
        Assert.All(pays, pay => Assert.True(pay >= 10_000_000_000L, $"a pay of {pay} after being kept"));
        Assert.Equal(pays.Order(), pays);
        Assert.Equal(pays[^1] * LastMultiplier(picks[^1]), picks[^1].Win);
    }

    /// <summary>The first pick of a fresh board, with its "intParams": one the board cannot take turns the first face-down card.</summary>
    [Theory]
    [InlineData(new long[0], "0")]
    [InlineData(new[] { 4_294_967_297L }, "0")]
    [InlineData(new[] { -1L }, "0")]
    [InlineData(new[] { 2L }, "2")]
    public void A_first_pick_turns_its_card_or_the_first_face_down_one(long[] numbers, string turned)
    {
        var machine = Machine();
        var random = new SeededSlotRandom(8);
        var start = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Forced: Rows([5, 0, 5], [0, 1, 0], [1, 5, 1])), random);

        var pick = SlotDealer.Spin(machine, start.State, new SpinOrder(10, IntParams: numbers), random);

        Assert.Equal(turned, (string)pick.Hood![CardPickBonusFeature.UserKey]!);
    }

    [Fact]
    public void A_pick_refuses_nothing_to_work_on()
    {
        var machine = Machine();
        var feature = Assert.Single(machine.Features.OfType<CardPickBonusFeature>());
        var order = new SpinOrder(10);
        var random = new SeededSlotRandom(1);

        Assert.Throws<ArgumentNullException>(() => feature.PlayHeld(null!, MachineState.Fresh, order, random));
        Assert.Throws<ArgumentNullException>(() => feature.PlayHeld(machine, null!, order, random));
        Assert.Throws<ArgumentNullException>(() => feature.PlayHeld(machine, MachineState.Fresh, null!, random));
        Assert.Throws<ArgumentNullException>(() => feature.PlayHeld(machine, MachineState.Fresh, order, null!));
    }
}
