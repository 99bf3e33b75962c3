namespace Cardlume.Baccarat;

/// <summary>The registration of the Baccarat table: its scenes, templates, openers and handlers go here as they are built.</summary>
public sealed class BaccaratSubsystem : IClientSubsystem
{
    public string Name => "Baccarat";

    public void Register(ClientRegistry registry)
    {
    }
}
