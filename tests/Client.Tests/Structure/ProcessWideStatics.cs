namespace Cardlume.Client.Tests.Structure;

/// <summary>The mutable statics of the client that stand outside the client session, each with its reason.</summary>
internal static class ProcessWideStatics
{
    private const string Session = "the current session itself, through which every session value is reached";
    private const string FrameSystem = "a frame system registered once with the frame loop, which keeps its systems through engine resets";
    private const string Language = "the language in force and its texts: a choice of the device, loaded once per process (tests put it back with LocalizingManager.Reset)";
    private const string Tables = "the game's data tables, read once per process from the built-in copies; a session only reads them (a patch replaces them whole)";
    private const string Setting = "an address the executable sets once from its options, before the first session";
    private const string Device = "the device's kept sign-in file, read once per data folder: the device outlives every session";
    private const string Bus = "the named-event bus's order counters: the bus forgets its listeners at every scene load";
    private const string Options = "a key, address or mode the executable hands the client once from its options, before the first session";
    private const string PlatformKit = "the platform kit's own state (its signed-in account, its push token, its store link): the kit outlives a sign-out, as a phone's does";
    private const string EngineRegistry = "what this type installed into the engine's own registries (sprite resolvers, generated clips), which an engine reset empties and a restart keeps";
    private const string Scratch = "a per-thread scratch list, emptied after each use";

    // Not yet owned by the session: an engine reset puts these back through their type's own reset hook, a restart
    // does not. Each moves into the session with the forwarding of src/Client/README.md, and leaves this list then.
    private const string ResetByHook = "reset at every engine reset by its type's own hook; not yet owned by the session";

    public static readonly Dictionary<string, string> Listed = new(StringComparer.Ordinal)
    {
        ["Cardlume.Blackjack.BlackjackArt.s_installed"] = EngineRegistry,
        ["Cardlume.Blackjack.BJ_ViewBettingZoneText.MSG_TAB_BET"] = Language,
        ["Cardlume.Blackjack.BJ_ViewBettingZoneText.MSG_WAITING"] = Language,
        ["Cardlume.Core.BundleManager.DevelopmentContentHost"] = Setting,
        ["Cardlume.Core.ClientSession.s_current"] = Session,
        ["Cardlume.Core.ClientSession.s_slotCount"] = Session,
        ["Cardlume.Core.EngineResetHooks.s_system"] = FrameSystem,
        ["Cardlume.Core.EngineResetWatch.s_watch"] = FrameSystem,
        ["Cardlume.Core.LocalizingManager.OnInit"] = Language,
        ["Cardlume.Core.LocalizingManager.isInit"] = Language,
        ["Cardlume.Core.LocalizingManager.language"] = Language,
        ["Cardlume.Core.Messenger.s_forgetBefore"] = Bus,
        ["Cardlume.Core.Messenger.s_sequence"] = Bus,
        ["Cardlume.Core.TableManager._instance"] = Tables,
        ["Cardlume.Lobby.LocalizingManagerSlot.s_initialised"] = Language,
        ["Cardlume.Net.WebServerSettings._helloUrl"] = Setting,
        ["Cardlume.Platform.DesktopAuthUser.s_path"] = Device,
        ["Cardlume.Platform.DesktopAuthUser.s_user"] = Device,
        ["Cardlume.SlotEngine.StateWatch.s_system"] = FrameSystem,
        ["Cardlume.SlotEngine.UtilSlot.t_animators"] = Scratch,
        ["Cardlume.SlotEngine.UtilSlot.t_players"] = Scratch,

        ["Cardlume.Baccarat.BCR_NL_HandBase.TW_SPEED"] = ResetByHook,
        ["Cardlume.Baccarat.BCR_NL_PopBaccaratMenu.X_INIT"] = ResetByHook,
        ["Cardlume.Baccarat.BCR_NL_PopBaccaratMenu.x_MOVE"] = ResetByHook,
        ["Cardlume.Baccarat.BCR_NL_PopScoreboard.Y_INIT"] = ResetByHook,
        ["Cardlume.Baccarat.BCR_NL_PopScoreboard.Y_MOVE"] = ResetByHook,
        ["Cardlume.Baccarat.BaccaratDevScenes.DeveloperMode"] = Options,

        ["Cardlume.Blackjack.BJ_CardFactory.s_instance"] = ResetByHook,
        ["Cardlume.Blackjack.BJ_ChipFactory.s_instance"] = ResetByHook,
        ["Cardlume.Blackjack.BJ_NetworkManager.s_instance"] = ResetByHook,

        ["Cardlume.CardLobby.IconJackpot.OnInit"] = ResetByHook,
        ["Cardlume.CardLobby.IconJackpot.OnReset"] = ResetByHook,
        ["Cardlume.CardLobby.PopCoinChannel.OnEnter"] = ResetByHook,
        ["Cardlume.CardLobby.PopFriendCreate.OnCreate"] = ResetByHook,
        ["Cardlume.CardLobby.PopFriendEnter.OnEnter"] = ResetByHook,
        ["Cardlume.CardLobby.ViewJackpot.MSG_HELP"] = ResetByHook,
        ["Cardlume.CardLobby.ViewJackpot.MSG_POT"] = ResetByHook,
        ["Cardlume.CardLobby.ViewJackpot.money"] = ResetByHook,
        ["Cardlume.CardLobby.ViewJackpot.money_prev"] = ResetByHook,
        ["Cardlume.CardLobby.ViewJackpot.s_onAddNotice"] = ResetByHook,
        ["Cardlume.CardLobby.ViewJackpot.s_onChangeMoney"] = ResetByHook,

        ["Cardlume.CardRooms.ChipThrow.TIME_ALPHA"] = ResetByHook,
        ["Cardlume.CardRooms.ChipThrow.TIME_ALPHA_DELAY"] = ResetByHook,
        ["Cardlume.CardRooms.ChipThrow.TIME_MOVE"] = ResetByHook,

        ["Cardlume.Core.NotBuilt.Skipped"] = ResetByHook,
        ["Cardlume.Core.SoundManager.BGM_VOLUME_MAX"] = ResetByHook,
        ["Cardlume.Core.SoundManager.instance"] = ResetByHook,
        ["Cardlume.Core.SoundManager.s_clipsRegistered"] = ResetByHook,
        ["Cardlume.Core.SoundManager.s_content"] = ResetByHook,


        ["Cardlume.Lobby.GoodsCountManager.goods_ani_cnt"] = ResetByHook,
        ["Cardlume.Lobby.PopToast.MOVE"] = ResetByHook,
        ["Cardlume.Lobby.PopToastLevelUp.INIT_Y"] = ResetByHook,
        ["Cardlume.Lobby.PopToastLevelUp.MOVE"] = ResetByHook,

        ["Cardlume.Net.WebServerData.OnChangeUseFacebook"] = ResetByHook,

        ["Cardlume.Platform.DesktopGoogleSignIn.LoginTimeout"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.authorizationEndpoint"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.clientID"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.clientSecret"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_data"] = PlatformKit,
        ["Cardlume.Platform.DesktopGoogleSignIn.tokenEndpoint"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.userInfoEndpoint"] = Options,
        ["Cardlume.Platform.DesktopServices.AdRewardCallback"] = Options,
        ["Cardlume.Platform.DesktopServices.s_adKey"] = Options,
        ["Cardlume.Platform.DesktopServices.s_storeKey"] = Options,
        ["Cardlume.Platform.FacebookManager.instance"] = PlatformKit,
        ["Cardlume.Platform.FirebaseCloudMessage.isFirst"] = PlatformKit,
        ["Cardlume.Platform.FirebaseCloudMessage.s_token"] = PlatformKit,
        ["Cardlume.Platform.GameCenterManager.instance"] = PlatformKit,
        ["Cardlume.Platform.GoogleSignInManager.WEB_CLIENT_ID"] = Options,
        ["Cardlume.Platform.GoogleSignInManager.instance"] = PlatformKit,
        ["Cardlume.Platform.InAppUtil.instance"] = PlatformKit,
        ["Cardlume.Platform.IosSupportUtil.s_instance"] = PlatformKit,

        ["Cardlume.Poker.HandObject.POS_INIT"] = ResetByHook,
        ["Cardlume.Poker.HandObject.ROT_INIT"] = ResetByHook,
        ["Cardlume.Poker.HandObject.SPREAD_DELAY"] = ResetByHook,
        ["Cardlume.Poker.HandObject.TW_SPEED"] = ResetByHook,
        ["Cardlume.Poker.HandObject.TW_SPEED_ALIGN"] = ResetByHook,
        ["Cardlume.Poker.KickManager.s_instance"] = ResetByHook,
        ["Cardlume.Poker.PopEmotiBottom.MOVE"] = ResetByHook,
        ["Cardlume.Poker.PopRoomInfo.X_INIT"] = ResetByHook,
        ["Cardlume.Poker.PopRoomInfo.x_MOVE"] = ResetByHook,

        ["Cardlume.Rewards.UIInGameMission.TW_SPEED"] = ResetByHook,
        ["Cardlume.Rewards.UIInGameMission.X_INIT"] = ResetByHook,
        ["Cardlume.Rewards.UIInGameMission.x_MOVE"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnCancelExit"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnChangeData"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnInbox"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnLobby"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnQuickClose"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnSlotInfo"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnSpectate"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.OnSwitchRoom"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.isExitReserved"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.isInboxNoti"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.isMoveable"] = ResetByHook,
        ["Cardlume.Rewards.UIOptionMenu.isSeat"] = ResetByHook,

        ["Cardlume.SlotEngine.SlotClientDataManager.s_defaults"] = ResetByHook,
        ["Cardlume.SlotEngine.SlotDeveloperMode.s_on"] = ResetByHook,
        ["Cardlume.SlotEngine.SlotHudArt.s_installed"] = EngineRegistry,
        ["Cardlume.SlotEngine.SlotMachineArt.s_installed"] = EngineRegistry,
        ["Cardlume.SlotEngine.SlotManager_Base.s_instance"] = ResetByHook,
        ["Cardlume.SlotEngine.SlotSoundNames.s_generating"] = EngineRegistry,
        ["Cardlume.SlotEngine.SlotTopUIR.pos"] = ResetByHook,
        ["Cardlume.SlotEngine.SlotmachineBridge.option_show_after_splash"] = ResetByHook,
        ["Cardlume.SlotEngine.SlotmachineBridge.s_instance"] = ResetByHook,

        ["Cardlume.Social.PopProfile.data"] = ResetByHook,
        ["Cardlume.Social.PopProfile.is_replay"] = ResetByHook,
        ["Cardlume.Social.PopProfile.tab_index"] = ResetByHook,
        ["Cardlume.Social.UIRankingBase.gameType"] = ResetByHook,
    };
}
