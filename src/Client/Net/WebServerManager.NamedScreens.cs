namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    /// <summary>
    /// The screens and services the named requests' reply actions reach, each a settable seam so that a screen
    /// built later plugs itself in and tests see what was asked. Texts are language-file keys; the defaults
    /// look them up. Main thread only.
    /// </summary>
    public static class NamedScreens
    {
        /// <summary>A common popup request: keys of title, text, submit and cancel (empty for none), the close
        /// button and asset area, and the submit and cancel reactions.</summary>
        public readonly record struct Common(
            string Title, string Text, string Submit, string Cancel, bool UseClose, bool UseAsset,
            Action? OnSubmit = null, Action? OnCancel = null, object?[]? Args = null);

        private static Action<Common> _openCommon = DefaultOpenCommon;

        /// <summary>Opens the common popup "pop_common".</summary>
        public static Action<Common> OpenCommon
        {
            get => _openCommon;
            set => _openCommon = value ?? throw new ArgumentNullException(nameof(value));
        }

        /// <summary>The middle toast "pop_toastMiddle" with one "TXT" entry of this text key.</summary>
        public static Action<string> ToastMiddle { get; set; } = DefaultToastMiddle;

        /// <summary>Opens the product account popup "pop_CardlumeLogin" in the named panel ("Join", "Login", "MyIds").</summary>
        public static Action<string> OpenCardlumeLogin { get; set; } = panel =>
            NotBuilt.Skip("pop_CardlumeLogin " + panel, "the product account popup");

        /// <summary>Replaces the product account popup's id list.</summary>
        public static Action<IReadOnlyList<string>> SetCardlumeIds { get; set; } = _ =>
            NotBuilt.Skip("pop_CardlumeLogin ids", "the product account popup");

        /// <summary>The verification token kept by the product account popup.</summary>
        public static Func<string> VerificationToken { get; set; } = static () => "";

        /// <summary>Opens "Pop_SecondPassword"; true puts it into its register mode.</summary>
        public static Action<bool> OpenSecondPassword { get; set; } = register =>
            NotBuilt.Skip("Pop_SecondPassword", "the second-password popup");

        /// <summary>Closes "Pop_SecondPassword".</summary>
        public static Action CloseSecondPassword { get; set; } = () =>
            NotBuilt.Skip("Pop_SecondPassword close", "the second-password popup");

        /// <summary>True when the player profile screen holds game information for the key "COMMON".</summary>
        public static Func<bool> ProfileHasCommonInfo { get; set; } = static () => false;

        /// <summary>The device's push token.</summary>
        public static Func<string> PushToken { get; set; } = static () => "";

        /// <summary>The developer test flag: a set flag keeps rerolls off the wire.</summary>
        public static Func<bool> IsTest { get; set; } = static () => false;

        /// <summary>Signs out of the authentication service.</summary>
        public static Action SignOut { get; set; } = static () => PlatformLoginManager.GetInstance()?.SignOut(true);

        /// <summary>Room lists by game type (1 Baduki, 2 Hold'em): parse, move-room check, show list, rebuild list.</summary>
        public static Action<int, Dictionary<string, P_RoomData>?> ParseRooms { get; set; } = (type, _) =>
            NotBuilt.Skip("room list parse " + type, "the lounge manager");

        /// <summary>The lounge's move to another Baduki room of the parsed list.</summary>
        public static Action CheckBadukiMoveRoom { get; set; } = () => NotBuilt.Skip("CheckBadukiMoveRoom", "the lounge manager");

        /// <summary>The lounge's move to another Hold'em room of the parsed list.</summary>
        public static Action CheckHoldemMoveRoom { get; set; } = () => NotBuilt.Skip("CheckHoldemMoveRoom", "the lounge manager");

        /// <summary>Whether the lobby sub-screen of this name is the active one.</summary>
        public static Func<string, bool> IsSceneActive { get; set; } = name => GameSceneManager.sceneName == name;

        /// <summary>Shows a lobby sub-screen.</summary>
        public static Action<string> GoScene { get; set; } = name => GameSceneManager.GetInstance()?.Go(name);

        /// <summary>Rebuilds the shown room list of a game type.</summary>
        public static Action<int> RefreshRoomList { get; set; } = type =>
            NotBuilt.Skip("room list rebuild " + type, "the room list screens");

        /// <summary>Keeps the web slot address of the web slot popup.</summary>
        public static Action<string?> SetWebSlotUrl { get; set; } = _ => { };

        /// <summary>Rebuilds the lobby's slot channel list.</summary>
        public static Action<List<P_SlotMachineGameData>?> SetSlotChannels { get; set; } = _ =>
            NotBuilt.Skip("slot channel list", "the lobby slot list");

        /// <summary>Updates the slot room screen's jackpot view.</summary>
        public static Action<List<P_SlotMachineGameData>?> SetSlotJackpots { get; set; } = _ =>
            NotBuilt.Skip("slot jackpot view", "the slot room screen");

        /// <summary>Initialises the ranking screen with a ranking reply.</summary>
        public static Action<ToC_HISTORY_DATA> InitRanking { get; set; } = _ =>
            NotBuilt.Skip("ranking screen", "the ranking screen");

        /// <summary>Initialises the slot big-win list.</summary>
        public static Action<List<P_GameBanner>?> InitBigWinList { get; set; } = _ =>
            NotBuilt.Skip("slot big-win list", "the ranking screen");

        /// <summary>Puts every seam back to its default.</summary>
        public static void Reset()
        {
            _openCommon = DefaultOpenCommon;
            ToastMiddle = DefaultToastMiddle;
            OpenCardlumeLogin = panel => NotBuilt.Skip("pop_CardlumeLogin " + panel, "the product account popup");
            SetCardlumeIds = _ => NotBuilt.Skip("pop_CardlumeLogin ids", "the product account popup");
            VerificationToken = static () => "";
            OpenSecondPassword = _ => NotBuilt.Skip("Pop_SecondPassword", "the second-password popup");
            CloseSecondPassword = () => NotBuilt.Skip("Pop_SecondPassword close", "the second-password popup");
            ProfileHasCommonInfo = static () => false;
            PushToken = static () => "";
            IsTest = static () => false;
            SignOut = static () => PlatformLoginManager.GetInstance()?.SignOut(true);
            ParseRooms = (type, _) => NotBuilt.Skip("room list parse " + type, "the lounge manager");
            CheckBadukiMoveRoom = () => NotBuilt.Skip("CheckBadukiMoveRoom", "the lounge manager");
            CheckHoldemMoveRoom = () => NotBuilt.Skip("CheckHoldemMoveRoom", "the lounge manager");
            IsSceneActive = name => GameSceneManager.sceneName == name;
            GoScene = name => GameSceneManager.GetInstance()?.Go(name);
            RefreshRoomList = type => NotBuilt.Skip("room list rebuild " + type, "the room list screens");
            SetWebSlotUrl = _ => { };
            SetSlotChannels = _ => NotBuilt.Skip("slot channel list", "the lobby slot list");
            SetSlotJackpots = _ => NotBuilt.Skip("slot jackpot view", "the slot room screen");
            InitRanking = _ => NotBuilt.Skip("ranking screen", "the ranking screen");
            InitBigWinList = _ => NotBuilt.Skip("slot big-win list", "the ranking screen");
        }

        private static void DefaultOpenCommon(Common common)
        {
            string text = common.Args is { Length: > 0 }
                ? LocalizingManager.GetStr(common.Text, common.Args)
                : LocalizingManager.GetStr(common.Text);
            var popup = PopCommon.Create(Str(common.Title), text, Str(common.Submit), Str(common.Cancel), common.UseClose, common.UseAsset);
            if (common.OnSubmit is { } submit)
            {
                popup.OnSubmit = submit;
            }
            if (common.OnCancel is { } cancel)
            {
                popup.OnCancel = cancel;
            }
        }

        private static string Str(string key) => key.Length == 0 ? "" : LocalizingManager.GetStr(key);

        private static void DefaultToastMiddle(string key) => NotBuilt.Skip("pop_toastMiddle " + key, "the middle toast");
    }
}
