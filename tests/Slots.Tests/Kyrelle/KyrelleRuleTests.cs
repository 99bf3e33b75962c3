/*
 * Checks the jackpot multiples read from the rules and the amounts made from them. A prize is the
 * tier's multiple times the line bet, with separate multiples for the base game and free spins.
 * Tests change the bet through CurTotalBetIndex, step the clock while the counters run, and
 * compare their labels. The multiples are static values on the rule manager, filled when a scene
 * opens or when SetParseJackpotRatio is called.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>The jackpot multiples of the rules, the prizes they give at the line bet, the top bar's lists and the reel sets' counters.</summary>
public sealed class KyrelleRuleTests : IDisposable
{
    private readonly KyrelleRig _rig = KyrelleRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up at each use and not stored, so that a test which opens a second rig gets that
    /// scene's manager.
    /// </summary>
    private static SlotRuleManager_Kyrelle Rules => SlotRuleManager_Kyrelle.GetInstance()!;

    [Fact]
    public void The_multiples_give_the_prizes_at_the_line_bet_and_the_lists_name_the_tiers_grand_first()
    {
        // Index 2 picks the last of the rig's bets 100, 200 and 500.
        Rules.CurTotalBetIndex = 2;
        _rig.Host.Step();

        Assert.Equal(500, Rules.LineBetMoney);
        // 100 × 500 for the base grand, and below it 20 × 500 for the free-spin mini.
        Assert.Equal(50_000, Rules.GetWinMoneyJackpotBase(ESTATE_JACKPOT.GRAND));
        Assert.Equal(10_000, Rules.GetWinMoneyJackpotFree(ESTATE_JACKPOT.MINI));
        Assert.Equal(0, Rules.GetWinMoneyJackpotFree(ESTATE_JACKPOT.NONE));
        // A value outside the enum gives 0, just as NONE does.
        Assert.Equal(0, Rules.GetWinMoneyJackpotBase((ESTATE_JACKPOT)5));
        // The rules list the multiples from mini to grand; the top bar's list turns that order
        // round.
        Assert.Equal([(SlotRuleManager_Kyrelle.SpriteGrand, 100), (SlotRuleManager_Kyrelle.SpriteMajor, 50), (SlotRuleManager_Kyrelle.SpriteMinor, 20), (SlotRuleManager_Kyrelle.SpriteMini, 10)],
            Rules.list_base_jackpot.Select(entry => (entry.img_name, entry.jackpot_ratio)));
        Assert.Equal([200, 100, 40, 20], Rules.list_free_jackpot.Select(entry => entry.jackpot_ratio));
        Assert.Equal(25_000, Rules.ProjectClassificationJackpotValue(50));
        Assert.Equal(100, SlotRuleManager_Kyrelle.JACKPOT_GRAND_BASE);
        Assert.Equal(40, SlotRuleManager_Kyrelle.JACKPOT_MINOR_FREE);
    }

    [Fact]
    public void A_bet_change_counts_the_shown_counter_up_and_the_hidden_one_catches_up_when_its_reels_are_shown()
    {
        var counter = _rig.BaseReels.JackpotKyrelle!;
        var free = _rig.FreeReels.JackpotKyrelle!;
        // A little longer than the count lasts, so the labels have reached their final amounts.
        _rig.Host.StepSeconds(Jackpot_Kyrelle.CountSeconds + 0.1);
        // The multiples 10, 20, 50 and 100 at the opening line bet of 200.
        Assert.Equal(["2,000", "4,000", "10,000", "20,000"], Labels(counter));
        var hidden = Labels(free);

        Rules.CurTotalBetIndex = 2;
        _rig.Host.StepSeconds(Jackpot_Kyrelle.CountSeconds + 0.1);

        Assert.Equal(["5,000", "10,000", "25,000", "50,000"], Labels(counter));
        Assert.Equal(hidden, Labels(free));
        // The flag and the sub-game key both have to say free spins before the machine is asked
        // which reels to show.
        _rig.Spin.freespin_flag = true;
        SlotRuleManager.Instance!.nextSlotSubGameKey = "free_basic";
        _rig.Manager.SetActiveReelMachine();
        // No time is stepped after the switch, so the amounts for the bet of 500 are written at
        // once and not counted up.
        Assert.Equal(["10,000", "20,000", "50,000", "100,000"], Labels(free));
        Assert.IsType<Jackpot_KyrelleFree>(free);
    }

    [Fact]
    public void Rules_without_the_multiples_leave_every_prize_at_nothing_and_the_machine_still_starts()
    {
        // The first scene has to be closed before the second opens. The class's own Dispose will
        // call this rig again, so closing it twice must do no harm.
        _rig.Dispose();
        using var rig = KyrelleRig.Open(KyrelleRig.Rules.Replace("\"misc\":{\"KYRELLE_JACKPOT\":{\"PAID\":[10,20,50,100],\"FREE\":[20,40,100,200]}}", "\"misc\":null", StringComparison.Ordinal));

        Assert.Equal(0, Rules.GetWinMoneyJackpotBase(ESTATE_JACKPOT.GRAND));
        Assert.All(Rules.list_base_jackpot, entry => Assert.Equal(0, entry.jackpot_ratio));
        Assert.False(rig.Manager.canvasBlockingBG!.Node.ActiveSelf);
    }

    [Fact]
    public void A_short_list_of_multiples_leaves_the_missing_tiers_at_nothing()
    {
        // Values are taken by position, so 7 and 8 go to mini and minor. The empty FREE list sets
        // the mini back from 20 to 0 instead of leaving the old value.
        Rules.SetParseJackpotRatio("""{"misc":{"KYRELLE_JACKPOT":{"PAID":[7,8],"FREE":[]}}}""");

        Assert.Equal((7, 8, 0, 0), (SlotRuleManager_Kyrelle.JACKPOT_MINI_BASE, SlotRuleManager_Kyrelle.JACKPOT_MINOR_BASE,
            SlotRuleManager_Kyrelle.JACKPOT_MAJOR_BASE, SlotRuleManager_Kyrelle.JACKPOT_GRAND_BASE));
        Assert.Equal(0, SlotRuleManager_Kyrelle.JACKPOT_MINI_FREE);
    }

    /// <summary>
    /// The first amount has zeros inside its groups, which must not be dropped: 005 and 020 keep
    /// three digits.
    /// </summary>
    [Theory]
    [InlineData(1_005_020L, "1,005,020")]
    [InlineData(999L, "999")]
    public void A_counter_groups_the_digits_of_its_amount(long amount, string shown)
    {
        var counter = _rig.BaseReels.JackpotKyrelle!;
        counter.SetUpdateText(ESTATE_JACKPOT.MAJOR, amount, Jackpot_Kyrelle.TextSize);

        Assert.Equal(shown, counter.txtMajor!.Content);
    }

    /// <summary>
    /// Read from mini up to grand, the order of the multiples in the rules.
    /// </summary>
    private static string[] Labels(Jackpot_Kyrelle counter) =>
        [counter.txtMini!.Content, counter.txtMinor!.Content, counter.txtMajor!.Content, counter.txtGrand!.Content];
}
