namespace Cardlume.LocalServer.Tables;

/// <summary>
/// One room of a table game as a pure state machine: player arrivals, their messages, departures and
/// the clock go in; addressed messages and hand settlements come out through the outbox, in the order
/// they must take effect. A dealer never touches a socket, the store or the real clock, so it runs
/// headless at full speed; the <see cref="TableGameRunner"/> gives it a room's connections, its clock
/// ticks and the store, and <see cref="HeadlessTable"/> drives it in tests and simulations. Calls come
/// one at a time (the runner holds the room's lock); times are Unix milliseconds on the server clock.
/// </summary>
public interface ITableDealer
{
    /// <summary>Humans seated, watching or waiting (connected or not).</summary>
    int HumanCount { get; }

    /// <summary>How many more humans the room can take (seats not held by humans, less those already promised).</summary>
    int OpenPlaces { get; }

    /// <summary>Seats taken, bots included (what the room lists show).</summary>
    int SeatedCount => HumanCount;

    /// <summary>The room's seats.</summary>
    int MaxSeats => HumanCount + OpenPlaces;

    /// <summary>What the room lists show as the room's options when the game has its own (Baccarat: the shoe's scoreboard record); null: the room's option text.</summary>
    string? ListedOptions => null;

    /// <summary>No human is left and no hand is running: the room can be closed.</summary>
    bool IsDeserted { get; }

    /// <summary>A hand (or round) is being played; it ends with its settlement and the break after it.</summary>
    bool IsPlaying { get; }

    /// <summary>The earliest time at which <see cref="Advance"/> has something to do; <see cref="long.MaxValue"/> when nothing is pending.</summary>
    long NextDue { get; }

    /// <summary>
    /// A player arrives (or comes back on a new connection). False when the room cannot take the
    /// player; nothing was sent then. The player's first message (the table's state) is in the outbox.
    /// </summary>
    bool Enter(TablePlayer player, long now, TableOutbox outbox);

    /// <summary>
    /// A message of a player who entered, arrived at <paramref name="now"/> (a card table runs what fell due before then
    /// first, so that a choice after its deadline is answered as the time-out was). Bad input is refused through the
    /// outbox or ignored, never thrown.
    /// </summary>
    void Receive(string playerId, ushort messageId, byte[] body, long now, TableOutbox outbox);

    /// <summary>The player's connection ended. A player in a running hand keeps the seat until the hand is over.</summary>
    void Leave(string playerId, long now, TableOutbox outbox);

    /// <summary>Runs everything that is due by <paramref name="now"/>.</summary>
    void Advance(long now, TableOutbox outbox);

    /// <summary>
    /// Starts a hand now when the seated players can play one, whoever they are. A room only starts
    /// hands by itself while a human is there; simulations of bot-only hands start each one here.
    /// </summary>
    bool TryDealNow(long now, TableOutbox outbox);

    /// <summary>The player's coins as the store holds them after a settlement (or a purchase), taken between hands.</summary>
    void UpdateMoney(string playerId, long money);
}
