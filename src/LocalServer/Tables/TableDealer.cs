using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The entry points every dealer shares: each contract call checks its arguments, sets the call's
/// time (<see cref="Now"/>) and outbox (<see cref="Outbox"/>) for its duration, and hands over to the
/// game's own step. A game supplies what a player's arrival, message and departure do, the earliest
/// due thing to run, and how a hand starts on request; <see cref="Advance"/> runs the due things one
/// by one, up to <see cref="MaxEventsPerAdvance"/>, so that a faulty schedule cannot spin forever.
/// </summary>
public abstract class TableDealer : ITableDealer
{
    private TableOutbox? _outbox;

    public abstract int HumanCount { get; }

    public abstract int OpenPlaces { get; }

    public virtual int SeatedCount => HumanCount;

    public virtual int MaxSeats => HumanCount + OpenPlaces;

    public virtual string? ListedOptions => null;

    public abstract bool IsDeserted { get; }

    public abstract bool IsPlaying { get; }

    public abstract long NextDue { get; }

    /// <summary>The time of the call being handled.</summary>
    protected internal long Now { get; private set; }

    protected internal TableOutbox Outbox => _outbox ?? throw new InvalidOperationException("The dealer is not handling a call.");

    /// <summary>The most due things one <see cref="Advance"/> runs.</summary>
    protected virtual int MaxEventsPerAdvance => 100_000;

    public bool Enter(TablePlayer player, long now, TableOutbox outbox)
    {
        ArgumentNullException.ThrowIfNull(player);
        Begin(now, outbox);
        try
        {
            return OnEnter(player);
        }
        finally
        {
            End();
        }
    }

    public void Receive(string playerId, ushort messageId, byte[] body, long now, TableOutbox outbox)
    {
        ArgumentNullException.ThrowIfNull(playerId);
        ArgumentNullException.ThrowIfNull(body);
        Begin(now, outbox);
        try
        {
            OnMessage(playerId, (MessageId)messageId, body);
        }
        finally
        {
            End();
        }
    }

    public void Leave(string playerId, long now, TableOutbox outbox)
    {
        ArgumentNullException.ThrowIfNull(playerId);
        Begin(now, outbox);
        try
        {
            OnLeave(playerId);
        }
        finally
        {
            End();
        }
    }

    public void Advance(long now, TableOutbox outbox)
    {
        Begin(now, outbox);
        try
        {
            RunDue();
        }
        finally
        {
            End();
        }
    }

    public bool TryDealNow(long now, TableOutbox outbox)
    {
        Begin(now, outbox);
        try
        {
            return OnDealNow();
        }
        finally
        {
            End();
        }
    }

    public abstract void UpdateMoney(string playerId, long money);

    /// <summary>A player arrives; false when the room cannot take the player (nothing is sent then).</summary>
    protected abstract bool OnEnter(TablePlayer player);

    /// <summary>A message of a player who entered; bad input is refused through the outbox or ignored, never thrown.</summary>
    protected abstract void OnMessage(string playerId, MessageId id, byte[] body);

    /// <summary>The player's connection ended.</summary>
    protected abstract void OnLeave(string playerId);

    /// <summary>Runs the earliest thing that is due by <see cref="Now"/>; false when nothing is.</summary>
    protected abstract bool RunOneDue();

    /// <summary>Starts a hand now when the seated players can play one; false when they cannot.</summary>
    protected abstract bool OnDealNow();

    /// <summary>Runs everything due by <see cref="Now"/>, in order.</summary>
    protected void RunDue()
    {
        for (var events = 0; events < MaxEventsPerAdvance && RunOneDue(); events++)
        {
        }
    }

    private void Begin(long now, TableOutbox outbox)
    {
        ArgumentNullException.ThrowIfNull(outbox);
        if (_outbox is not null)
        {
            throw new InvalidOperationException("The dealer is already handling a call.");
        }

        Now = now;
        _outbox = outbox;
    }

    private void End() => _outbox = null;
}
