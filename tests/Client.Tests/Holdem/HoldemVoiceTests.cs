using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>A player's voice as the table's change of information sets it: the seat's words are said in it from then on.</summary>
public sealed class HoldemVoiceTests
{
    private const long T0 = HoldemTable.T0;
    private const int Step = (int)HoldemGameStep.Betting1;

    private static readonly WirePlayer Mine = new(HoldemTable.Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Bot = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden], Voice = VoiceType.VCE_M1 };
    private static readonly WirePlayer Other = new("bot2", 2) { Cards = [WireCard.Hidden, WireCard.Hidden], Voice = VoiceType.VCE_M2 };

    public static TheoryData<string, (string Id, VoiceType Voice)[], VoiceType, VoiceType> Changes => new()
    {
        // what, the voices of the message, then the voices the bot and the other player call in
        { "the bot's new voice", [("bot", VoiceType.VCE_F2)], VoiceType.VCE_F2, VoiceType.VCE_M2 },
        { "two players at once", [("bot", VoiceType.VCE_F1), ("bot2", VoiceType.VCE_F2)], VoiceType.VCE_F1, VoiceType.VCE_F2 },
        { "a player without a seat", [("stranger", VoiceType.VCE_F2)], VoiceType.VCE_M1, VoiceType.VCE_M2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_of_voice_the_seat_calls_in_the_new_voice(string what, (string Id, VoiceType Voice)[] voices, VoiceType bot, VoiceType other)
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter(Step, "bot", 9, "N", [], Mine, Bot, Other));
        table.Settle();

        table.Deliver(HoldemWire.Voices(T0 + 1000, Step, "bot", voices));

        Assert.True(SaidBy(table, "bot") == SoundManager.VoiceFile(bot, SoundManager.GetBettingFile(BettingType.Call)), what);
        Assert.True(SaidBy(table, "bot2") == SoundManager.VoiceFile(other, SoundManager.GetBettingFile(BettingType.Call)), what);
    }

    /// <summary>The voice clip that plays for the player's call.</summary>
    private static string? SaidBy(HoldemTable table, string id)
    {
        table.Deliver(TableWire.BettingResult(T0 + 2000, Step, id, BettingType.Call, 7_000, 2_000, 2_000, 98_000));
        table.Settle();
        return SoundManager.GetInstance().sound_voice?.Clip?.Name;
    }
}
