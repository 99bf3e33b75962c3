/*
 * Drives the mission screen and the in-game mission toast through a test host, with mission rows
 * swapped into the shared table and web commands answered by canned replies. A test calls Store to
 * hand mission data to the client's singleton, opens the screen or toast, presses a button and
 * steps the host so that replies and animations run. What it then checks is the cards' visible
 * state and the list of posted commands. The constructor replaces shared state before any screen
 * is built, and Dispose puts the rows and the game type back and clears the mission data.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;
using Cardlume.SlotEngine;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Rewards.Overlay;

/// <summary>
/// The mission screen's cards and the in-game toast: what a card shows, what a refused collect, a reroll's notice
/// or a cancelled reroll leave behind, a reward string longer than the card, and the toast's claim.
/// </summary>
public sealed class MissionCardTests : HostTest
{
    /// <summary>
    /// A server reply as the client receives it: the command name, a bar, then the JSON body. Tests
    /// file it under the command it answers, so that a collect or claim is turned down.
    /// </summary>
    private const string Refused = "ToC_ERROR|{\"errorCode\":\"NOT_COMPLETED\",\"errorPopup\":{\"type\":\"TXT\",\"title\":\"Mission\",\"text\":\"Not complete\"}}";

    private readonly InstantWebReplies _web;
    /// <summary>
    /// TableManager and GameServerData are singletons that outlive a test, so their former values
    /// are kept here for Dispose.
    /// </summary>
    private readonly List<TableRowMission> _savedRows;
    private readonly GameType _savedType;
    private WebServerManager.NamedScreens.Common? _asked;

    public MissionCardTests()
    {
        _web = new InstantWebReplies();
        var tables = TableManager.GetInstance();
        _savedRows = tables.TABLE_MISSION;
        _savedType = GameServerData.GetInstance().game_type;
        // The rows differ in what they exercise: SPIN pays both vouchers and experience, XP_ONLY
        // has a voucher amount of 0, LONG lists three pairs, and HANDS belongs to game 1, so it is
        // not the one a slot game's toast picks.
        tables.TABLE_MISSION =
        [
            new() { ID = "SPIN", GAME = 0, GO = "LOBBY", MISSIONDISPLAY = "Spin", TEXT = "Spin {0} times", TYPE = 1, GOAL = 120, RWD_DATA = "VOUCHER:3,XP:50" },
            new() { ID = "XP_ONLY", GAME = 0, GO = "LOBBY", MISSIONDISPLAY = "Win", TEXT = "Win", RWD_DATA = "VOUCHER:0,XP:25" },
            new() { ID = "LONG", GAME = 0, GO = "LOBBY", MISSIONDISPLAY = "Bet", TEXT = "Bet", RWD_DATA = "XP:50,VOUCHER:3,COIN:1000" },
            new() { ID = "HANDS", GAME = 1, GO = "LOBBY", MISSIONDISPLAY = "Hands", TEXT = "Play hands" },
        ];
        GameServerData.GetInstance().game_type = GameType.Slot;
        SlotManager_Base.game_id = "alvenor";
        // Catches the confirmation notice instead of drawing it; a test then reads its text or
        // calls its OnSubmit by hand.
        WebServerManager.NamedScreens.OpenCommon = common => _asked = common;
        // With vouchers in hand a reroll asks for confirmation; the theory that needs the shortage
        // notice sets 0 itself.
        WebServerData.GetInstance().playerData.voucher = 5;
    }

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_MISSION = _savedRows;
        GameServerData.GetInstance().game_type = _savedType;
        WebServerData.GetInstance().missionData.Clear();
        WebServerData.GetInstance().missionData.mission_info = null;
        _web.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Replaces the mission data as a server update would. A screen or toast that is already open
    /// reacts to it, so tests also call this midway to simulate new progress.
    /// </summary>
    private static void Store(params (string Id, long Prog, long Goal)[] missions)
    {
        var map = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
        foreach (var (id, prog, goal) in missions)
        {
            // Completion follows from the numbers: 120 of 120 is completed, 30 of 120 is not. A
            // test that needs a collectable mission therefore only has to pass prog equal to goal.
            map[id] = new P_Mission { prog = prog, goal = goal, completed = prog >= goal };
        }
        WebServerData.GetInstance().missionData.Init(map, new P_MissionInfo { phase = 1, clear_cnt = 1, clear_goal = 3, remain_time = 3600 });
    }

    /// <summary>
    /// Builds the screen and lets two frames pass before the cards are read. Call Store first,
    /// since the tests index straight into the returned list.
    /// </summary>
    private List<ListItemMission> OpenScreen()
    {
        var screen = SceneMissionLayout.Build();
        Host.Step();
        Host.Step();
        return screen.GetComponent<SceneMission>()!.ui_mission_base!.list_item;
    }

    public static TheoryData<long, long, string, float, bool> Progress => new()
    {
        { 30, 120, "(30/120)", 0.25f, false },
        { 120, 120, "(120/120)", 1f, true },
        // Past the goal the card shows goal of goal, a full bar and the collect button.
        { 130, 120, "(120/120)", 1f, true },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void A_card_shows_its_progress_up_to_the_goal_and_offers_collect_once_it_is_reached(long prog, long goal, string text, float bar, bool collect)
    {
        Store(("SPIN", prog, goal));
        var card = OpenScreen()[0];

        Assert.Equal(text, card.tf_progress!.Content);
        // Compared to three decimals, as the bar's value is a float: 30 / 120 gives 0.25.
        Assert.Equal(bar, card.slider!.Value, 3);
        Assert.Equal(collect, card.btn_collect!.Node.ActiveSelf);
        // Go and reroll are the exact opposite of collect, so a reached goal leaves neither of
        // them beside the collect button.
        Assert.Equal(!collect, card.btn_go!.Node.ActiveSelf);
        Assert.Equal(!collect, card.btn_reroll!.Node.ActiveSelf);
    }

    [Fact]
    public void Rewards_fill_the_slots_in_the_strings_order_and_pairs_beyond_the_slots_are_left_out()
    {
        Store(("LONG", 0, 10));
        var card = OpenScreen()[0];

        Assert.Equal(SceneMissionLayout.RewardSlots, card.list_reward_item.Count);
        // LONG pays "XP:50,VOUCHER:3,COIN:1000", so slot 0 must hold the experience and slot 1 the
        // vouchers, in the string's order and not in a fixed order of kinds.
        Assert.All(card.list_reward_item, slot => Assert.True(slot.Node.ActiveSelf));
        Assert.Equal(MissionRewardItem.ExperienceIcon, card.list_reward_item[0].img_icon!.SpriteName);
        Assert.Equal("50", card.list_reward_item[0].tf_amount!.Content);
        Assert.Equal(MissionRewardItem.VoucherIcon, card.list_reward_item[1].img_icon!.SpriteName);
        Assert.Equal("3", card.list_reward_item[1].tf_amount!.Content);
    }

    [Fact]
    public void A_refused_collect_frees_the_card_so_that_it_can_be_collected_again()
    {
        Store(("SPIN", 120, 120));
        var card = OpenScreen()[0];
        _web.Replies["ToS_MISSION_REWARD"] = Refused;

        card.btn_collect!.OnClick.Invoke();
        // The flag is set by the press itself, before a reply has come; the two steps after it let
        // the refusal arrive.
        Assert.True(card.is_collected);
        Host.Step();
        Host.Step();

        Assert.False(card.is_collected);
        Assert.False(card.isAnimation);
        card.btn_collect.OnClick.Invoke();
        // Two posts prove that the second press really went out: a flag left set by the refusal
        // would have kept the count at 1.
        Assert.Equal(2, _web.Posted.Count(command => command == "ToS_MISSION_REWARD"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_reroll_that_is_not_confirmed_leaves_the_card_drawing_new_data(long vouchers)
    {
        WebServerData.GetInstance().playerData.voucher = vouchers;
        Store(("SPIN", 30, 120));
        var card = OpenScreen()[0];

        card.btn_reroll!.OnClick.Invoke();
        Assert.NotNull(_asked);
        // No vouchers brings the shortage notice, 5 vouchers the question. In both cases OnSubmit
        // is not called, which is how the test leaves the reroll unconfirmed.
        Assert.Equal(vouchers == 0 ? "r_scene_mission_rerolllack_desc" : "r_scene_mission_rerollpop_desc", _asked!.Value.Text);
        Assert.False(card.isAnimation);

        // A card still waiting for its reroll would hold back new data; drawing 60 of 120 shows
        // that it is not waiting.
        Store(("SPIN", 60, 120));
        Host.StepSeconds(1f);
        Assert.Equal("(60/120)", card.tf_progress!.Content);
        Assert.DoesNotContain("ToS_MISSION_REROLL", _web.Posted);
    }

    [Fact]
    public void A_confirmed_reroll_flips_the_card_and_draws_the_new_mission()
    {
        Store(("SPIN", 30, 120));
        var card = OpenScreen()[0];
        card.btn_reroll!.OnClick.Invoke();
        // Stands for the player's confirmation. The command is posted only after this, and the
        // flip begins only once the new mission's data is stored.
        _asked!.Value.OnSubmit!();
        Host.Step();
        Assert.Contains("ToS_MISSION_REROLL", _web.Posted);

        Store(("XP_ONLY", 0, 10));
        Host.Step();
        Assert.True(card.isAnimation);
        // Waits out the flip and its delay with 0.2 seconds to spare, so the checks below see the
        // finished card.
        Host.StepSeconds(ListItemMission.FlipSeconds + ListItemMission.FlipDelay + 0.2f);
        Assert.False(card.isAnimation);
        Assert.Equal("XP_ONLY", card.currId);
        Assert.Equal("(0/10)", card.tf_progress!.Content);
        // The flip's flash is over with the flip: nothing pale is left over the new mission.
        Assert.False(card.fx_refresh1!.ActiveSelf || card.fx_refresh2!.ActiveSelf);
    }

    [Fact]
    public void The_phase_badge_stands_in_a_round_glow_not_a_square()
    {
        Store(("SPIN", 30, 120));
        var screen = OpenScreen()[0].Node.GetComponentInParent<UIMissionBase>()!;

        // Store always sends phase 1, and Single fails on no lit badge as well as on several.
        var shown = Assert.Single(screen.list_fx_fire, static fire => fire.ActiveSelf);
        Assert.Equal(WidgetArt.Glow, shown.GetComponent<Image>()!.SpriteName);
    }

    /// <summary>
    /// Opens the mission bar and waits just past its opening time. The toast is looked up with
    /// inactive nodes included, because it may be hidden until mission data arrives.
    /// </summary>
    private ViewInGameMissionToast OpenToast()
    {
        var bar = InGameMissionLayout.Build();
        Host.Step();
        bar.GetComponent<UIInGameMission>()!.Open();
        Host.StepSeconds(UIInGameMission.TW_SPEED + 0.1f);
        return bar.GetComponentInChildren<ViewInGameMissionToast>(includeInactive: true)!;
    }

    [Fact]
    public void A_complete_missions_toast_stays_with_its_rewards_and_a_refused_claim_brings_the_button_back()
    {
        var toast = OpenToast();
        Store(("SPIN", 120, 120));
        Assert.True(toast.IsShown);
        Assert.Equal("x 3", toast.tf_voucher!.Content);
        Assert.Equal("x 50", toast.tf_xp!.Content);
        InGameMissionManager.GetInstance()!.ToggleActivate();
        // Waits a second longer than an unfinished mission's toast would last; a complete one must
        // still be there.
        Host.StepSeconds(ViewInGameMissionToast.HideSeconds + 1f);
        Assert.True(toast.IsShown);

        _web.Replies["ToS_MISSION_REWARD"] = Refused;
        toast.btn_complet!.OnClick.Invoke();
        // The button goes away with the press and returns only when the refusal is handled, so a
        // claim cannot be pressed twice while it is pending.
        Assert.False(toast.btn_complet.Node.ActiveSelf);
        Host.Step();
        Host.Step();
        Assert.True(toast.btn_complet.Node.ActiveSelf);
        Assert.True(toast.IsShown);
    }

    [Fact]
    public void A_claimed_mission_hides_the_toast_and_it_comes_back_with_the_next_mission()
    {
        var toast = OpenToast();
        Store(("SPIN", 120, 120));
        // Plays the server's part: when the claim is posted, the claimed mission is replaced by
        // two others. HANDS comes first but is for another game, so the toast must return with
        // XP_ONLY at 2/10.
        _web.Posting += command =>
        {
            if (command == "ToS_MISSION_REWARD")
            {
                Store(("HANDS", 0, 5), ("XP_ONLY", 2, 10));
            }
        };
        toast.btn_complet!.OnClick.Invoke();
        Host.Step();
        Host.Step();
        Assert.False(toast.IsShown);

        Host.StepSeconds(ViewInGameMissionToast.ReshowDelay + 0.1f);
        Assert.True(toast.IsShown);
        Assert.Equal("2/10", toast.tf_count!.Content);
        Assert.False(toast.complete!.ActiveSelf);
    }

    [Fact]
    public void A_reward_of_experience_alone_shows_only_the_experience_label()
    {
        var toast = OpenToast();
        // The row pays "VOUCHER:0,XP:25": an amount of 0 hides its label instead of showing "x 0".
        Store(("XP_ONLY", 10, 10));

        Assert.False(toast.tf_voucher!.Node.ActiveSelf);
        Assert.True(toast.tf_xp!.Node.ActiveSelf);
        Assert.Equal("x 25", toast.tf_xp.Content);
    }

    [Fact]
    public void An_unfinished_missions_toast_hides_three_seconds_after_the_latest_data()
    {
        var toast = OpenToast();
        Store(("SPIN", 30, 120));
        toast.UIOn();
        Assert.Equal("30/120", toast.tf_count!.Content);
        Host.StepSeconds(2f);
        Store(("SPIN", 31, 120));
        // Four seconds after the first data but only two after the second, so the toast still
        // stands. The next 1.2 seconds bring it to 3.2 and past the limit, which shows that new
        // data restarts the countdown.
        Host.StepSeconds(2f);
        Assert.True(toast.IsShown);
        Host.StepSeconds(1.2f);
        Assert.False(toast.IsShown);
    }
}
