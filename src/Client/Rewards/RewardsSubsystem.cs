namespace Cardlume.Rewards;

/// <summary>The registration of the rewards, shop deals and in-game overlay: the time-bonus popup and the in-game overlay (<see cref="OverlayRegistration"/>); the other scenes, templates, openers and handlers go here as they are built.</summary>
public sealed class RewardsSubsystem : IClientSubsystem
{
    public string Name => "Rewards";

    public void Register(ClientRegistry registry)
    {
        registry.Template(PopupManager.PATH + PopTimeBonus.TEMPLATE, PopTimeBonusLayout.Build);
        OverlayRegistration.Register(registry);
    }
}
