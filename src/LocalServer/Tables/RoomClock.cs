namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The time a room's dealer is called with. A player's message is stamped when it reaches the runner, before it
/// waits for the room's lock; while it waits, no call of the room runs past its stamp, so a tick or another
/// player's message that takes the lock first cannot time out a choice that arrived in time. The times handed out
/// never go backwards. Stamps are taken and read under one small lock, so that a call that reads the clock sees
/// every message stamped before that reading.
/// </summary>
internal sealed class RoomClock(Func<long> clock)
{
    private readonly object _gate = new();
    private readonly List<long> _waiting = [];
    private long _last = long.MinValue;

    /// <summary>A message has arrived: its stamp, held until the call that handles it.</summary>
    public long Arrive()
    {
        lock (_gate)
        {
            var at = clock();
            _waiting.Add(at);
            return at;
        }
    }

    /// <summary>
    /// The time of a call of the dealer (made under the room's lock): the message's stamp when it handles one
    /// (<paramref name="arrived"/>), else the clock; never later than a message still waiting, never earlier than
    /// the call before.
    /// </summary>
    public long Take(long? arrived = null)
    {
        lock (_gate)
        {
            var at = arrived ?? clock();
            if (arrived is { } own)
            {
                _waiting.Remove(own);
            }

            foreach (var waiting in _waiting)
            {
                at = Math.Min(at, waiting);
            }

            at = Math.Max(at, _last);
            _last = at;
            return at;
        }
    }

    /// <summary>A stamped message that will not be handled (its room closed, its connection replaced).</summary>
    public void Drop(long arrived)
    {
        lock (_gate)
        {
            _waiting.Remove(arrived);
        }
    }
}
