namespace Cardlume.CardLobby.Events;

/// <summary>
/// A button of the lobby's event strip. The strip sets up again, on every saved-offer change, only the buttons
/// that override <see cref="Init"/>; the event buttons follow the event store on their own.
/// </summary>
public abstract class EventButtonBase : Component
{
    public virtual void Init()
    {
    }
}
