using Cardlume.LocalServer.Tables;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>
/// A human at a headless table who answers its turns as told: bets by <see cref="Bet"/> (call, else
/// check, else fold), chooses its first card to drop and its second to open, exchanges by
/// <see cref="Exchange"/> (a pass). A null policy leaves that turn unanswered.
/// </summary>
public sealed class ScriptedHuman(HeadlessTable table, string id)
{
    private int _seen;
    private int _cursor;

    public string Id { get; } = id;

    public Func<IReadOnlyList<BettingType>, BettingType?>? Bet { get; set; } = offers =>
        offers.Contains(BettingType.Call) ? BettingType.Call : offers.Contains(BettingType.Check) ? BettingType.Check : BettingType.Die;

    public bool Chooses { get; set; } = true;

    public Func<IReadOnlyList<CardType>, CardType[]>? Exchange { get; set; } = _ => [];

    /// <summary>The player's cards as last told.</summary>
    public List<CardType> Hand { get; private set; } = [];

    public IReadOnlyList<HeadlessMessage> Inbox => table.Inbox(Id);

    /// <summary>Answers every message that arrived since the last call (and those its answers bring).</summary>
    public void React()
    {
        while (_seen < Inbox.Count)
        {
            ReactTo(Inbox[_seen++]);
        }
    }

    private void ReactTo(HeadlessMessage message)
    {
        var buffer = new ByteBuffer(message.Body);
        switch (message.Id)
        {
            case MessageId.GS2C_NotiGameStart:
                var start = GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(buffer);
                Hand = Wire.Players(start.PlayerInfosLength, start.PlayerInfos).Where(player => player.PlayerId == Id)
                    .SelectMany(player => Wire.Cards(player)).Select(card => card.Card).ToList();
                break;
            case MessageId.GS2C_ReadyChoiceCards when Chooses && GS2C_READY_CHOICE_CARDS.GetRootAsGS2C_READY_CHOICE_CARDS(buffer).PlayerId == Id:
                table.Send(Id, MessageId.C2GS_ChoiceCards, ClientMessages.Choice(Hand[0], Hand[1]));
                break;
            case MessageId.GS2C_ReadyBetting:
                var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(buffer);
                if (turn.PlayerId == Id && Bet?.Invoke(Wire.Offers(turn).Select(offer => offer.Type).ToList()) is { } type)
                {
                    table.Send(Id, MessageId.C2GS_Betting, ClientMessages.Betting(type, turn.GameStep, turn.BettingRound));
                }

                break;
            case MessageId.GS2C_ReadyExchangeCards when Exchange is not null && GS2C_READY_EXCHANGE_CARDS.GetRootAsGS2C_READY_EXCHANGE_CARDS(buffer).PlayerId == Id:
                table.Send(Id, MessageId.C2GS_ExchangeCards, ClientMessages.Exchange(Exchange(Hand)));
                break;
            case MessageId.GS2C_ExchangeCardsResult:
                var exchange = GS2C_EXCHANGE_CARDS_RESULT.GetRootAsGS2C_EXCHANGE_CARDS_RESULT(buffer);
                if (exchange.PlayerId == Id && exchange.CardsLength > 0)
                {
                    Hand = [.. exchange.GetCardsArray()];
                }

                break;
            case MessageId.GS2C_CheckPlayerCards:
                Hand = [.. GS2C_CHECK_PLAYER_CARDS.GetRootAsGS2C_CHECK_PLAYER_CARDS(buffer).GetCardsArray()];
                break;
        }
    }

    /// <summary>
    /// Plays (stepping the clock) until a message of <paramref name="id"/> that <paramref name="match"/>
    /// accepts has arrived after the one the last call found; gives its body.
    /// </summary>
    public byte[] PlayUntil(MessageId id, Func<byte[], bool>? match = null, int maxSteps = 10_000)
    {
        byte[]? found = null;
        bool Matches(int index) => Inbox[index].Id == id && (match?.Invoke(Inbox[index].Body) ?? true);
        bool Arrived()
        {
            // Messages already answered are searched first; then each new one is answered and searched in
            // turn, so that play stops right at the message looked for.
            for (; _cursor < _seen; _cursor++)
            {
                if (Matches(_cursor))
                {
                    found = Inbox[_cursor++].Body;
                    return true;
                }
            }

            while (_seen < Inbox.Count)
            {
                var index = _seen;
                ReactTo(Inbox[_seen++]);
                _cursor = _seen;
                if (Matches(index))
                {
                    found = Inbox[index].Body;
                    return true;
                }
            }

            return false;
        }

        Assert.True(table.RunUntil(Arrived, maxSteps), $"{Id} never received {id}.");
        return found!;
    }

    public IEnumerable<HeadlessMessage> Received(MessageId id) => Inbox.Where(message => message.Id == id);
}
