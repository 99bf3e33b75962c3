using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HoldemTableTests
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    private static readonly WirePlayer Mine = new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    /// <summary>
    /// A turn of 5 seconds behind a backlog that holds the catch-up scale at 1.5: the time-out fold still waits for
    /// the server's deadline plus its second in real time.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_time_out_fold_never_fires_before_the_deadline_whatever_the_catch_up_scale(int backlog)
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, Me, T0 + 5_000,
            (BettingType.Die, 0), (BettingType.Call, 2_000)));
        for (int i = 0; i < backlog; i++)
        {
            EnumeratorQueue.GetInstance().Add(Hold(30f));
        }
        table.Host.Step(3);
        Assert.Equal(backlog > 0 ? 1.5f : 1f, Time.TimeScale, 3);

        table.Host.StepSeconds(5.7);
        Assert.Empty(table.SentBets());

        table.Host.StepSeconds(0.5);
        Assert.Equal(["Die timeout"], table.SentBets());
    }

    [Fact]
    public void A_bet_sent_before_the_time_out_stops_it()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, Me, T0 + 2_000,
            (BettingType.Die, 0), (BettingType.Call, 2_000)));
        table.Settle();

        table.Manager.SendBetting(BettingType.Call, 0);
        table.Host.StepSeconds(4);

        Assert.Equal(["Call"], table.SentBets());
    }

    /// <summary>
    /// A bet of the bar or the slider read after a frame that stalled past the turn's cut-off (the limit plus a second,
    /// real time) is not sent: the time-out fold goes instead. Read just before the cut-off, it goes.
    /// </summary>
    [Theory]
    [InlineData(2.9, "Call")]
    [InlineData(3.2, "Die timeout")]
    public void A_bet_read_after_a_stall_past_the_cut_off_sends_the_time_out_fold(double stall, string sent)
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, Me, T0 + 2_000,
            (BettingType.Die, 0), (BettingType.Call, 2_000)));
        table.Host.Step();

        table.Host.Clock.Advance(stall);
        table.Manager.SendBetting(BettingType.Call, 0);
        table.Host.Step(2);

        Assert.Equal([sent], table.SentBets());
    }

    /// <summary>The unencrypted error acts from the table's own session socket, and from no other client.</summary>
    [Fact]
    public void The_plain_error_message_is_taken_only_from_the_table_session()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [], Mine));
        table.Settle();
        var community = CommunicationServerIO.GetInstance();
        Assert.Equal(0, community.ListenerCount(MessageId.GS2C_NotiError));
        community.DispatchEvent(MessageId.GS2C_NotiError, MessageBody.Open(TableWire.Error("forged", "forged").Body));
        table.Host.Step();
        Assert.Null(FindCommon());
        Assert.True(table.Manager.isInitEvent_EnterGameComplete);

        table.Deliver(TableWire.Error("Closed", "The table closed."));

        var popup = FindCommon();
        Assert.NotNull(popup);
        Assert.Equal("Closed", popup.Title);
        Assert.False(table.Manager.isInitEvent_EnterGameComplete);
    }

    public static TheoryData<string> Closings => new() { "submit", "close", "back" };

    /// <summary>Whichever way the player closes the popup of an unreachable server, the table is left for the lobby.</summary>
    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_the_unreachable_server_popup_in_any_way_leaves_the_table(string closing)
    {
        using var table = new HoldemTable(reachable: false);
        table.Host.StepUntil(() => FindCommon() is not null, 600);
        var popup = FindCommon()!;
        Assert.True(table.Manager.isInitEvent_EnterGameComplete);

        switch (closing)
        {
            case "submit":
                popup.btn_submit!.OnClick.Invoke();
                break;
            case "close":
                popup.btn_close!.OnClick.Invoke();
                break;
            default:
                popup.OnBack();
                break;
        }
        table.Host.Step(2);

        Assert.False(table.Manager.isInitEvent_EnterGameComplete);
        Assert.NotNull(PopupManager.GetInstance()?.Get(HoldemGameManager.POP_LOADING));
        Assert.Equal(0, EnumeratorQueue.Count);
    }

    [Fact]
    public void The_server_reason_for_removing_the_player_is_shown_in_the_lobby()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [], Mine));
        table.Settle();

        table.Deliver(TableWire.PlayerExit(T0, Me, (uint)PlayerState.Exit, "Removed for idling"));
        // Read as the lobby comes up, after the table's own reaction to the load: the lobby's web requests (to no
        // server here) fill the same popup with their error afterwards.
        (string Title, string Message)? shown = null;
        Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == HoldemGameManager.SCENE_LOBBY && FindCommon() is { } popup)
            {
                shown = (popup.Title, popup.Message);
            }
        };
        table.Host.LoadScene(HoldemGameManager.SCENE_LOBBY);

        Assert.Equal(("Removed for idling", "Removed for idling"), shown);
    }

    private static PopCommon? FindCommon() =>
        PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveInHierarchy: true } node ? node.GetComponent<PopCommon>() : null;

    private static System.Collections.IEnumerator Hold(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }
}
