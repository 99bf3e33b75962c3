namespace Cardlume.CardRooms;

/// <summary>
/// The coin of a table that the in-game coin label follows: its amount, and the change event the label listens to
/// while it is shown (the event's argument is not read).
/// </summary>
public sealed class InGameCoin(Func<long> amount, Action<Action<long>> listen, Action<Action<long>> unlisten)
{
    public long Amount() => amount();

    public void Listen(Action<long> changed) => listen(changed);

    public void Unlisten(Action<long> changed) => unlisten(changed);
}
