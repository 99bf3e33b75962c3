using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardRooms;
using Cardlume.CardLobby;
using Cardlume.Dating;
using Cardlume.DevScenes;
using Cardlume.Holdem;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Poker;
using Cardlume.Rewards;
using Cardlume.CardLobbyServices;
using Cardlume.CasinoShop;
using Cardlume.SlotEngine;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume;

/// <summary>
/// The composition list of the client: one entry per subsystem folder, walked by
/// <see cref="ClientBootstrap.Register"/> in this order after the application core. A new subsystem adds its
/// entry here; the slot themes add theirs in the Slots project, which the executable appends.
/// </summary>
public static class ClientSubsystems
{
    public static IReadOnlyList<IClientSubsystem> All { get; } =
    [
        new NetSubsystem(),
        new PlatformSubsystem(),
        new WidgetsSubsystem(),
        new LobbySubsystem(),
        new CardRoomsSubsystem(),
        new PokerSubsystem(),
        new DatingSubsystem(),
        new SlotEngineSubsystem(),
        new HoldemSubsystem(),
        new BaccaratSubsystem(),
        new BlackjackSubsystem(),
        new CardLobbySubsystem(),
        new RewardsSubsystem(),
        new CasinoShopSubsystem(),
        new SocialSubsystem(),
        new CardLobbyServicesSubsystem(),
        new DevScenesSubsystem(),
    ];
}
