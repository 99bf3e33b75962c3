using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// A dealer on a fake clock with no sockets and no store, for tests and simulations. Humans are
/// scripted: they enter, send bodies and read what they were sent (<see cref="Inbox"/>); the clock
/// moves only when asked, jumping straight to the dealer's next due time. Settlements are applied to
/// an in-memory bank of the humans' coins, exactly as the runner applies them to the store, and kept
/// with the house's rake so that a run can check that no chip was made or lost.
/// </summary>
public sealed class HeadlessTable
{
    /// <summary>An arbitrary start of the fake clock (Unix milliseconds).</summary>
    public const long DefaultStart = 2_000_000_000_000;

    private readonly TableOutbox _outbox = new();
    private readonly Dictionary<string, List<HeadlessMessage>> _inbox = new(StringComparer.Ordinal);
    private readonly HashSet<string> _connected = new(StringComparer.Ordinal);

    public HeadlessTable(ITableDealer dealer, long start = DefaultStart)
    {
        Dealer = dealer ?? throw new ArgumentNullException(nameof(dealer));
        Now = start;
    }

    public ITableDealer Dealer { get; }

    public long Now { get; private set; }

    public List<HandSettlement> Settlements { get; } = [];

    /// <summary>The humans' coins as the bank holds them.</summary>
    public Dictionary<string, long> Balances { get; } = new(StringComparer.Ordinal);

    public long HouseRake { get; private set; }

    public IReadOnlyList<HeadlessMessage> Inbox(string playerId) =>
        _inbox.TryGetValue(playerId, out var messages) ? messages : [];

    public bool IsConnected(string playerId) => _connected.Contains(playerId);

    public bool Enter(TablePlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!player.IsBot)
        {
            _connected.Add(player.PlayerId);
            Balances.TryAdd(player.PlayerId, player.Money);
        }

        var entered = Dealer.Enter(player, Now, _outbox);
        if (!entered)
        {
            _connected.Remove(player.PlayerId);
        }

        Advance();
        return entered;
    }

    public void Send(string playerId, MessageId id, byte[] body)
    {
        Dealer.Receive(playerId, (ushort)id, body, Now, _outbox);
        Advance();
    }

    /// <summary>
    /// Sends at <paramref name="at"/> with no tick of the dealer since the clock last moved: a room whose tick ran
    /// late, so the message is the first the dealer hears of the time in between.
    /// </summary>
    public void SendAt(long at, string playerId, MessageId id, byte[] body)
    {
        Now = Math.Max(Now, at);
        Send(playerId, id, body);
    }

    public void Leave(string playerId)
    {
        _connected.Remove(playerId);
        Dealer.Leave(playerId, Now, _outbox);
        Advance();
    }

    /// <summary>Starts a hand now when the seated players can play one (bot-only simulations).</summary>
    public bool DealNow()
    {
        var dealt = Dealer.TryDealNow(Now, _outbox);
        Advance();
        return dealt;
    }

    /// <summary>Moves the clock to the next due time and runs it; false when nothing is pending.</summary>
    public bool Step()
    {
        var due = Dealer.NextDue;
        if (due == long.MaxValue)
        {
            return false;
        }

        Now = Math.Max(Now, due);
        Advance();
        return true;
    }

    /// <summary>Lets <paramref name="milliseconds"/> pass, running everything that falls due meanwhile.</summary>
    public void Wait(long milliseconds)
    {
        var until = Now + milliseconds;
        while (Dealer.NextDue <= until)
        {
            Step();
        }

        Now = until;
        Advance();
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when nothing is pending any more or the steps run out.</summary>
    public bool RunUntil(Func<bool> done, int maxSteps = 100_000)
    {
        ArgumentNullException.ThrowIfNull(done);
        for (var step = 0; step < maxSteps; step++)
        {
            if (done())
            {
                return true;
            }

            if (!Step())
            {
                return done();
            }
        }

        return done();
    }

    private void Advance()
    {
        Dealer.Advance(Now, _outbox);
        foreach (var item in _outbox.Items)
        {
            switch (item.Kind)
            {
                case TableOutputKind.Message when item.To is not null:
                    Deliver(item.To, item);
                    break;
                case TableOutputKind.Message:
                    foreach (var player in _connected)
                    {
                        if (player != item.Except)
                        {
                            Deliver(player, item);
                        }
                    }

                    break;
                case TableOutputKind.Settlement:
                    Apply(item.Settlement!);
                    break;
                case TableOutputKind.Release:
                    _connected.Remove(item.To!);
                    break;
            }
        }

        _outbox.Clear();
    }

    private void Deliver(string player, TableOutput item)
    {
        if (!_connected.Contains(player))
        {
            return;
        }

        if (!_inbox.TryGetValue(player, out var messages))
        {
            _inbox[player] = messages = [];
        }

        messages.Add(new HeadlessMessage(Now, (MessageId)item.MessageId, item.Body!));
    }

    private void Apply(HandSettlement settlement)
    {
        Settlements.Add(settlement);
        HouseRake += settlement.HouseRake;
        foreach (var line in settlement.Lines)
        {
            if (!line.IsBot)
            {
                var balance = Balances.GetValueOrDefault(line.PlayerId) + line.Net;
                Balances[line.PlayerId] = balance;
                Dealer.UpdateMoney(line.PlayerId, balance);
            }
        }
    }
}
