namespace Cardlume.Holdem;

/// <summary>The registration of the Hold'em table and card rooms: its scenes, templates, openers and handlers go here as they are built.</summary>
public sealed class HoldemSubsystem : IClientSubsystem
{
    public string Name => "Holdem";

    public void Register(ClientRegistry registry)
    {
        CardRoomsRegistration.Register(registry);
    }
}
