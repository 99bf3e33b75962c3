/*
 * Tests the slot machine mission bar from the stored missions to what is drawn. Store writes
 * missions and phase into the shared mission store; InGameMissionManager picks the mission to show
 * from it, and ViewInGameMission draws that choice. OpenBar builds the bar and waits out its
 * slide, and the drawing tests call it before Store, so the view has to follow a change made while
 * it is open. The base class supplies the mission table, the running machine "alvenor" and instant
 * web replies. The last tests raise machine events and look for mission requests among the posted
 * ones.
 */
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Rewards;

/// <summary>The mission bar over a slot machine: which mission it shows, how it draws it, its bet lock and its sliding panel.</summary>
public sealed class InGameMissionTests : MissionBarTest
{
    /// <summary>
    /// The extra row has GAME 1 while the base rows have GAME 0, which gives the selection test a
    /// mission that has a row but belongs to another game.
    /// </summary>
    public InGameMissionTests()
        : base(new TableRowMission { ID = "BLACKJACK", GAME = 1, GO = "LOBBY", TEXT = "Win hands" })
    {
    }

    private static InGameMissionManager Manager => InGameMissionManager.GetInstance()!;

    /// <summary>
    /// The defaults are an unfinished phase, 2 of 5 missions cleared, so a test that passes nothing
    /// gets the normal bar.
    /// </summary>
    private static P_MissionInfo Phase(int phase = 1, int clears = 2, int goal = 5) =>
        new() { phase = phase, clear_cnt = clears, clear_goal = goal };

    /// <summary>
    /// The order of the arguments is the server's order: the map is filled once without removals
    /// and is read back in that order. A repeated id would replace the earlier entry.
    /// </summary>
    private static void Store(P_MissionInfo info, params (string Id, long Prog, long Goal)[] missions)
    {
        var map = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
        foreach (var (id, prog, goal) in missions)
        {
            map[id] = new P_Mission { prog = prog, goal = goal };
        }
        WebServerData.GetInstance().missionData.Init(map, info);
    }

    private ViewInGameMission OpenBar()
    {
        // The bar needs a frame after it is built before Open is called, and then the slide time
        // plus a margin to come to rest. The view is searched for among inactive nodes as well.
        var bar = InGameMissionLayout.Build();
        Host.Step();
        bar.GetComponent<UIInGameMission>()!.Open();
        Host.StepSeconds(UIInGameMission.TW_SPEED + 0.1f);
        return bar.GetComponentInChildren<ViewInGameMission>(includeInactive: true)!;
    }

    /// <summary>
    /// Reads the node's own switch, not its parents', so a part can count as shown under a hidden
    /// parent. A wrong path throws instead of reading as hidden.
    /// </summary>
    private static bool Shown(ViewInGameMission view, string path) => view.Node.Find(path)!.ActiveSelf;

    private static string TextOf(ViewInGameMission view, string path) => view.Node.Find(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_first_mission_of_this_game_in_the_servers_order_is_taken_and_one_without_a_row_never()
    {
        int changes = 0;
        Manager.OnData += () => changes++;

        // NO_ROW has no table row and BLACKJACK is of another game, so both are passed over.
        // SPIN_THERE wins over SPIN_HERE by coming first, although it belongs to another machine.
        Store(Phase(), ("NO_ROW", 1, 2), ("BLACKJACK", 1, 2), ("SPIN_THERE", 0, 10), ("SPIN_HERE", 0, 10));
        Assert.Equal("SPIN_THERE", Manager.data?.tableData?.ID);

        // Losing the mission is a change too and raises OnData a second time.
        Store(Phase(), ("NO_ROW", 1, 2));
        Assert.Null(Manager.data);
        Assert.Equal(2, changes);

        GameServerData.GetInstance().game_type = GameType.Poker7;
        // No row of the table fits this game type, so the mission stays null, and going from null
        // to null raises no further OnData.
        Store(Phase(), ("SPIN_HERE", 0, 10));
        Assert.Null(Manager.data);
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// The columns are the mission id, progress, goal, the parts that must be on and the parts that
    /// must be off. SPIN_THERE names "kyrelle" while "alvenor" is running, so it shows the move
    /// part instead of its progress.
    /// </summary>
    public static TheoryData<string, long, long, string[], string[]> Looks => new()
    {
        { "SPIN_HERE", 30, 120, ["progress", "count", "bg_circle"], ["complete", "move", "allclear"] },
        { "SPIN_HERE", 120, 120, ["progress", "complete", "bg_circle"], ["count", "move", "allclear"] },
        // A progress past the goal counts as complete, as the mission list counts it.
        { "SPIN_HERE", 130, 120, ["progress", "complete", "bg_circle"], ["count", "move", "allclear"] },
        { "SPIN_THERE", 3, 10, ["move", "bg_circle"], ["progress", "count", "complete", "allclear"] },
        { "NO_ROW", 3, 10, [], ["progress", "count", "complete", "move", "allclear", "bg_circle"] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_bar_shows_the_parts_of_the_missions_state(string id, long prog, long goal, string[] shown, string[] hidden)
    {
        var view = OpenBar();
        Store(Phase(), (id, prog, goal));

        Assert.All(shown, part => Assert.True(Shown(view, part), part));
        Assert.All(hidden, part => Assert.False(Shown(view, part), part));
        // The phase texts come from the phase info, not the mission, so they are expected even in
        // the row where no mission is drawn.
        Assert.Equal("1단계", TextOf(view, "phase/tf_phase"));
        Assert.Equal("미션 <color=#fab42d>2</color>/5", TextOf(view, "phase/tf_stage"));
    }

    /// <summary>
    /// With 30 of 120 done the bar reads 30 / 120 = 25%, and the count shows what is missing, 120 -
    /// 30 = 90. The word beside it is the row's MISSIONDISPLAY.
    /// </summary>
    [Fact]
    public void Progress_is_shown_as_a_whole_percentage_a_missing_count_and_a_gauge()
    {
        var view = OpenBar();
        Store(Phase(), ("SPIN_HERE", 30, 120));

        Assert.Equal("25%", TextOf(view, "progress/tf_percent"));
        Assert.Equal("90", TextOf(view, "count/tf_count"));
        Assert.Equal("Spin", TextOf(view, "count/tf_info"));
        Assert.Equal(0.25f, view.Node.Find("progress/gague_bar")!.GetComponent<Image>()!.FillAmount, 3);

        // A completed mission empties the gauge to 0 instead of leaving it full.
        Store(Phase(), ("SPIN_HERE", 120, 120));
        Assert.Equal(0f, view.Node.Find("progress/gague_bar")!.GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void With_every_phase_cleared_only_the_all_clear_notice_shows_and_the_info_button_does_nothing()
    {
        var view = OpenBar();
        int toggles = 0;
        Manager.OnToggleActivate += () => toggles++;
        // Phase 3 with 5 of 5 cleared counts as the end of all phases. The unfinished mission
        // passed along with it must not be drawn.
        Store(Phase(phase: 3, clears: 5, goal: 5), ("SPIN_HERE", 30, 120));

        Assert.True(Shown(view, "allclear"));
        Assert.All(new[] { "progress", "count", "complete", "move", "bg_circle" }, part => Assert.False(Shown(view, part), part));
        view.Node.Find("btn_info")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(0, toggles);

        // The same view goes back to an unfinished phase, which shows that the button was held
        // back by the all-clear state and does work otherwise.
        Store(Phase(), ("SPIN_HERE", 30, 120));
        view.Node.Find("btn_info")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, toggles);
    }

    /// <summary>
    /// BET_HERE needs a bet of 1,000, so 999 locks and 1,000 does not. A completed mission is not
    /// locked even at a bet of 0, and SPIN_HERE has no minimum set in its row.
    /// </summary>
    [Theory]
    [InlineData("BET_HERE", 0, 10, 999, true)]
    [InlineData("BET_HERE", 0, 10, 1000, false)]
    [InlineData("BET_HERE", 10, 10, 0, false)]
    [InlineData("SPIN_HERE", 0, 10, 0, false)]
    public void The_lock_shows_while_the_bet_is_below_the_missions_minimum(string id, long prog, long goal, long bet, bool locked)
    {
        var view = OpenBar();
        Store(Phase(), (id, prog, goal));
        view.DrawLock(bet);

        Assert.Equal(locked, Shown(view, "missionLock"));
        if (locked)
        {
            Assert.Equal("more then\n" + StringUtil.ParseMoney(1000), TextOf(view, "missionLock/tf_lock"));
        }
    }

    [Fact]
    public void A_mission_of_another_machine_is_never_locked()
    {
        // BET_HERE belongs to "alvenor", so with "kyrelle" running it is drawn as a mission
        // elsewhere. The bet of 0 would lock it on its own machine.
        SlotManager_Base.game_id = "kyrelle";
        var view = OpenBar();
        Store(Phase(), ("BET_HERE", 0, 10));
        view.DrawLock(0);

        Assert.True(Shown(view, "move"));
        Assert.False(Shown(view, "missionLock"));
    }

    [Fact]
    public void The_panel_opens_by_itself_after_a_game_is_entered_and_asks_for_the_mission_then_closes_by_its_button()
    {
        var bar = InGameMissionLayout.Build();
        Host.Step();
        var panel = bar.GetComponent<UIInGameMission>()!;
        Assert.Equal(UIInGameMission.State.CLOSE, UIInGameMission.state);
        Assert.False(panel.siedUI!.ActiveSelf);
        Assert.True(panel.btn_open!.Node.ActiveSelf);

        // Entering a game starts the delayed opening, so the wait has to cover the delay, the
        // slide and a margin.
        SceneLauncher.RaiseSlotInit();
        Host.StepSeconds(UIInGameMission.OpenDelay + UIInGameMission.TW_SPEED + 0.1f);
        Assert.Equal(UIInGameMission.State.OPEN, UIInGameMission.state);
        Assert.True(panel.siedUI.ActiveSelf);
        Assert.False(panel.btn_open.Node.ActiveSelf);
        // Posted and Bodies run in parallel, so the index of the latest request also finds its
        // body, whose dataType must ask for the mission.
        int at = Web.Posted.LastIndexOf("ToS_GET_SELECTED_DATA");
        Assert.True(at >= 0);
        Assert.Equal(InGameMissionManager.MissionRefreshData, (int)JsonNode.Parse(Web.Bodies[at])!["dataType"]!);

        panel.btn_close!.OnClick.Invoke();
        // The state changes with the press, while the panel stays active until its slide has
        // ended; that is why the nodes are checked after another wait.
        Assert.Equal(UIInGameMission.State.CLOSE, UIInGameMission.state);
        Host.StepSeconds(UIInGameMission.TW_SPEED + 0.1f);
        Assert.False(panel.siedUI.ActiveSelf);
        Assert.True(panel.btn_open.Node.ActiveSelf);
    }

    /// <summary>
    /// Completion is progress &gt;= goal, so 12 of 10 and 0 of 0 are complete and 5 of 10 is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 10, false)]
    [InlineData(10, 10, true)]
    [InlineData(12, 10, true)]
    public void A_mission_reads_complete_once_its_progress_reaches_its_goal_a_goal_of_0_included(long prog, long goal, bool completed)
    {
        // The manager is fetched before the store changes, so that an instance made by this call
        // can still hear the change.
        var manager = Manager;
        Store(Phase(), ("SPIN_HERE", prog, goal));

        Assert.Equal("SPIN_HERE", manager.data?.tableData?.ID);

        Assert.Equal(completed, manager.IsCompleted());
    }

    /// <summary>
    /// A refresh is expected unless the spin is a free spin with neither a bonus game nor a bought
    /// spin, which is the second row alone.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> SpinEnds => new()
    {
        // free spins, bonus game, bought spin read, refreshed
        { false, false, false, true },
        { true, false, false, false },
        { true, false, true, true },
        // A machine's bonus game runs under the free-spin flag: each of its spins refreshes all the same.
        { true, true, false, true },
        { false, true, false, true },
    };

    [Theory]
    [MemberData(nameof(SpinEnds))]
    public void A_spins_end_refreshes_the_mission_outside_free_spins_in_a_bonus_game_and_after_a_bought_spin(bool freeSpins, bool bonusGame, bool bought, bool refreshed)
    {
        var machine = new PlayingMachine { FreeSpins = freeSpins, BonusGame = bonusGame, BuySpin = bought };
        SlotMachineHooks.Current = () => machine;
        // Fetching the manager first lets it listen before the machine events are raised.
        _ = Manager;
        // The spin's result is read before its end is raised, as in play, so that the manager can
        // note a bought spin. Requests are counted after this step, which keeps anything sent
        // earlier out of the comparison.
        SlotMachineHooks.RaiseSpinResultRead();
        int before = Web.Posted.Count(name => name == "ToS_GET_SELECTED_DATA");

        SlotMachineHooks.RaiseSpinCompleted();

        Assert.Equal(refreshed ? before + 1 : before, Web.Posted.Count(name => name == "ToS_GET_SELECTED_DATA"));
    }

    // The machine as the mission manager reads it at a spin's end.
    private sealed class PlayingMachine : ISlotMachine
    {
        public long Credit { get; set; }

        public long PreCredit { get; set; }

        public long TotalBet => 100;

        public int BetSteps => 1;

        public int BetStep { get; set; }

        public long FeaturePrice => 0;

        /// <summary>
        /// This flag and the two below are what the rows vary; the rest of the machine is fixed or
        /// empty, just enough to satisfy the interface.
        /// </summary>
        public bool FreeSpins { get; init; }

        public bool BonusGame { get; init; }

        public bool BuySpin { get; init; }

        public bool PlaysRecording => false;

        public long Voucher { get; set; }

        public ToC_SLOTMACHINE_INFO? RulesReply => null;

        public ToC_SLOTMACHINE_SPIN? SpinReply => null;

        public Node? BottomBar => null;

        public Node? BuyFeaturePanel => null;

        public void GoLobby()
        {
        }

        public void PlayLive()
        {
        }
    }
}
