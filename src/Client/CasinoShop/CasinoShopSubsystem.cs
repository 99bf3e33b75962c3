namespace Cardlume.CasinoShop;

/// <summary>
/// The casino shop's entry: the shop popup with its coin, pass and voucher tabs, its deal, shortage and refill popups,
/// the exchange guide and the VIP lounge (<see cref="ShopRegistration"/>).
/// </summary>
public sealed class CasinoShopSubsystem : IClientSubsystem
{
    public string Name => "CasinoShop";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ShopRegistration.Register(registry);
    }
}
