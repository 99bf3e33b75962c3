/*
 * Covers the way into the slot tutorial and its course over a test machine. The reply test hands a
 * server answer to TutorialManager and records which launch follows. The others call OpenMachine
 * first, since it fills _rig, sets the replay and tutorial flags and registers the popup's
 * template; then PopTutorial_3 is opened through OpenTutorial or through TutorialManager.Slot.
 * Events such as the slot's start and a completed spin are raised by hand, so no reels have to
 * turn.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Lobby.Tutorials;

/// <summary>
/// The slot choice's reply and the slot tutorial over the developer test machine (line bets 100 and 200 on five
/// lines, so total bets 500 and 1,000; the feature at 100 total bets).
/// </summary>
public sealed class SlotTutorialTests : HostTest
{
    /// <summary>
    /// Replaces the rig's rate of 16 in the rules text, so that a feature costs 50,000 at a total
    /// bet of 500 and 100,000 at 1,000. The swap needs the exact old text: if the rig's rules were
    /// worded differently, Replace would change nothing and the price would stay low.
    /// </summary>
    private const string Rules100 = "\"buyFreeSpinsPriceRate100\":100";

    /// <summary>
    /// Holds a single entry in replayDatas, which is the count the reply test expects after a
    /// start.
    /// </summary>
    private static readonly string Recording =
        "{\"betCoin\":500,\"winningCoin\":0,\"replayDatas\":[" + System.Text.Json.JsonSerializer.Serialize(SlotTestRig.Result([[0, 1, 2], [0, 1, 2], [0, 1, 2]])) + "]}";

    private SlotTestRig _rig = null!;

    /// <summary>
    /// The refused replies are an empty text, null, JSON that breaks off and a valid object with no
    /// entries. The broken one must also be absorbed without an exception, because the test calls
    /// OnCompleteReply directly.
    /// </summary>
    public static TheoryData<string?, bool> Replies => new()
    {
        { "", false },
        { null, false },
        { "{\"replayDatas\":", false },
        { "{\"replayDatas\":[]}", false },
        { Recording, true },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Only_a_reply_carrying_a_playable_recording_starts_alvenor_as_the_tutorial_machine(string? data, bool starts)
    {
        var started = new List<(string, bool)>();
        // The slot engine takes the recording for its replay player.
        new SlotEngineSubsystem().Register(new ClientRegistry());
        // The launcher is swapped for one that only notes its arguments, so no machine scene is
        // loaded.
        SlotMachineHooks.LoadSlotLauncher = (gameId, isReplay) => Launch(started, gameId, isReplay);
        var tutorials = TutorialManager.GetInstance()!;

        tutorials.OnCompleteReply(new ToC_TUTORIAL { data = data });
        Host.Step(2);

        Assert.Equal(starts ? [(TutorialManager.TutorialMachine, true)] : [], started);
        Assert.Equal(starts, tutorials.isTutorialSlot);
        // A refused reply may leave no replay data at all, which is read as zero entries.
        Assert.Equal(starts ? 1 : 0, SlotReplayManager.relplay_data?.replayDatas.Count ?? 0);
    }

    /// <summary>
    /// Id 2 is the one that closes the slot tutorial; having cleared 1 makes no difference. Without
    /// a recorded session it stays shut even when it is still due.
    /// </summary>
    [Theory]
    [InlineData(new[] { "0", "1" }, true, true)]
    [InlineData(new[] { "0" }, true, true)]
    [InlineData(new[] { "0", "1", "2" }, true, false)]
    [InlineData(new[] { "0" }, false, false)]
    public void A_start_of_the_recorded_session_opens_the_slot_tutorial_until_it_is_cleared(string[] cleared, bool recording, bool opens)
    {
        OpenMachine(recording);
        WebServerData.GetInstance().tutorialData.Init([.. cleared]);

        TutorialManager.GetInstance()!.Slot();

        Assert.Equal(opens, Tutorial()?.Node.ActiveSelf ?? false);
    }

    [Fact]
    public void Opened_after_the_rules_it_sets_the_lowest_stake_locks_the_stake_buttons_and_offers_a_copy_of_the_buy_panel()
    {
        OpenMachine();
        // The stake starts one step up, so finding index 0 afterwards proves that the tutorial
        // lowered it.
        _rig.Rules.CurTotalBetIndex = 1;

        var tutorial = OpenTutorial();

        Assert.Equal((PopTutorial_3.OfferPage, 0), (tutorial.index, _rig.Rules.CurTotalBetIndex));
        Assert.All(PopTutorial_3.LockedButtons, path => Assert.False(_rig.Bottom.Node.Find(path)!.GetComponent<Button>()!.Interactable));
        var copy = tutorial.list_page[PopTutorial_3.OfferPage].GetChild(1);
        Assert.Equal(PopBuyFeature.PopupName, copy.Name);
        // The copy bears the real panel's name, so only the identity check shows that the popup
        // itself was not moved into the page.
        Assert.NotSame(_rig.Popups.Get(PopBuyFeature.PopupName), copy);

        // A second slot start must not set the tutorial up again: the stake raised here stays at 1
        // and the page does not change.
        _rig.Rules.CurTotalBetIndex = 1;
        SceneLauncher.RaiseSlotInit();
        Assert.Equal((PopTutorial_3.OfferPage, 1), (tutorial.index, _rig.Rules.CurTotalBetIndex));
    }

    [Fact]
    public void The_buy_moves_the_recording_on_and_takes_total_bet_times_the_rate_from_the_shown_credit()
    {
        OpenMachine();
        var tutorial = OpenTutorial();
        tutorial.btn_next!.Press();
        var question = tutorial.list_page[PopTutorial_3.PurchasePage].GetChild(1);
        Assert.Equal((PopTutorial_3.PurchaseName, true), (question.Name, question.ActiveSelf));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), question.Find(PopTutorial_3.CancelPath)!.GetComponent<Image>()!.Color);
        // The stake is raised after the question is already on screen, so the price has to come
        // from the total bet at the moment of the press: 1,000 times 100 is 100,000, not the
        // 50,000 of the lowest stake.
        _rig.Rules.CurTotalBetIndex = 1;
        int moved = 0;
        SlotManager_Base.OnCompleteState += () => moved++;

        tutorial.btn_next!.Press();

        Assert.Equal(1_000L, _rig.Rules.TotalBet);
        Assert.Equal((1, 900_000L, 900_000L), (moved, _rig.Manager.Credit, _rig.Manager.PreCredit));
        Assert.Equal(PopTutorial_3.FreeSpinsPage, tutorial.index);
    }

    [Fact]
    public void Spins_ending_during_the_free_spins_leave_it_waiting_and_the_first_after_them_brings_the_last_page()
    {
        OpenMachine();
        var tutorial = OpenTutorial();
        tutorial.SetPage(PopTutorial_3.FreeSpinsPage);

        // While the free spin flag is up, a completed spin is one of the feature's own and the
        // page stays. The first completion with the flag down brings the last page.
        _rig.Spin.freespin_flag = true;
        SlotManager_Base.RaiseCompleteState();
        Assert.Equal(PopTutorial_3.FreeSpinsPage, tutorial.index);

        _rig.Spin.freespin_flag = false;
        SlotManager_Base.RaiseCompleteState();
        Assert.Equal(PopTutorial_3.DonePage, tutorial.index);
        Assert.NotNull(tutorial.btn_next);
    }

    [Theory]
    [InlineData(PopTutorial_3.OfferPage)]
    [InlineData(PopTutorial_3.PurchasePage)]
    public void Without_the_buy_panel_the_tutorial_closes(int page)
    {
        OpenMachine();
        var tutorial = OpenTutorial();
        // The panel is hidden only after the tutorial opened, so each of the two pages has to look
        // for it again when it is set, and an inactive panel counts as missing.
        _rig.Popups.Get(PopBuyFeature.PopupName)!.SetActive(false);

        tutorial.SetPage(page);

        Assert.False(tutorial.Node.ActiveSelf);
    }

    // The slot tutorial ends either way the player leaves it: by its skip, on the first page that has one, or at
    // its last page. Either way the server hears once that it is done.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipped_or_played_to_its_last_page_it_tells_the_server_once_that_the_slot_tutorial_is_done(bool skip)
    {
        TestClient.Register();
        using var web = new InstantWebReplies();
        OpenMachine();
        var tutorial = OpenTutorial();

        if (skip)
        {
            tutorial.btn_skip!.Press();
        }
        else
        {
            tutorial.SetPage(PopTutorial_3.DonePage);
        }
        Host.Step(3);

        // Bodies and Posted run in parallel, so a body's index gives the name of the message it
        // was sent with.
        var tutorialPosts = web.Bodies.Where((_, i) => web.Posted[i] == "ToS_TUTORIAL").ToList();
        Assert.Single(tutorialPosts);
        Assert.Contains("\"tutorialId\":\"2\"", tutorialPosts[0], StringComparison.Ordinal);
        // A skip closes the popup and drops the tutorial flag at once, whereas reaching the last
        // page reports the end but leaves both in place.
        Assert.Equal(!skip, tutorial.Node.ActiveSelf);
        Assert.Equal(!skip, TutorialManager.GetInstance()!.isTutorialSlot);
    }

    /// <summary>
    /// Without a recording both flags are false, which is the state of an ordinary machine.
    /// </summary>
    private void OpenMachine(bool recording = true)
    {
        _rig = SlotTestRig.Open(Host, rules: SlotTestRig.RulesJson.Replace("\"buyFreeSpinsPriceRate100\":16", Rules100), betPerLines: "100|200");
        // The tutorial's machine plays the recorded session the slot choice's reply brought.
        SlotManager_Base.is_replay = recording;
        TutorialManager.GetInstance()!.isTutorialSlot = recording;
        Ui.Canvas("UI").With<PopupManager>().Build();
        Resources.RegisterTemplate(PopupManager.PATH + PopTutorial_3.TEMPLATE, PopTutorial3Layout.Build);
    }

    private PopTutorial_3 OpenTutorial()
    {
        PopTutorial_3.Create();
        Host.Step();
        return Tutorial()!;
    }

    /// <summary>
    /// Gives null when the manager, the popup or its component is absent, so a tutorial that never
    /// opened reads as closed.
    /// </summary>
    private static PopTutorial_3? Tutorial() => PopupManager.GetInstance()?.Get(PopTutorial_3.TEMPLATE)?.GetComponent<PopTutorial_3>();

    /// <summary>
    /// As an iterator it runs nothing until it is advanced, so an entry in the list proves that the
    /// launch was really run and not just requested.
    /// </summary>
    private static System.Collections.IEnumerator Launch(List<(string, bool)> started, string gameId, bool isReplay)
    {
        started.Add((gameId, isReplay));
        yield break;
    }
}
