/*
 * Maps the full name of a static member to the reason its state may outlive a session. The keys
 * are spelled as MutableStatics.Read spells its findings, so the two can be matched by ordinal
 * string comparison: namespace, type and member joined by dots, nested types too, a property in
 * place of its backing field, and a generic type with its arity, as in cSingletonObject`1.
 * Renaming or moving a listed member therefore means changing its key. The reasons are constants
 * shared by several entries, picked per member and not per type. The table is filled through the
 * indexer, so a key written twice does not throw: the later reason quietly replaces the earlier
 * one.
 */
namespace Cardlume.Client.Tests.Structure;

/// <summary>The mutable statics of the client that stand outside the client session, each with its reason.</summary>
internal static class ProcessWideStatics
{
    /// <summary>
    /// Only the root needs this reason. Read-only SessionValue holders are passed over by the scan
    /// (MutableStatics.OwnedHolders), but the fields that lead to the session cannot be session
    /// values themselves, since finding one starts from them.
    /// </summary>
    private const string Session = "the current session itself, through which every session value is reached";
    /// <summary>
    /// The loop's registration and the static have to live equally long. If the static went with
    /// the session, the next session would register a second system beside the one the loop still
    /// holds.
    /// </summary>
    private const string FrameSystem = "a frame system registered once with the frame loop, which keeps its systems through engine resets";
    /// <summary>
    /// Also covers texts kept outside LocalizingManager, such as the two MSG_ members of
    /// BJ_ViewBettingZoneText, because they follow the language and not the player.
    /// </summary>
    private const string Language = "the language in force and its texts: a choice of the device, loaded once per process (tests put it back with LocalizingManager.Reset)";
    /// <summary>
    /// One entry is enough for all the tables: the scan reports the static field that leads to
    /// them, not the objects reached through it.
    /// </summary>
    private const string Tables = "the game's data tables, read once per process from the built-in copies; a session only reads them (a patch replaces them whole)";
    /// <summary>
    /// Narrower than Options, which also takes in keys and modes. Both rest on the value being set
    /// before any session exists, so that every session sees the same one.
    /// </summary>
    private const string Setting = "an address the executable sets once from its options, before the first session";
    private const string Device = "the device's kept sign-in file, read once per data folder: the device outlives every session";
    /// <summary>
    /// Messenger's s_table carries this reason as well as the two counters; for the table it is the
    /// second half that counts, the forgetting of listeners at a scene load.
    /// </summary>
    private const string Bus = "the named-event bus's order counters: the bus forgets its listeners at every scene load";
    private const string Options = "a key, address or mode the executable hands the client once from its options, before the first session";
    /// <summary>
    /// DesktopGoogleSignIn shows how reasons are split within one type: s_data is the kit's state,
    /// its endpoint, client and timeout fields are Options, and s_http is Http.
    /// </summary>
    private const string PlatformKit = "the platform kit's own state (its signed-in account, its push token, its store link): the kit outlives a sign-out, as a phone's does";
    /// <summary>
    /// Unlike Registry, the contents sit in the engine and the static only records what was put
    /// there. The record must be cleared along with them: if it survived an engine reset, the type
    /// would take its work as done while the engine's registries were empty.
    /// </summary>
    private const string EngineRegistry = "what this type installed into the engine's own registries (sprite resolvers, generated clips), which an engine reset empties and a restart keeps";
    /// <summary>
    /// The emptying is what makes this reason hold: a list left filled would keep its objects
    /// reachable past the session and show them to the next user on that thread. The key with `1
    /// stands for the generic definition, so one entry covers every closed form of it.
    /// </summary>
    private const string Scratch = "a per-thread scratch list, emptied after each use";
    /// <summary>
    /// Because a restart keeps the contents, what is registered must not hold on to an object of
    /// the session in force at the time, or the next session would be handed the old one.
    /// </summary>
    private const string Registry = "a registry filled at registration (after the session starts, before the first scene): a restart keeps it, an engine reset makes it afresh";
    /// <summary>
    /// Fits only where the value follows from its key alone; a value that took in anything of the
    /// signed-in player would leak into the next session. In the CryptKeys.Cache entry the key ends
    /// in a member's own name, which has nothing to do with this constant.
    /// </summary>
    private const string Cache = "a cache of values made from fixed inputs (names, keys, readers, waits): it holds the same in every session";
    /// <summary>
    /// Needed because the scan judges a field by its type, not by whether anyone writes to it. A
    /// read-only int[] is passed over, since its element type is a value, while a read-only
    /// List&lt;int&gt; is reported, since the list has fields that can be reassigned. Adding code
    /// that writes to such a table makes this reason untrue without changing what the scan finds.
    /// </summary>
    private const string FixedTable = "a fixed table that its initialiser fills and nothing writes afterwards";
    /// <summary>
    /// A client object has settable state of its own, so even a read-only field holding one is
    /// reported. Anything tied to a player, such as a sign-in header, belongs on the single
    /// request, as the client is shared by all sessions.
    /// </summary>
    private const string Http = "a shared HTTP client, made once per process as the runtime advises; it keeps no session state";
    /// <summary>
    /// Read-only seams are themselves passed over by the scan, but the list that resets them grows
    /// as they are made and so needs an entry. Dropping it with a session would leave seams that no
    /// engine reset reaches.
    /// </summary>
    private const string SeamList = "the reset of every seam and engine value, so that an engine reset reaches them all";
    /// <summary>
    /// Readings count from the start of the process, so they give a session's age only as a
    /// difference between two of them.
    /// </summary>
    private const string Clock = "the process's own clock since start, the default real-time source of the data stores";
    /// <summary>
    /// Used for the cases held in Cardlume.DevScenes. The developer switch in BaccaratDevScenes is
    /// under Options instead, because it is handed in from outside.
    /// </summary>
    private const string DeveloperScene = "a developer scene's own fixed cases (developer mode only)";

    // Other engineers change these theme folders now; the lead folds them into the session at merge.

    public static readonly Dictionary<string, string> Listed = new(StringComparer.Ordinal)
    {
        ["Cardlume.Blackjack.BJ_ViewBettingZoneText.MSG_TAB_BET"] = Language,
        ["Cardlume.Blackjack.BJ_ViewBettingZoneText.MSG_WAITING"] = Language,
        ["Cardlume.Core.BundleManager.DevelopmentContentHost"] = Setting,
        ["Cardlume.Core.ClientSession.s_current"] = Session,
        ["Cardlume.Core.ClientSession.s_slotCount"] = Session,
        ["Cardlume.Core.EngineResetWatch.s_watch"] = FrameSystem,
        ["Cardlume.Core.LocalizingManager.OnInit"] = Language,
        ["Cardlume.Core.LocalizingManager.isInit"] = Language,
        ["Cardlume.Core.LocalizingManager.language"] = Language,
        ["Cardlume.Core.Messenger.s_forgetBefore"] = Bus,
        ["Cardlume.Core.Messenger.s_sequence"] = Bus,
        ["Cardlume.Core.TableManager._instance"] = Tables,
        ["Cardlume.Net.WebServerSettings._helloUrl"] = Setting,
        ["Cardlume.Platform.DesktopAuthUser.s_path"] = Device,
        ["Cardlume.Platform.DesktopAuthUser.s_user"] = Device,
        ["Cardlume.SlotEngine.StateWatch.s_system"] = FrameSystem,
        ["Cardlume.SlotEngine.UtilSlot.t_animators"] = Scratch,
        ["Cardlume.SlotEngine.UtilSlot.t_players"] = Scratch,

        ["Cardlume.Baccarat.BCR_NL_ViewCoins.list_pos"] = FixedTable,
        ["Cardlume.Baccarat.BaccaratArt.s_cardNames"] = Cache,
        ["Cardlume.Baccarat.BaccaratArt.s_chipNames"] = Cache,
        ["Cardlume.Baccarat.BaccaratDevScenes.s_developerModeEngine"] = Options,
        ["Cardlume.Blackjack.BlackjackArt.s_installed"] = EngineRegistry,
        ["Cardlume.CardRooms.CardTables.s_tablesEngine"] = Registry,
        ["Cardlume.CardRooms.ChipObject.s_baccaratNames"] = Cache,
        ["Cardlume.CardRooms.PokerArt.s_cardNames"] = Cache,
        ["Cardlume.Core.BuiltInText.ResourceNames"] = FixedTable,
        ["Cardlume.Core.ChannelDataServices.s_default"] = Registry,
        ["Cardlume.Core.ClientSession.s_keptAtRestart"] = Session,
        ["Cardlume.Core.CommonCallback._dicWaitForSeconds"] = Cache,
        ["Cardlume.Core.CommonCallback._dicWaitForSecondsRealtime"] = Cache,
        ["Cardlume.Core.LocalizingManager._dic"] = Language,
        ["Cardlume.Core.LogManager._lstOneEvent"] = FixedTable,
        ["Cardlume.Core.Messenger.s_table"] = Bus,
        ["Cardlume.Core.MissionGameTerms.s_termsEngine"] = Registry,
        ["Cardlume.Core.RawInflater.Fixed"] = FixedTable,
        ["Cardlume.Core.Seams.s_resets"] = SeamList,
        ["Cardlume.Core.ServerPopupRoutes.s_openersEngine"] = Registry,
        ["Cardlume.Core.ServerPopupRoutes.s_popupsEngine"] = Registry,
        ["Cardlume.Core.SoundManager.s_clipsRegistered"] = EngineRegistry,
        ["Cardlume.Core.StringUtilKR._josa"] = FixedTable,
        ["Cardlume.Core.TableGameTerms.s_termsEngine"] = Registry,
        ["Cardlume.Core.cSingletonObject`1.s_found"] = Scratch,
        ["Cardlume.DevScenes.BadukiReplayCases.s_all"] = DeveloperScene,
        ["Cardlume.DevScenes.PokerReplayCases.s_all"] = DeveloperScene,
        ["Cardlume.DevScenes.TestPopNotice.Notices"] = DeveloperScene,
        ["Cardlume.Widgets.LobbySubScreens.s_namesEngine"] = Registry,
        ["Cardlume.Net.CryptKeys.Cache"] = Cache,
        ["Cardlume.Net.EventData.s_alertsEngine"] = Registry,
        ["Cardlume.Net.GameServerIO.s_standingEngine"] = Registry,
        ["Cardlume.Net.TableEntries.s_entriesEngine"] = Registry,
        ["Cardlume.Net.WebDataServices.s_default"] = Registry,
        ["Cardlume.Net.WebDataServices.SinceStart"] = Clock,
        ["Cardlume.Net.WebOptionalInt64Converter.s_values"] = FixedTable,
        ["Cardlume.Net.WebRecordReader.s_readers"] = Cache,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_authorizationEndpointEngine"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_clientIDEngine"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_clientSecretEngine"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_data"] = PlatformKit,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_http"] = Http,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_loginTimeoutEngine"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_tokenEndpointEngine"] = Options,
        ["Cardlume.Platform.DesktopGoogleSignIn.s_userInfoEndpointEngine"] = Options,
        ["Cardlume.Platform.DesktopRewardedAd.s_http"] = Http,
        ["Cardlume.Platform.DesktopServiceLog.s_entriesEngine"] = PlatformKit,
        ["Cardlume.Platform.DesktopServices.s_adKey"] = Options,
        ["Cardlume.Platform.DesktopServices.s_adRewardCallbackEngine"] = Options,
        ["Cardlume.Platform.DesktopServices.s_clock"] = Options,
        ["Cardlume.Platform.DesktopServices.s_storeKey"] = Options,
        ["Cardlume.Platform.FacebookManager.s_instanceEngine"] = PlatformKit,
        ["Cardlume.Platform.FirebaseCloudMessage.s_isFirstEngine"] = PlatformKit,
        ["Cardlume.Platform.FirebaseCloudMessage.s_token"] = PlatformKit,
        ["Cardlume.Platform.GameCenterManager.s_instanceEngine"] = PlatformKit,
        ["Cardlume.Platform.GoogleSignInManager.s_instanceEngine"] = PlatformKit,
        ["Cardlume.Platform.InAppUtil.s_instanceEngine"] = PlatformKit,
        ["Cardlume.Platform.IosSupportUtil.s_instance"] = PlatformKit,
        ["Cardlume.Platform.StoredSettingsManager.s_keys"] = Cache,
        ["Cardlume.CardLobbyServices.PopWebView.s_http"] = Http,
        ["Cardlume.SlotEngine.Reel_Base.DefaultResult"] = FixedTable,
        ["Cardlume.SlotEngine.SceneLauncherR.s_barsEngine"] = Registry,
        ["Cardlume.SlotEngine.SlotDeveloperMode.s_on"] = Options,
        ["Cardlume.SlotEngine.SlotHudArt.s_installed"] = EngineRegistry,
        ["Cardlume.SlotEngine.SlotMachineArt.s_installed"] = EngineRegistry,
        ["Cardlume.SlotEngine.SlotMachineScenes.s_harnessesEngine"] = Registry,
        ["Cardlume.SlotEngine.SlotMachineScenes.s_developerOnlyEngine"] = Registry,
        ["Cardlume.SlotEngine.SlotMachineScenes.s_scenesEngine"] = Registry,
        ["Cardlume.SlotEngine.SlotSoundNames.s_generating"] = EngineRegistry,
        ["Cardlume.SlotEngine.SlotTileArt.s_namesEngine"] = EngineRegistry,
        ["Cardlume.SlotEngine.StateWatch.s_running"] = FrameSystem,
        ["Cardlume.SlotEngine.SymbolSkeletons.s_cacheEngine"] = EngineRegistry,
        ["Cardlume.SlotEngine.TumblingDropBehaviors.s_defaults"] = FixedTable,

        ["Cardlume.Slots.Esparon.Reel_Esparon.s_fallbackStrip"] = FixedTable,
        ["Cardlume.Slots.Pazmire.Consts_Pazmire.ar_reelStopSound"] = FixedTable,
        ["Cardlume.Slots.Quorline.Consts_Quorline.ar_reelStopSound"] = FixedTable,

    };
}
