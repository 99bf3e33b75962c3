using Cardlume.Fuzz;
using Cardlume.Fuzz.Targets;
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Fuzz;

/// <summary>
/// Bodies the fuzzer found that got past the reads' bounds checks: each made a generated accessor throw
/// something other than a bounds failure, or allocate far more than the body holds. They are now refused
/// before any handler sees them. Each is also kept in fuzz/corpus/bodies/ under the same name.
/// </summary>
public class FoundInputsTests
{
    // A system error table whose title is a text of the given stated length at the end of the body.
    private const string NegativeTextLength = "0C00000008000800040000000800000004000000FFFFFFFF";
    private const string TextPastTheBody = "0C000000080008000400000008000000040000000001000061626364";

    // A card check whose card vector states 0x7FFFFFF0 cards and holds two: copying it allocated 4 GiB.
    private const string TwoBillionCards = "0C00000008000800040000000800000004000000F0FFFF7F6500D600";

    public static TheoryData<string, MessageId, string> Found() => new()
    {
        { "negative-text-length", MessageId.GS2C_NotiError, NegativeTextLength },
        { "text-past-the-body", MessageId.GS2C_NotiError, TextPastTheBody },
        { "two-billion-cards", MessageId.GS2C_CheckPlayerCards, TwoBillionCards },
    };

    [Theory]
    [MemberData(nameof(Found))]
    public void A_found_body_is_refused_before_any_handler_reads_it(string name, MessageId id, string hex)
    {
        var body = Convert.FromHexString(hex);

        Assert.False(MessageBodyCheck.IsReadable(id, MessageBody.Open(body)), name);
        var wire = id == MessageId.GS2C_NotiError ? body : Crypt.EncryptBytes(body, FrameStreamTarget.SessionKey);
        Assert.False(GameFrameReader.TryRead((ushort)id, wire, FrameStreamTarget.SessionKey, out _, out var dropped));
        Assert.Equal("does not read as its message table", dropped);
    }

    [Theory]
    [MemberData(nameof(Found))]
    public void A_found_body_is_kept_in_the_corpus(string name, MessageId id, string hex)
    {
        var kept = File.ReadAllBytes(Path.Combine(FuzzInputs.CorpusFolder("bodies"), "regress-" + name));

        var index = MessageBodyTarget.Received.Select(e => e.Id).ToList().IndexOf(id);
        Assert.Equal([(byte)index, .. Convert.FromHexString(hex)], kept);
        FuzzTargets.Find("bodies")!.Run(kept);
    }

    [Fact]
    public void A_body_that_reads_whole_reaches_the_queue_and_every_read_of_it_succeeds()
    {
        var body = SampleMessages.All().First(m => m.Id == MessageId.GS2C_EnterGame).Body;

        Assert.True(GameFrameReader.TryRead((ushort)MessageId.GS2C_EnterGame,
            Crypt.EncryptBytes(body, FrameStreamTarget.SessionKey), FrameStreamTarget.SessionKey, out var request, out _));
        var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(request.buffer);
        Assert.Equal("닉네임1", enter.PlayerInfos(1)!.Value.Nickname);
        Assert.Equal(3, enter.GetHoldemCommunityCardsArray().Length);
    }

    [Fact]
    public void A_small_body_whose_shared_tables_describe_millions_of_reads_is_refused()
    {
        // A thousand seats that all point at one player holding a thousand references to one card: a
        // builder never writes this, and reading it all would take millions of reads for 8 KB.
        var body = MessageBody.Build(b =>
        {
            var card = CardInfo.CreateCardInfo(b, CardType.C1, true);
            var cards = PlayerInfo.CreateCardsVector(b, Enumerable.Repeat(card, 1000).ToArray());
            var player = PlayerInfo.CreatePlayerInfo(b, 0, cardsOffset: cards);
            var players = GS2C_ENTER_GAME.CreatePlayerInfosVector(b, Enumerable.Repeat(player, 1000).ToArray());
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b, playerInfosOffset: players);
        });

        Assert.False(MessageBodyCheck.IsReadable(MessageId.GS2C_EnterGame, MessageBody.Open(body)));
    }

    [Theory]
    [InlineData(MessageId.RSGS_Request)]
    [InlineData((MessageId)65000)]
    public void An_id_without_a_table_has_nothing_to_check(MessageId id)
    {
        Assert.True(MessageBodyCheck.IsReadable(id, MessageBody.Open([1, 2, 3])));
    }
}
