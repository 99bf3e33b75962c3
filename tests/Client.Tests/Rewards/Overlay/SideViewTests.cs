/*
 * Tests the weekly rank badge beside the missions and the button that speeds up a replay. Ranks
 * enter through the InGameMissionManager, which keeps the value and passes it to the open badge;
 * the badge then shows it at once or counts towards it over time. The game type must be set before
 * Badge builds the bar, because the icon and the rank that may be shown depend on it. Game type
 * and time scale are shared by the whole client, so Dispose resets both.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Rewards.Overlay;

/// <summary>The weekly rank badge of the mission bar and the replay speed button.</summary>
public sealed class SideViewTests : HostTest
{
    private readonly GameType _savedType;

    public SideViewTests()
    {
        _savedType = GameServerData.GetInstance().game_type;
        GameServerData.GetInstance().game_type = GameType.Slot;
    }

    public override void Dispose()
    {
        GameServerData.GetInstance().game_type = _savedType;
        // The speed button changes the engine's global time scale, which would otherwise make
        // later tests run at the wrong pace.
        Time.TimeScale = 1f;
        base.Dispose();
    }

    private static InGameMissionManager Manager => InGameMissionManager.GetInstance()!;

    /// <summary>
    /// Opens the mission bar, waits until it is fully out and returns the badge in it. Each call
    /// builds a new bar, which is how a test stands for entering another game.
    /// </summary>
    private ViewInGameRank Badge()
    {
        var bar = InGameMissionLayout.Build();
        Host.Step();
        bar.GetComponent<UIInGameMission>()!.Open();
        Host.StepSeconds(UIInGameMission.TW_SPEED + 0.1f);
        return bar.GetComponentInChildren<ViewInGameRank>(includeInactive: true)!;
    }

    /// <summary>
    /// 1001 shows the thousands separator, and 0, meaning no rank, gives a dash without the suffix.
    /// The suffix is the same for every number.
    /// </summary>
    [Theory]
    [InlineData(1, "1위")]
    [InlineData(22, "22위")]
    [InlineData(113, "113위")]
    [InlineData(12, "12위")]
    [InlineData(1001, "1,001위")]
    [InlineData(0, "-")]
    public void A_rank_reads_with_grouping_as_the_clients_language_writes_a_place(int rank, string text) => Assert.Equal(text, ViewInGameRank.RankText(rank));

    [Fact]
    public void The_first_rank_shows_at_once_and_a_later_one_plays_its_effect_and_counts_to_it()
    {
        var badge = Badge();
        Assert.Equal("-", badge.tf_rank!.Content);

        Manager.Rank = 120;
        Assert.Equal("120위", badge.tf_rank.Content);
        // There is no earlier rank to compare with, so 120 appears immediately and without an
        // effect.
        Assert.False(badge.fx_rankUp!.ActiveSelf);

        Manager.Rank = 95;
        // A smaller number is a better place, so going from 120 to 95 is a climb and plays the
        // upward effect.
        Assert.True(badge.fx_rankUp.ActiveSelf);
        Assert.False(badge.fx_rankDown!.ActiveSelf);
        Host.StepSeconds(0.5f);
        int halfway = int.Parse(badge.tf_rank.Content.TrimEnd('위'), System.Globalization.CultureInfo.InvariantCulture);
        // Halfway through, the text must lie strictly between the old and the new rank. The suffix
        // is trimmed first so that the rest parses as a number.
        Assert.InRange(halfway, 96, 119);
        Host.StepSeconds(ViewInGameRank.CountSeconds);
        Assert.Equal("95위", badge.tf_rank.Content);

        Manager.Rank = 7000;
        // A rank of 7000 is shown like no rank at all, as a dash and without counting.
        Assert.Equal("-", badge.tf_rank.Content);

        // From no rank to a real one: the count starts at seven times the new rank, and the badge climbs.
        Manager.Rank = 300;
        // Here the count runs from 2100, seven times 300, down to 300, so it is a climb.
        Assert.True(badge.fx_rankUp.ActiveSelf);
        Host.StepSeconds(ViewInGameRank.CountSeconds + 0.1f);
        Assert.Equal("300위", badge.tf_rank.Content);
    }

    [Fact]
    public void A_rank_of_zero_changes_nothing_and_the_same_rank_again_plays_no_effect()
    {
        var badge = Badge();
        Manager.Rank = 50;
        Manager.Rank = 0;
        // The manager ignores the 0 and keeps 50, so setting 50 again below is no change and
        // starts no effect.
        Assert.Equal(50, Manager.Rank);
        Assert.Equal("50위", badge.tf_rank!.Content);

        Manager.Rank = 50;
        Host.StepSeconds(0.3f);
        Assert.False(badge.fx_rankUp!.ActiveSelf);
        Assert.False(badge.fx_rankDown!.ActiveSelf);
        Assert.Equal("50위", badge.tf_rank.Content);
    }

    [Theory]
    [InlineData(GameType.Slot, "img_slot", true)]
    [InlineData(GameType.BlackJack, "img_blackjack", false)]
    [InlineData(GameType.Baccarat, "img_baccarat", false)]
    public void The_badge_shows_the_games_icon_and_only_a_slot_game_names_its_ranking(GameType game, string icon, bool winx)
    {
        // Set before the badge is built, since the icon is chosen from the game in play.
        GameServerData.GetInstance().game_type = game;
        var badge = Badge();
        Assert.True(badge.Node.Find(icon)!.ActiveSelf);
        Assert.Single(new[] { "img_slot", "img_blackjack", "img_baccarat" }, name => badge.Node.Find(name)!.ActiveSelf);
        Assert.Equal(winx, badge.winx!.ActiveSelf);

        // Set before the rank, so the ranking's name is already known when the rank arrives. Only
        // the slot case has a label to read.
        Manager.historyType = 2;
        Manager.Rank = 45;
        if (winx)
        {
            Assert.Equal("당첨 배수", badge.tf_winx!.Content);
        }
    }

    /// <summary>
    /// A rank kept from the last game shows only in that game: a table entered after a machine (or a machine after a
    /// table) shows "-" until its own rank arrives, and a table whose own rank is 0 (none) keeps showing "-".
    /// </summary>
    [Theory]
    [InlineData(GameType.Slot, GameType.BlackJack)]
    [InlineData(GameType.Slot, GameType.Baccarat)]
    [InlineData(GameType.BlackJack, GameType.Slot)]
    [InlineData(GameType.Baccarat, GameType.BlackJack)]
    public void A_game_shows_its_own_weekly_rank_never_the_one_kept_from_the_last_game(GameType last, GameType next)
    {
        GameServerData.GetInstance().game_type = last;
        var before = Badge();
        Manager.Rank = 120;
        Assert.Equal("120위", before.tf_rank!.Content);

        GameServerData.GetInstance().game_type = next;
        var badge = Badge();
        Assert.Equal("-", badge.tf_rank!.Content);
        // The 0 must not bring back the 120 of the other game: the dash stays until 30 arrives,
        // which is then shown directly as a first rank.
        Manager.Rank = 0;
        Assert.Equal("-", badge.tf_rank.Content);

        Manager.Rank = 30;
        Assert.Equal("30위", badge.tf_rank.Content);
    }

    [Fact]
    public void A_machine_after_a_machine_keeps_the_slot_rank_until_its_own_arrives()
    {
        Manager.TakeSlotRanks(120, 45);
        // The badge is built after the ranks were taken, so it starts from the stored value; of
        // the two numbers it is the second that shows.
        Assert.Equal("45위", Badge().tf_rank!.Content);
    }

    [Fact]
    public void The_speed_button_turns_triple_speed_on_and_off_and_leaves_normal_speed_behind()
    {
        var speed = TableOverlayLayout.Speed().Build();
        Host.Step();
        var view = speed.GetComponent<UIInGameReplay>()!;
        Assert.True(view.x1!.ActiveSelf);
        Assert.False(view.x3!.ActiveSelf);

        view.btn_replay!.OnClick.Invoke();
        Assert.Equal(UIInGameReplay.Fast, Time.TimeScale);
        Assert.True(view.x3.ActiveSelf);
        Assert.False(view.x1.ActiveSelf);
        view.btn_replay.OnClick.Invoke();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(view.x1.ActiveSelf);

        view.btn_replay.OnClick.Invoke();
        // The end of a replay switches the button back by itself, without another press.
        SlotMachineHooks.RaiseReplayFinished();
        Assert.True(view.x1.ActiveSelf);
        Assert.False(view.x3.ActiveSelf);

        view.btn_replay.OnClick.Invoke();
        // Hiding the button while triple speed is on, as when the screen is left, must also
        // restore normal speed, or the rest of the client would keep running fast.
        speed.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
    }
}
