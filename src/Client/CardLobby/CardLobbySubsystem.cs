namespace Cardlume.CardLobby;

/// <summary>The registration of the card channel lobby and its events; so far the result chips of the card tables.</summary>
public sealed class CardLobbySubsystem : IClientSubsystem
{
    public string Name => "CardLobby";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Template(PopupManager.PATH + PopResultChips.TEMPLATE, PopResultChipsLayout.Build);
    }
}
