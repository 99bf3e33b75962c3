namespace Cardlume.CardRooms;

/// <summary>
/// The registration of the card rooms that the card tables share: the Baduki and Hold'em room lists with their
/// steps in the web layer's room-list reply.
/// </summary>
public sealed class CardRoomsSubsystem : IClientSubsystem
{
    public string Name => "CardRooms";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        CardRoomsRegistration.Register(registry);
    }
}
