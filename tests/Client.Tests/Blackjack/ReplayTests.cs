/*
 * Builds stored rounds in memory, plays them on a loaded table and checks which messages arrive
 * and when. At makes one action message, Record packs messages into the stored text, and Start
 * hands that text to ReplayBlackjack, subscribes to the action messages and loads the table, which
 * sets the replay going. Each arrival goes into _played with its stored time and the host's clock,
 * so the rhythm can be compared. EndPopup finds the window that closes a replay, or one that could
 * not be read.
 */
using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Blackjack.BJWire;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>A stored round played on the table: its format, its rhythm, its channel, its end, and what it refuses to play.</summary>
public sealed class ReplayTests : BlackjackTest
{
    /// <summary>
    /// Channel settings as key and value pairs. BET_MIN and BET_MAX give the table limits, not MIN
    /// and MAX, which are 0 here, and BETLIST ends in a word and not a number.
    /// </summary>
    private const string ChannelText =
        "GAME=5&MONEY=0&RULE=0&SEED=0&FEE=0&JPFR=0&JPWR=0&JPHAND=0&MPM=10000&MIN=0&MAX=0&BETLIST=5000,10000,50000,100000,MAX&ROOMCNT=10"
        + "&BET_MIN=5000&BET_MAX=500000&BCR_TIE_MIN=0&BCR_TIE_MAX=0&BLACKJAC_DECK=8&VOUCHER_MIN=0&VOUCHER_COST=0&BLACKJACK_SURRENDER=0";

    private readonly List<(long Time, double At)> _played = [];

    /// <summary>
    /// Writes each record as a two-byte length, low byte first, followed by its bytes; then the
    /// whole is compressed and turned into base64. A record of 300 bytes starts with 0x2C 0x01. Two
    /// bytes can hold lengths up to 65,535.
    /// </summary>
    private static string Record(params byte[][] records)
    {
        using var raw = new MemoryStream();
        foreach (var record in records)
        {
            raw.WriteByte((byte)(record.Length & 0xFF));
            raw.WriteByte((byte)(record.Length >> 8));
            raw.Write(record);
        }
        return Convert.ToBase64String(ZipUtil.Compress(raw.ToArray()));
    }

    private static byte[] At(long time, BJStatusType type = BJStatusType.Blank) =>
        Action(time, [new Status(type, 0.1f)], new Game([new Seat(0, "replayed", Hands: [new Hand(5000, [CardType.C9, CardType.DK])])], [("replayed", 100_000)]),
            [new Player("replayed", "Player replayed")]);

    /// <summary>
    /// The replay data, the nickname and isReplay have to be set before LoadTable, and the
    /// subscription comes first too, so that not even the first message is lost.
    /// </summary>
    private void Start(string data, string channel = ChannelText)
    {
        ReplayBlackjack.relplay_data = new ToC_RECORD_DATA { data = data, channelData = channel };
        ReplayBlackjack.nickname = "Player replayed";
        Data.isReplay = true;
        GameServerIO.GetInstance().Subscribe<GS2C_BLACKJACK_ACTION>(MessageId.GS2C_BlackJackAction,
            message => _played.Add((message.Time, Time.RealtimeSinceStartupAsDouble)));
        LoadTable();
    }

    /// <summary>
    /// Null when there is no manager, no such popup or only an inactive one, so a non-null result
    /// means the popup is showing.
    /// </summary>
    private static PopCommon? EndPopup() =>
        PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveSelf: true } popup ? popup.GetComponent<PopCommon>() : null;

    [Fact]
    public void Stored_messages_come_in_the_rhythm_they_were_sent_and_the_end_popup_follows_five_seconds_after_the_last()
    {
        Start(Record(At(1000), At(1000), At(4500)));
        Host.StepSeconds(12);

        Assert.Equal([1000L, 1000L, 4500L], _played.Select(p => p.Time));
        // Equal stored times play in the same frame, so the clock reads exactly the same. The gap
        // from 1000 to 4500 is 3500 milliseconds, hence 3.5 seconds below.
        Assert.Equal(_played[0].At, _played[1].At);
        Assert.InRange(_played[2].At - _played[1].At, 3.5 - 0.02, 3.5 + 0.05);
        Assert.NotNull(EndPopup());
        Assert.Equal([CardType.C9, CardType.DK], Data.data_gameInfo!.playerSeatInfos[0].hands[0].openCards);
    }

    [Fact]
    public void A_first_time_of_zero_plays_the_second_message_without_waiting_too()
    {
        Start(Record(At(0), At(2000), At(2500)));
        Host.Step(3);

        // After three frames the message at 2000 has been played without its two-second gap, while
        // the one at 2500 is still waiting its half second.
        Assert.Equal([0L, 2000L], _played.Select(p => p.Time));
    }

    [Fact]
    public void The_replay_sets_up_its_own_channel_and_room_and_the_replayed_player_is_highlighted()
    {
        Start(Record(At(1000)));
        Host.Step(3);

        // Only the four amounts become numbers; MAX stays in the list of texts.
        Assert.Equal([5000, 10000, 50000, 100000], Data.list_bet);
        Assert.Equal("MAX", Data.list_bet_str[^1]);
        Assert.Equal((5000L, 500000L, false), (Data.min_bet, Data.max_bet, Data.useSurrender));
        Assert.Equal(1, Data.GetRoomNumber());
        Assert.Equal(GameType.BlackJack, GameServerData.GetInstance().game_type);
        Assert.False(Host.Get(Scene + "/BJ_GameUI/BJ_UIBottom").ActiveSelf);
        Host.StepSeconds(1);
        // The highlighted player is the one whose nickname Start gave to the replay; the pid in
        // the round is a different text.
        Assert.Equal(BJ_ViewProfile.COLOR_MINE, Find<BJ_ViewProfile>(TablePath + "/ViewProfile_0").tf_nickname!.Color);
    }

    [Fact]
    public void Only_whole_action_messages_are_played_and_nothing_reaches_the_enter_handler()
    {
        // A three-byte record and an empty one lie between two whole messages; both are passed
        // over and the reading goes on to the next.
        Start(Record(At(1000), [1, 2, 3], [], At(2000)));
        int entered = 0;
        GameServerIO.GetInstance().Subscribe<GS2C_BLACKJACK_ENTER>(MessageId.GS2C_BlackJackEnter, _ => entered++);
        Host.StepSeconds(10);

        Assert.Equal([1000L, 2000L], _played.Select(p => p.Time));
        Assert.Equal(0, entered);
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    public void A_stored_round_that_does_not_read_offers_the_way_out_at_once(string data)
    {
        Start(data);
        Host.Step(3);

        Assert.Empty(_played);
        Assert.NotNull(EndPopup());
    }

    [Fact]
    public void A_stored_round_that_inflates_past_the_bound_is_not_played()
    {
        // A block of equal bytes compresses to very little, so the stored text is short and only
        // the inflated size goes over the bound.
        var huge = new byte[ZipUtil.MaxInflatedBytes + 1024];
        Start(Convert.ToBase64String(ZipUtil.Compress(huge)));
        Host.Step(3);

        Assert.Empty(_played);
        Assert.NotNull(EndPopup());
    }

    [Fact]
    public void The_end_popups_cancel_plays_the_round_again_and_leaving_clears_the_replay()
    {
        Start(Record(At(1000), At(1200)));
        // The last message comes after 0.2 seconds and the popup five seconds later, so six
        // seconds are enough for it to show.
        Host.StepSeconds(6);
        EndPopup()!.btn_cancel!.Press();
        Host.StepSeconds(1);
        // Two messages from the first run and two from the second; the subscription made in Start
        // is still in force.
        Assert.Equal(4, _played.Count);

        Scenes.Load(SceneLobbyLayout.SceneName);
        Host.Step(2);
        Assert.False(Data.isReplay);
    }
}
