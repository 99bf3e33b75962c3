using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// Registers the slot room list: its lobby sub-screen (nothing in the lobby switches to it), its notice and delete
/// popups, its background art, and the two developer scenes "TestSlotmachineRoomList" and "TestSlotmachineWinEffect",
/// which outside developer mode are an empty canvas that says so.
/// </summary>
public static class SlotRoomListScenes
{
    public const string SceneRoomList = nameof(TestSlotmachineRoomList);
    public const string SceneWinEffect = nameof(TestSlotmachineWinEffect);

    /// <summary>The developer scenes, in the order the start screen's developer launcher lists them.</summary>
    public static readonly string[] DeveloperScenes = [SceneRoomList, SceneWinEffect];

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        SlotRoomListArt.Install();
        LobbySubScreens.Register(registry, SceneSlotmachineRoomList.CLSS, SlotRoomListLayout.Build);
        registry.Template(PopupManager.PATH + PopSlotmachineAskTip.NAME, SlotRoomListLayout.AskTip);
        registry.Template(PopupManager.PATH + SlotRoomListLayout.AskDeleteTemplate, SlotRoomListLayout.AskDelete);
        registry.Scene(SceneRoomList, SlotDeveloperMode.Only(SlotRoomListLayout.BuildTestRoomList));
        registry.Scene(SceneWinEffect, SlotDeveloperMode.Only(SlotRoomListLayout.BuildTestWinEffect));
    }

}
