namespace Cardlume.Blackjack;

/// <summary>The registration of the Blackjack table: its scenes, templates, openers and handlers go here as they are built.</summary>
public sealed class BlackjackSubsystem : IClientSubsystem
{
    public string Name => "Blackjack";

    public void Register(ClientRegistry registry)
    {
    }
}
