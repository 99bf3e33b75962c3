namespace Cardlume.Social;

/// <summary>The registration of the friends, inbox, profiles and rankings: its scenes, templates, openers and handlers go here as they are built.</summary>
public sealed class SocialSubsystem : IClientSubsystem
{
    public string Name => "Social";

    public void Register(ClientRegistry registry)
    {
    }
}
