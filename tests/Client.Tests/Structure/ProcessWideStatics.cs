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
        ["Cardlume.Lobby.LocalizingManagerSlot.s_initialised"] = Language,
        ["Cardlume.Net.WebServerSettings._helloUrl"] = Setting,
        ["Cardlume.Platform.DesktopAuthUser.s_path"] = Device,
        ["Cardlume.Platform.DesktopAuthUser.s_user"] = Device,
        ["Cardlume.SlotEngine.StateWatch.s_system"] = FrameSystem,
        ["Cardlume.SlotEngine.UtilSlot.t_animators"] = Scratch,
        ["Cardlume.SlotEngine.UtilSlot.t_players"] = Scratch,

    };
}
