using Cardlume.CardRooms;
using Cardlume.Lobby;

namespace Cardlume.CardLobby;

/// <summary>
/// The registration of the card channel lobby and its events: the card lobby sub-screen with its channel and
/// lounge button templates, the room creation popup, the web slot popup, the result chips of the card tables, the
/// card lobby's pictures, the lounge choice that the table entry reads, and the card lobby as the room lists' way back.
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
        registry.Template(PopupManager.PATH + PopResultChips.TEMPLATE, PopResultChipsLayout.Build);
        registry.Template(PopupManager.PATH + PopBadukiCreate.TEMPLATE, PopBadukiCreateLayout.Build);
        registry.Template(PopupManager.PATH + PopHoldemCreate.TEMPLATE, PopHoldemCreateLayout.Build);
        registry.Template(PopupManager.PATH + PopHoldemGenealogy.TEMPLATE, PopHoldemGenealogyLayout.Build);
        registry.Template(PopupManager.PATH + PopCoinChannel.TEMPLATE, PopCoinChannelLayout.Build);
        registry.Template(PopupManager.PATH + PopFriend.TEMPLATE, PopFriendLayout.Build);
        registry.Template(PopupManager.PATH + PopFriendCreate.TEMPLATE, PopFriendCreateLayout.Build);
        registry.Template(PopupManager.PATH + PopFriendEnter.TEMPLATE, PopFriendEnterLayout.Build);
        registry.Template(PopupManager.PATH + PopVS.TEMPLATE, PopVSLayout.Build);
        registry.Template(PopupManager.PATH + PopWebViewSlotmachine.TEMPLATE, PopWebViewSlotmachineLayout.Build);
        WebServerManager.NamedScreens.SetWebSlotUrl = static url => PopWebViewSlotmachine.game_url = url ?? "";
        TableEntries.LoungeSelect = static () => UIChannel.loungeSelect;
        RoomListScreens.BackScreen = SceneCardLobby.SceneName;
        SmallWidgetLayouts.Register(registry);
        CommunicationServerManager.SetPotMoney = ViewJackpot.SetPotMoney;
        CommunicationServerManager.AddJackpotNotice = static info => ViewJackpot.AddNotice(ViewJackpot.DataToString(info));
    }
}
