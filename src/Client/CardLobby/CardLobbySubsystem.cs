using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The registration of the card channel lobby and its events: the card lobby sub-screen with its channel and
/// lounge button templates (the Hold'em channel buttons, which enter a channel quickly, among them), the room
/// creation popups, the card lobby's pictures, the lounge entries and choice that the lounge tab row reads and
/// keeps, and the card lobby as the room lists' way back.
/// </summary>
public sealed class CardLobbySubsystem : IClientSubsystem
{
    public string Name => "CardLobby";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        CardLobbyArt.Install();
        LobbySubScreens.Register(registry, SceneCardLobby.SceneName, SceneCardLobbyLayout.Build);
        ChannelButtonLayout.Register(registry);
        registry.Template(PopupManager.PATH + PopBadukiCreate.TEMPLATE, PopBadukiCreateLayout.Build);
        registry.Template(PopupManager.PATH + PopHoldemCreate.TEMPLATE, PopHoldemCreateLayout.Build);
        registry.Template(PopupManager.PATH + PopCoinChannel.TEMPLATE, PopCoinChannelLayout.Build);
        registry.Template(PopupManager.PATH + PopFriend.TEMPLATE, PopFriendLayout.Build);
        registry.Template(PopupManager.PATH + PopFriendCreate.TEMPLATE, PopFriendCreateLayout.Build);
        registry.Template(PopupManager.PATH + PopFriendEnter.TEMPLATE, PopFriendEnterLayout.Build);
        registry.Template(PopupManager.PATH + PopVS.TEMPLATE, PopVSLayout.Build);
        UILoungeButtonGroup.LoungeEntries = UIChannel.GetLoungeEnterList;
        UILoungeButtonGroup.ChooseLounge = static type => UIChannel.loungeSelect = type;
        CardTableServices.KeepLoungeTab = UIChannel.SaveDataByBadukiFriend;
        RoomListScreens.BackScreen = SceneCardLobby.SceneName;
        SmallWidgetLayouts.Register(registry);
        Events.CardLobbyEvents.Register(registry);
        CommunicationServerManager.SetPotMoney = ViewJackpot.SetPotMoney;
        CommunicationServerManager.AddJackpotNotice = static info => ViewJackpot.AddNotice(ViewJackpot.DataToString(info));
    }
}

