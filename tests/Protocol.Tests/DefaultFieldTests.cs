/*
 * Pins which fields reach the wire and what the accessors return for those that do not. Each test
 * builds a body with MessageBody.Build, then inspects it through BodyLayout for stored field ids,
 * through the generated accessors for values, or both. The two views matter together, because an
 * accessor returns the same value for an absent field as for a stored default.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

/// <summary>
/// Defaults are not written: a field equal to its default is absent from the body and reads
/// back as the default; absent strings read null, absent vectors length 0, absent tables none.
/// </summary>
public class DefaultFieldTests
{
    /// <summary>
    /// Each row holds a label, a delegate that builds the body when the test runs, and the expected
    /// field ids in ascending order. Ids count from 0 in schema order: for C2GS_ACTION they are seq
    /// 0, action 1, targetId 2 and actionInfo 3. The emoticon row passes a null target, so id 2 is
    /// missing and [0, 1, 3] remains; the kick row leaves out actionInfo and gives [0, 1, 2].
    /// </summary>
    public static TheoryData<string, Func<byte[]>, int[]> StoredFields() => new()
    {
        {
            "action with every field at its default",
            () => MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(b, seq: 0, action: ActionType.None)),
            []
        },
        {
            "first numbered message of a connection",
            () => MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(b, seq: 0, action: ActionType.DecideStartGame)),
            [1]
        },
        {
            "emoticon: info but no target",
            () => MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(
                b, seq: 4, action: ActionType.Emotion, targetIdOffset: MessageBody.String(b, null), actionInfo: (int)EmotiType.TXT_3)),
            [0, 1, 3]
        },
        {
            "kick: target but no info",
            () => MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(
                b, seq: 4, action: ActionType.KickOut, targetIdOffset: MessageBody.String(b, "user-7"))),
            [0, 1, 2]
        },
        {
            "time-out fold has no free bet",
            () => MessageBody.Build(b => C2GS_BETTING.CreateC2GS_BETTING(
                b, seq: 6, betting: BettingType.Die, gameStep: 5, bettingRound: 2, timeOut: true, freeBet: 0)),
            [0, 1, 2, 3, 4]
        },
        {
            "exchange of no cards holds only the number",
            () => MessageBody.Build(b => C2GS_EXCHANGE_CARDS.CreateC2GS_EXCHANGE_CARDS(
                b, seq: 3, exchangeCardsOffset: MessageBody.Vector(b, Array.Empty<CardType>(), C2GS_EXCHANGE_CARDS.CreateExchangeCardsVector))),
            [0]
        },
        {
            "Hold'em drop has no open card",
            () => MessageBody.Build(b => C2GS_CHOICE_CARDS.CreateC2GS_CHOICE_CARDS(b, seq: 2, openCard: 0, dropCard: (int)CardType.D7)),
            [0, 2]
        },
        {
            "entry with the first voice and no move",
            () => MessageBody.Build(b => C2GS_ENTER_GAME.CreateC2GS_ENTER_GAME(
                b, MessageBody.String(b, "k"), VoiceType.VCE_M1, move: false)),
            [0]
        },
        {
            "Blackjack status with a zero length",
            () => MessageBody.Build(b => BJGameStatus.CreateBJGameStatus(b, seatIdx: 0, statusType: BJStatusType.End, sec: 0f)),
            [1]
        },
    };

    [Theory]
    [MemberData(nameof(StoredFields))]
    public void OnlyFieldsThatDifferFromTheirDefaultsAreStored(string sample, Func<byte[]> build, int[] expectedIds)
    {
        // The ids come from the vtable alone, so a default that was written by mistake appears as
        // an extra id even though the accessors would hide it.
        Assert.Equal(expectedIds, BodyLayout.StoredFieldIds(build()));
    }

    /// <summary>
    /// The accessor checks alone would also pass if zeros had been stored, so the empty id list is
    /// what proves that nothing was written.
    /// </summary>
    [Fact]
    public void BodyWithEveryFieldAtItsDefaultReadsBackAsDefaults()
    {
        var body = MessageBody.Build(b => C2GS_BETTING.CreateC2GS_BETTING(b));

        var read = C2GS_BETTING.GetRootAsC2GS_BETTING(MessageBody.Open(body));

        Assert.Empty(BodyLayout.StoredFieldIds(body));
        Assert.Equal(0L, read.Seq);
        Assert.Equal(BettingType.None, read.Betting);
        Assert.Equal(0, read.GameStep);
        Assert.Equal(0, read.BettingRound);
        Assert.False(read.TimeOut);
        Assert.Equal(0L, read.FreeBet);
    }

    [Fact]
    public void PlayerWithoutSeatCardsOrRecordsReadsSeatZeroAndEmptyVectors()
    {
        // FlatBuffers forbids creating a string while a table is under construction. As an
        // argument, CreateString runs before CreatePlayerInfo starts its table, so the order is
        // right.
        var body = MessageBody.Build(b => PlayerInfo.CreatePlayerInfo(b, playerIdOffset: b.CreateString("user-1")));

        var player = PlayerInfo.GetRootAsPlayerInfo(MessageBody.Open(body));

        Assert.Equal(0, player.TableIdx);
        Assert.Equal(0, player.CardsLength);
        Assert.Equal(0, player.HandCardsLength);
        // The raw byte getters signal absence with null, unlike the length properties, which give
        // 0. Code that uses the bytes must check for null first.
        Assert.Null(player.GetHandCardsBytes());
        Assert.Equal(0, player.ExchangeCountsLength);
        Assert.Equal(0, player.GameRecordsLength);
        Assert.Null(player.Nickname);
        Assert.Null(player.GetNicknameBytes());
        // VCE_M1 is the zero member, so an absent voice cannot be told apart from a player who
        // chose that voice.
        Assert.Equal(VoiceType.VCE_M1, player.Voice);
        Assert.Equal(0u, player.State);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", true)]
    [InlineData("user-7", true)]
    public void AbsentStringReadsNullWhileAWrittenEmptyTextReadsEmpty(string? target, bool stored)
    {
        var body = MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(
            b, action: ActionType.KickOut, targetIdOffset: MessageBody.String(b, target)));

        var action = C2GS_ACTION.GetRootAsC2GS_ACTION(MessageBody.Open(body));

        Assert.Equal(target, action.TargetId);
        // Id 2 is the target. A null target must leave no vtable entry, while a given text must
        // have one.
        Assert.Equal(stored, BodyLayout.StoredFieldIds(body).Contains(2));
    }

    /// <summary>
    /// Nested tables read as null when absent, but vectors of tables read as length 0, so the two
    /// need different checks in calling code.
    /// </summary>
    [Fact]
    public void AbsentNestedTablesHaveNoValue()
    {
        var body = MessageBody.Build(b => GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b, gameStep: 1));

        var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(MessageBody.Open(body));

        Assert.Null(enter.GameRoomInfo);
        Assert.Null(enter.GameRoomData);
        Assert.Equal(0, enter.PlayerInfosLength);
        Assert.Equal(0, enter.LoungeGameWaitingPlayersLength);
    }

    /// <summary>
    /// Only roomIdx and maxPlayerCnt are set, and the option text must come back as null.
    /// </summary>
    [Fact]
    public void RoomWithoutOptionsReadsNoOptionText()
    {
        var body = MessageBody.Build(b => GameRoomInfo.CreateGameRoomInfo(b, roomIdx: 3, maxPlayerCnt: 5));

        Assert.Null(GameRoomInfo.GetRootAsGameRoomInfo(MessageBody.Open(body)).LoungeGameOptions);
    }

    /// <summary>
    /// The accessor casts the stored number without checking membership, so readers must expect
    /// values outside the enumeration. 13 is a gap in BettingType, and 65535, the top of the 16-bit
    /// range, shows that large values do not turn negative.
    /// </summary>
    [Theory]
    [InlineData((ushort)15)]
    [InlineData((ushort)13)]
    [InlineData(ushort.MaxValue)]
    public void EnumerationNumberThatIsNoMemberReadsAsThatNumber(ushort value)
    {
        var body = MessageBody.Build(b => C2GS_BETTING.CreateC2GS_BETTING(b, betting: (BettingType)value));

        Assert.Equal(value, (ushort)C2GS_BETTING.GetRootAsC2GS_BETTING(MessageBody.Open(body)).Betting);
    }

    /// <summary>
    /// A body carries no table name, only field ids and offsets. Both tables must therefore keep
    /// time and receiver id under the same ids and types, and a change to one schema table alone
    /// would break this.
    /// </summary>
    [Fact]
    public void MissionUpdateReadsTheSameWithTheHeartbeatAccessors()
    {
        // The time is larger than 32 bits can hold, so a field narrowed to int would fail here as
        // well.
        var body = MessageBody.Build(b => GS2C_UPDATEMISSION.CreateGS2C_UPDATEMISSION(
            b, 1735300000999, b.CreateString("user-1")));

        var asMission = GS2C_UPDATEMISSION.GetRootAsGS2C_UPDATEMISSION(MessageBody.Open(body));
        var asHeartbeat = GS2C_HEARTBEAT.GetRootAsGS2C_HEARTBEAT(MessageBody.Open(body));

        Assert.Equal((1735300000999L, "user-1"), (asMission.Time, asMission.ReceiverId));
        Assert.Equal((asMission.Time, asMission.ReceiverId), (asHeartbeat.Time, asHeartbeat.ReceiverId));
    }

    /// <summary>
    /// Only the receiver is written, so the absent time falls back to 0 even though a later field
    /// is present.
    /// </summary>
    [Fact]
    public void HeartbeatWithoutTimeReadsZero()
    {
        var body = MessageBody.Build(b => GS2C_HEARTBEAT.CreateGS2C_HEARTBEAT(b, receiverIdOffset: b.CreateString("u")));

        Assert.Equal(0L, GS2C_HEARTBEAT.GetRootAsGS2C_HEARTBEAT(MessageBody.Open(body)).Time);
    }
}
