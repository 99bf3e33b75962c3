/*
 * Checks the rules that the FlatBuffers helpers in MessageBody must keep when message bodies are
 * written and read. Most tests make a body with Build, wrap the bytes with Open and read them back
 * through a generated GetRootAs accessor. The others look at raw bytes, at the offsets the helpers
 * return, or at the exceptions bad input raises. No state is shared between tests, as each obtains
 * its own builder.
 */
using System.Buffers.Binary;
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

public class MessageBodyTests
{
    [Fact]
    public void FinishHandsOutTheUsedPartOfTheBuilderBuffer()
    {
        var builder = MessageBody.NewBuilder();
        var root = C2GS_HEARTBEAT.CreateC2GS_HEARTBEAT(builder, 1735300000123);

        var used = MessageBody.Finish(builder, root);

        // SizedByteArray copies out just the written bytes, so equality shows that Finish leaves
        // out the builder's unused front space.
        Assert.Equal(builder.SizedByteArray(), used.ToArray());
        Assert.Equal(1735300000123, C2GS_HEARTBEAT.GetRootAsC2GS_HEARTBEAT(MessageBody.Open(used.ToArray())).Time);
    }

    [Fact]
    public void BodyStartsWithTheRootOffsetAndHasNoSizePrefixOrIdentifier()
    {
        var body = MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(b, seq: 1, action: ActionType.ExitGame));

        var root = BinaryPrimitives.ReadInt32LittleEndian(body);

        // With a size prefix the first word would be the length of the rest; with a file
        // identifier the root table would start at 8 or later while bytes 4..7 hold text.
        Assert.NotEqual(body.Length - 4, root);
        // The root offset takes the first 4 bytes itself, and a table opens with a 4-byte link to
        // its vtable, which gives both bounds.
        Assert.InRange(root, 4, body.Length - 4);
        Assert.Equal([0, 1], BodyLayout.StoredFieldIds(body));
    }

    [Fact]
    public void ReadingNeverMovesTheBufferSoEveryHandlerSeesTheWholeBody()
    {
        var buffer = MessageBody.Open(MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(
            b, seq: 5, action: ActionType.CancelKickOut, targetIdOffset: b.CreateString("user-9"))));

        var first = C2GS_ACTION.GetRootAsC2GS_ACTION(buffer);
        _ = (first.Seq, first.Action, first.TargetId);
        var second = C2GS_ACTION.GetRootAsC2GS_ACTION(buffer);

        // GetRootAs resolves the root relative to Position, so a reader that moved it would send
        // the next reader to the wrong table.
        Assert.Equal(0, buffer.Position);
        Assert.Equal((5L, ActionType.CancelKickOut, "user-9"), (second.Seq, second.Action, second.TargetId));
    }

    [Fact]
    public void MissingOrEmptyListsProduceNoVector()
    {
        var builder = MessageBody.NewBuilder();

        Assert.Equal(0, MessageBody.Vector(builder, (CardType[]?)null, C2GS_EXCHANGE_CARDS.CreateExchangeCardsVector).Value);
        Assert.Equal(0, MessageBody.Vector(builder, new List<CardType>(), C2GS_EXCHANGE_CARDS.CreateExchangeCardsVector).Value);
        Assert.Equal(0, MessageBody.StringVector(builder, null).Value);
        Assert.Equal(0, MessageBody.StringVector(builder, []).Value);
        Assert.Equal(0, MessageBody.String(builder, null).Value);
        // An empty string is a value and gets a real offset; only null maps to 0, which makes the
        // field absent.
        Assert.NotEqual(0, MessageBody.String(builder, "").Value);
    }

    [Fact]
    public void ListVectorsKeepTheirOrder()
    {
        // The builder fills its buffer backwards, so a vector helper has to add entries in reverse
        // for them to read back in list order.
        var body = MessageBody.Build(b => GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(b,
            winnersOffset: MessageBody.StringVector(b, new List<string> { "b", "a", "" }),
            playerInfosOffset: MessageBody.Vector(b,
                new List<Google.FlatBuffers.Offset<PlayerInfo>>
                {
                    PlayerInfo.CreatePlayerInfo(b, tableIdx: 2),
                    PlayerInfo.CreatePlayerInfo(b, tableIdx: 1),
                },
                GS2C_NOTI_GAME_END.CreatePlayerInfosVector)));

        var end = GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(MessageBody.Open(body));

        Assert.Equal(["b", "a", ""], Enumerable.Range(0, end.WinnersLength).Select(end.Winners));
        Assert.Equal([2, 1], Enumerable.Range(0, end.PlayerInfosLength).Select(j => end.PlayerInfos(j)!.Value.TableIdx));
    }

    [Fact]
    public void StringVectorRefusesAMissingEntry()
    {
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail here.
        Assert.Throws<ArgumentException>(() => MessageBody.StringVector(MessageBody.NewBuilder(), ["a", null!]));
    }

    [Fact]
    public void BuildersAreIndependentAcrossThreads()
    {
        var bodies = new byte[8][];
        // Each iteration writes only its own slot, so body i must carry time 1000 + i whatever
        // order the threads finish in.
        Parallel.For(0, bodies.Length, i =>
            bodies[i] = MessageBody.Build(b => C2GS_HEARTBEAT.CreateC2GS_HEARTBEAT(b, 1000 + i)));

        Assert.Equal(
            Enumerable.Range(0, bodies.Length).Select(i => 1000L + i),
            bodies.Select(body => C2GS_HEARTBEAT.GetRootAsC2GS_HEARTBEAT(MessageBody.Open(body)).Time));
    }

    [Fact]
    public void BodyWhoseOffsetsPointOutsideItFailsToReadInsteadOfReadingOtherMemory()
    {
        // The builder writes back to front, so the first string created lies at the end.
        var body = MessageBody.Build(b => GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(
            b, b.CreateString("a title long enough"), b.CreateString("message")));
        // The title takes 4 length bytes, 19 characters and a terminator. Cutting 8 bytes leaves
        // its length at 19 with only 12 characters behind it.
        var cut = body[..(body.Length - 8)];

        var error = GS2C_NOTI_ERROR.GetRootAsGS2C_NOTI_ERROR(MessageBody.Open(cut));

        // Strings are resolved on access, so the intact message still reads and only the title
        // fails.
        Assert.Equal("message", error.Message);
        Assert.ThrowsAny<ArgumentException>(() => error.Title);
    }
}
