using Cardlume.CardRooms;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>The registration of the dating feature and the player pages: the companion characters' picture emoticons, the dating list, the dating screen, the costume strip, the full view and the dating result, the card lobby's profile sub-screen with its pages, the friends' table invitations and the friend information popup.</summary>
public sealed class DatingSubsystem : IClientSubsystem
{
    public string Name => "Dating";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        EmotiFigures.Register(GirlCharInfoData.DEFAULT);
        CharacterPortraitArt.Install();
        LobbySubScreens.Register(registry, SceneDatingList.SceneName, SceneDatingListLayout.Build);
        registry.Template(SlotDating.TEMPLATE, SceneDatingListLayout.BuildSlot);
        registry.Template(UICostumeMiniList.TEMPLATE, CostumeStripLayout.BuildStrip);
        registry.Template(SlotCostumeMini.TEMPLATE, CostumeStripLayout.BuildThumb);
        LobbySubScreens.Register(registry, SceneDating.SceneName, DatingScreenLayout.Build);
        registry.Template(DatingScreenLayout.SlotCostumeTemplate, DatingScreenLayout.BuildSlot);
        LobbySubScreens.Register(registry, SceneDatingResult.SceneName, DatingResultLayout.Build);
        LobbySubScreens.Register(registry, SceneDatingFillView.SceneName, FillViewLayout.Build);
        LobbySubScreens.Register(registry, ScenePlayerProfile.SceneName, ScenePlayerProfileLayout.Build);
        registry.Template(PopupManager.PATH + PopInviteNotice.TEMPLATE, PopInviteNoticeLayout.Build);
        registry.Template(PopupManager.PATH + PopFriendInfo.TEMPLATE, PopFriendInfoLayout.Build);
        LobbySubScreens.Register(registry, SceneCardFriend.SceneName, SceneCardFriendLayout.Build);
        registry.Template(PopupManager.PATH + PopInGameFriendList.TEMPLATE, InGameFriendListLayout.Build);
        registry.Template(SlotInGameFriendList.TEMPLATE, InGameFriendListLayout.BuildSlot);
        CardTableServices.InviteSeat = InGameFriendListLayout.Seat;
        ManagerHooks.OpenInvite = static (player, channel, room, avatar, nickname) => PopInviteNotice.Create(player, channel, room, avatar, nickname);
    }
}
