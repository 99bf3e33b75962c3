using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>A Blackjack dealer at a headless table, with its players' actions and what they were told.</summary>
public sealed class BlackjackTable(BlackjackDealer dealer)
{
    public BlackjackDealer Dealer { get; } = dealer;

    public HeadlessTable Table { get; } = new(dealer);

    public bool Enter(string id, long money = 1_000_000) => Table.Enter(BlackjackFixtures.Human(id, money));

    public void Act(string id, BJActionType action, int seat = 0, int sub = 0) =>
        Table.Send(id, MessageId.C2GS_BlackJackAction, BlackjackClient.Action(action, seat, sub));

    /// <summary>The table messages the player was sent (enter and action messages), in order.</summary>
    public IReadOnlyList<BlackjackWire.Message> Messages(string id) =>
        [.. Table.Inbox(id).Where(m => m.Id is MessageId.GS2C_BlackJackEnter or MessageId.GS2C_BlackJackAction).Select(m => BlackjackWire.Read(m.Id, m.Body))];

    /// <summary>Every status the player was sent, in order.</summary>
    public IReadOnlyList<BlackjackWire.StatusView> Statuses(string id) => [.. Messages(id).SelectMany(m => m.Statuses)];

    public IReadOnlyList<BJStatusType> StatusTypes(string id) => [.. Statuses(id).Select(s => s.Type)];

    /// <summary>The table as the player's last message showed it.</summary>
    public BlackjackWire.GameView Game(string id) => Messages(id).Last(m => m.Game is not null).Game!;

    /// <summary>The refusals the player was sent, by their error name.</summary>
    public IReadOnlyList<string?> Refusals(string id) =>
        [.. Table.Inbox(id).Where(m => m.Id == MessageId.GS2C_NotiGameError).Select(m => BlackjackWire.RefusalType(m.Body))];

    /// <summary>Whether the player's last status is <paramref name="type"/> (at <paramref name="seat"/>, when given).</summary>
    public bool Showing(string id, BJStatusType type, int seat = -2) =>
        Statuses(id) is { Count: > 0 } statuses && statuses[^1].Type == type && (seat == -2 || statuses[^1].Seat == seat);
}
