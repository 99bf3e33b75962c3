/*
 * Replays recorded server messages into the client and checks their pace, their validation and the
 * tables they produce. One group of tests uses a small registered scene with its own player and
 * hands it cases built here; the other loads the poker and baduki scenes, which start a case by
 * themselves on load. A replay waits one second, then moves on one entry per step, and a null
 * entry uses up its step without a message. Tests that want another case must therefore stop the
 * running routines before calling Play. Progress is read from the player's dispatched count and
 * its status label.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The packet replay scenes: the pace, the check before anything changes, and the tables they play into.</summary>
public sealed class PacketReplayTests : HostTest
{
    private const string FixtureScene = "ReplayFixture";

    private static readonly string Exit = Convert.ToBase64String(TableWire.PlayerExit(1, "someone", (uint)PlayerState.Exit).Body);
    private static readonly string Start = Convert.ToBase64String(TableWire.StartStatus(1, true).Body);

    /// <summary>
    /// Messages the listeners received, with their time in seconds since the last call to the Play
    /// helper.
    /// </summary>
    private readonly List<(MessageId Id, double At)> _heard = [];
    private double _playedAt;

    public PacketReplayTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        // The builder gives the scene a status label beside the player component, because the
        // tests read endings and refusals from that label. It must be registered before
        // LoadFixture can load it by name.
        Scenes.Register(FixtureScene, static _ =>
            Ui.Canvas("Replay").Child(Ui.Text("lbl_status", "", 18f)).With<FixtureReplay>().Build());
    }

    private sealed class FixtureReplay : ReplayBase64Player
    {
        /// <summary>
        /// At half a second per step, three entries fall due at 1.0, 1.5 and 2.0 seconds.
        /// </summary>
        public override float Step => 0.5f;

        /// <summary>
        /// With no cases of its own, this player plays what a test hands to Play.
        /// </summary>
        public override IReadOnlyList<ReplayCase> Cases => [];
    }

    /// <summary>
    /// Loads the fixture scene and listens for the two message kinds the pace test sends. Each
    /// listener captures its own id, so the list shows which message arrived as well as when.
    /// </summary>
    private FixtureReplay LoadFixture()
    {
        Host.LoadScene(FixtureScene);
        var io = GameServerIO.GetInstance();
        foreach (var id in new[] { MessageId.GS2C_NotiPlayerExit, MessageId.GS2C_NotiStartStatus })
        {
            io.AddEventListener(id, _ => _heard.Add((id, Time.TotalTime - _playedAt)));
        }
        return Scenes.FindFirst<FixtureReplay>()!;
    }

    private bool Play(ReplayBase64Player player, ReplayCase replay)
    {
        // Stamped before the call, so the recorded times include the player's opening wait.
        _playedAt = Time.TotalTime;
        return player.Play(replay);
    }

    [Fact]
    public void Entries_go_out_one_step_apart_after_a_seconds_wait_and_an_empty_entry_keeps_its_step()
    {
        var player = LoadFixture();
        WebServerData.GetInstance().authData.userId = "before";

        // The exit goes out at 1.0 second, the null takes the slot at 1.5 and the start status
        // follows at 2.0. If the null were skipped, the second message would arrive at 1.5 and
        // miss the tolerance below.
        Assert.True(Play(player, new ReplayCase("pace", "21", [new(MessageId.GS2C_NotiPlayerExit, Exit), null, new(MessageId.GS2C_NotiStartStatus, Start)])));
        Assert.Equal("21", WebServerData.GetInstance().authData.userId);
        Host.StepSeconds(3);

        Assert.Equal([MessageId.GS2C_NotiPlayerExit, MessageId.GS2C_NotiStartStatus], _heard.Select(h => h.Id));
        Assert.Equal(1.0, _heard[0].At, 0.05);
        Assert.Equal(2.0, _heard[1].At, 0.05);
        // The null entry is not counted, so three entries give two dispatched messages.
        Assert.Equal(2, player.dispatched);
        Assert.Contains("ended", player.lbl_status!.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first string fails as Base64; the second is well-formed Base64, so it has to be refused
    /// as a message body instead.
    /// </summary>
    [Theory]
    [InlineData("not Base64 at all!")]
    [InlineData("AAAA")]
    public void A_case_with_a_bad_body_is_refused_on_screen_before_anything_changes(string bad)
    {
        var player = LoadFixture();
        WebServerData.GetInstance().authData.userId = "before";

        // The bad entry comes second, behind a good one. Nothing heard and an unchanged user id
        // then prove that the whole case is checked before its first message or its user id takes
        // effect. The refusal names the entry by its zero-based index, hence entry 1.
        bool played = Play(player, new ReplayCase("bad", "21", [new(MessageId.GS2C_NotiPlayerExit, Exit), new(MessageId.GS2C_EnterGame, bad)]));
        Host.StepSeconds(3);

        Assert.False(played);
        Assert.Empty(_heard);
        Assert.Equal("before", WebServerData.GetInstance().authData.userId);
        Assert.Equal(player.refusal, player.lbl_status!.Content);
        Assert.Contains("entry 1", player.refusal, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives one row per stored case as plain text, game first and case name second, so a failing
    /// case is named in the test results. The reader splits the text at spaces, so a case name must
    /// not contain one.
    /// </summary>
    public static TheoryData<string> StoredCases()
    {
        var data = new TheoryData<string>();
        foreach (var c in PokerReplayCases.All.Append(PokerReplayCases.TestDebug))
        {
            data.Add("poker " + c.Name);
        }
        foreach (var c in BadukiReplayCases.All.Append(BadukiReplayCases.TestDebug))
        {
            data.Add("baduki " + c.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StoredCases))]
    public void Every_stored_body_reads_whole_as_its_message(string name)
    {
        var parts = name.Split(' ');
        var all = parts[0] == "poker" ? PokerReplayCases.All.Append(PokerReplayCases.TestDebug) : BadukiReplayCases.All.Append(BadukiReplayCases.TestDebug);
        // Single throws when a name is missing or occurs twice within a game, so names must be
        // unique there.
        var replay = all.Single(c => c.Name == parts[1]);
        // OfType drops the null entries, which are pauses and have no body to read.
        foreach (var entry in replay.Entries.OfType<ReplayMessage>())
        {
            Assert.True(MessageBodyCheck.IsReadable(entry.Id, ReplayBase64Player.Req(entry.Id, entry.Base64).buffer), $"{name}: {entry.Id}");
        }
    }

    [Fact]
    public void The_poker_scene_plays_its_last_betting_case_into_the_table()
    {
        Host.LoadScene(TestReplayBase64_poker.SceneName);
        var player = Scenes.FindFirst<TestReplayBase64_poker>()!;
        var table = Scenes.FindFirst<SceneInGamePoker>()!;
        Assert.Equal("8390", WebServerData.GetInstance().authData.userId);

        // The first message is due at 1.0 second and the second at 1.5; the third would come at
        // 2.0, so 1.6 seconds catches the table after exactly two.
        Host.StepSeconds(1.6);
        Assert.Equal(2, player.dispatched);
        Assert.NotEqual(-1, PlayerInfoManager.GetInstance().GetIdToIndex("8390"));
        Assert.Equal(7, table.cardGame.GetHand(0)!.data.list.Count);

        Host.StepSeconds(3);
        Assert.Equal(4, player.dispatched);
        Assert.Contains("ended", player.lbl_status!.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// The columns are messages, entries and seconds per step. The baduki recording has 34 entries
    /// but 32 messages, since two of its entries are pauses.
    /// </summary>
    [Theory]
    [InlineData(TestReplayBase64_poker.SceneName, 34, 34, 0.5)]
    [InlineData(TestReplayBase64_baduki.SceneName, 32, 34, 1.0)]
    public void The_whole_recorded_game_plays_through_the_table_to_its_result(string scene, int messages, int entries, double step)
    {
        Host.LoadScene(scene);
        var player = Scenes.FindFirst<ReplayBase64Player>()!;
        // Stops the case the scene began on load; otherwise its messages would mix with the
        // recording's and spoil the counts.
        player.StopAllRoutines();
        int results = 0;
        SceneInGameBase.OnShowResult += () => results++;
        var table = Scenes.FindFirst<SceneInGameBase>()!;
        var replay = player.Find("StartReplay")!;
        Assert.Equal(entries, replay.Entries.Count);

        Assert.True(player.Play(replay));
        // Stops halfway between the last entry and the end. For poker that is 1 + 34 * 0.5 - 0.25
        // = 17.75 seconds: the last entry went out at 17.5, and the label changes at 18. One more
        // step then crosses the end.
        Host.StepSeconds(1 + entries * step - step / 2);
        Assert.Equal(messages, player.dispatched);
        Assert.DoesNotContain("ended", player.lbl_status!.Content, StringComparison.Ordinal);
        Host.StepSeconds(step);
        Assert.Contains("ended", player.lbl_status.Content, StringComparison.Ordinal);
        // Leaves time for the result that the last messages lead to, which may show after the
        // replay itself has ended.
        Host.StepSeconds(3);

        Assert.Equal(1, results);
        Assert.Equal(2, PlayerInfoManager.GetInstance().dic_playerInfo.Count);
        Assert.NotEmpty(table.cardGame.GetHand(0)!.data.list);
    }

    [Fact]
    public void The_baduki_scene_starts_a_four_player_game_with_the_local_players_cards()
    {
        Host.LoadScene(TestReplayBase64_baduki.SceneName);
        var table = Scenes.FindFirst<SceneInGameBaduki>()!;

        Host.StepSeconds(5);

        Assert.Equal(3, Scenes.FindFirst<TestReplayBase64_baduki>()!.dispatched);
        Assert.Equal(4, PlayerInfoManager.GetInstance().dic_playerInfo.Count);
        // Both sides are sorted, so the test holds the cards to the right set and not to their
        // order in the hand.
        Assert.Equal(new[] { CardType.H1, CardType.HQ, CardType.D1, CardType.S6 }.Order(), table.cardGame.GetHand(0)!.data.list.Order());
    }

    [Fact]
    public void The_parse_only_cases_read_their_bodies_and_dispatch_nothing()
    {
        LoadFixture();

        Assert.Equal(2 * (4 + 5 + 6 + 7), PokerReplayCases.ReadDebugDeals());
        Assert.Equal(2, BadukiReplayCases.ReadDebugResults());
        // Two seconds is past the one-second opening wait, so a replay started by mistake would
        // have sent its first entry by now.
        Host.StepSeconds(2);
        Assert.Empty(_heard);
    }

    /// <summary>
    /// The columns after the case name are entries, results shown and players still seated at the
    /// end. A recording may stop without a result, and the last baduki row ends with an empty
    /// table.
    /// </summary>
    [Theory]
    [InlineData(TestReplayBase64_poker.SceneName, "TestCase2", 35, 1, 2)]
    [InlineData(TestReplayBase64_poker.SceneName, "TestCase4", 67, 1, 5)]
    [InlineData(TestReplayBase64_poker.SceneName, "TestCase5", 16, 1, 4)]
    [InlineData(TestReplayBase64_poker.SceneName, "TestCase6", 30, 0, 5)]
    [InlineData(TestReplayBase64_baduki.SceneName, "TestCase2", 91, 1, 4)]
    [InlineData(TestReplayBase64_baduki.SceneName, "TestCase3", 95, 1, 3)]
    [InlineData(TestReplayBase64_baduki.SceneName, "TestCase4", 60, 0, 0)]
    public void A_longer_case_plays_through_its_table_to_its_end(string scene, string name, int entries, int results, int seated)
    {
        Host.LoadScene(scene);
        var player = Scenes.FindFirst<ReplayBase64Player>()!;
        player.StopAllRoutines();
        int shown = 0;
        SceneInGameBase.OnShowResult += () => shown++;
        var replay = player.Find(name)!;
        Assert.Equal(entries, replay.Entries.Count);

        Assert.True(player.Play(replay));
        // Opening wait, one step per entry, then three seconds for what follows the last message.
        // The 35 entries of the first row at half a second come to 1 + 17.5 + 3 = 21.5 seconds.
        Host.StepSeconds(1 + entries * player.Step + 3);

        // These cases contain no pauses, so the dispatched count equals the entry count.
        Assert.Equal(entries, player.dispatched);
        Assert.Contains("ended", player.lbl_status!.Content, StringComparison.Ordinal);
        Assert.Equal(results, shown);
        Assert.Equal(seated, PlayerInfoManager.GetInstance().dic_playerInfo.Count);
    }

    [Theory]
    [InlineData(TestReplayBase64_poker.SceneName, false)]
    [InlineData(TestReplayBase64_poker.SceneName, true)]
    [InlineData(TestReplayBase64_baduki.SceneName, false)]
    [InlineData(TestReplayBase64_baduki.SceneName, true)]
    public void Once_its_case_has_ended_the_tables_exit_and_the_back_key_leave_the_replay_for_the_start_screen(string scene, bool backKey)
    {
        Host.LoadScene(scene);
        var input = ScriptedInput.Install();
        var player = Scenes.FindFirst<ReplayBase64Player>()!;
        var exit = Scenes.FindFirst<BtnExit>()!.Node;

        // Tried while the case is still running, when neither way out may leave the scene.
        Leave(input, exit, backKey);
        Assert.Equal(scene, Scenes.ActiveScene.Name);

        // The step limit turns a case that never ends into a failed assertion instead of an
        // endless loop.
        Assert.True(Host.StepUntil(() => player.lbl_status!.Content.Contains("ended", StringComparison.Ordinal), 60 * 60), "the case ends");
        // Past the exit button's delay after the press during the run.
        Host.StepSeconds(1.1);
        // The back key first closes what the case left open over the table: the result popups and the emoticon strip
        // of its game end, which slides away.
        for (int press = 0; press < 5 && Scenes.ActiveScene.Name == scene; press++)
        {
            Leave(input, exit, backKey);
        }

        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Makes one attempt to leave, by the back key or by a click in the middle of the exit button.
    /// The frame between press and release lets the input be seen as held before it is let go, and
    /// the half second after it gives the scene change or a closing popup time to happen.
    /// </summary>
    private void Leave(ScriptedInput input, Node exit, bool backKey)
    {
        if (backKey)
        {
            input.Tap(Key.Escape);
        }
        else
        {
            var centre = exit.Rect.GetWorldRect().Center;
            input.Press(centre.X, centre.Y);
            Host.Step();
            input.Release();
        }
        Host.StepSeconds(0.5);
    }
}
