namespace Cardlume.Dating;

/// <summary>The registration of the dating feature and the player pages; nothing is registered yet.</summary>
public sealed class DatingSubsystem : IClientSubsystem
{
    public string Name => "Dating";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
    }
}
