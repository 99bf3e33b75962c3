namespace Cardlume.Poker;

/// <summary>The registration of the seven-card poker and Baduki table: its scenes, templates, openers and handlers go here as they are built.</summary>
public sealed class PokerSubsystem : IClientSubsystem
{
    public string Name => "Poker";

    public void Register(ClientRegistry registry)
    {
    }
}
