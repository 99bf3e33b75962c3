using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Plays scripted humans together at a headless card table and reads what they were told.</summary>
public static class TablePlay
{
    /// <summary>Runs the table until <paramref name="done"/> holds, every human answering all it was sent before the clock moves.</summary>
    public static void Until(HeadlessTable table, IReadOnlyList<ScriptedHuman> humans, Func<bool> done, int maxSteps = 100_000) =>
        Assert.True(table.RunUntil(() =>
        {
            for (var before = -1; before != humans.Sum(human => human.Inbox.Count);)
            {
                before = humans.Sum(human => human.Inbox.Count);
                foreach (var human in humans)
                {
                    human.React();
                }
            }

            return done();
        }, maxSteps), "the table stopped before the awaited moment");

    /// <summary>Humans entering one after the other, each taking the first free seat.</summary>
    public static ScriptedHuman[] Seat(HeadlessTable table, int count)
    {
        var humans = Enumerable.Range(1, count).Select(i => new ScriptedHuman(table, "10000" + i)).ToArray();
        foreach (var human in humans)
        {
            Assert.True(table.Enter(TableFixtures.Human(human.Id)));
        }

        return humans;
    }

    public static CardSeat SeatOf(CardTableDealer dealer, string playerId) => dealer.Seats.Single(seat => seat?.Id == playerId)!;

    /// <summary>The table as a refresh shows it to <paramref name="viewer"/> now.</summary>
    public static GS2C_ENTER_GAME Refresh(HeadlessTable table, string viewer)
    {
        var sent = table.Inbox(viewer).Count;
        table.Send(viewer, MessageId.C2GS_Action, ClientMessages.Action(ActionType.RefreshGameData));
        var enter = table.Inbox(viewer).Skip(sent).Single(message => message.Id == MessageId.GS2C_EnterGame);
        return GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(enter.Body));
    }

    public static PlayerInfo Player(GS2C_ENTER_GAME enter, string playerId) =>
        Wire.Players(enter.PlayerInfosLength, enter.PlayerInfos).Single(player => player.PlayerId == playerId);

    /// <summary>The game errors the player was sent, by their error name.</summary>
    public static List<string> Errors(ScriptedHuman human, int from = 0) =>
        human.Inbox.Skip(from).Where(message => message.Id == MessageId.GS2C_NotiGameError)
            .Select(message => GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(message.Body)).Etype).ToList();

    public static Card[] Cards(IEnumerable<CardType> codes) =>
        codes.Select(code => Card.TryFromCode((int)code, out var card) ? card : throw new ArgumentException(code.ToString())).ToArray();
}
