namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    /// <summary>
    /// The screens and services the named requests' reply actions reach, each a seam that the entry of the
    /// subsystem owning the screen fills (a screen nobody registered is a not-built skip) and that tests fill to
    /// see what was asked. Texts are language-file keys; the defaults look them up. Main thread only.
    /// </summary>
    public static class NamedScreens
    {
        /// <summary>A common popup request: keys of title, text, submit and cancel (empty for none), the close
        /// button and asset area, and the submit and cancel reactions.</summary>
        public readonly record struct Common(
            string Title, string Text, string Submit, string Cancel, bool UseClose, bool UseAsset,
            Action? OnSubmit = null, Action? OnCancel = null, object?[]? Args = null);

        private static readonly Seam<Action<Common>> s_openCommon = new(DefaultOpenCommon);
        private static readonly Seam<Action<string>> s_toastMiddle = new(static key => NotBuilt.Skip("pop_toastMiddle " + key, "the middle toast"));
        private static readonly Seam<Action<string>> s_openCardlumeLogin = new(static panel => NotBuilt.Skip("pop_CardlumeLogin " + panel, "the product account popup"));
        private static readonly Seam<Action<IReadOnlyList<string>>> s_setCardlumeIds = new(static _ => NotBuilt.Skip("pop_CardlumeLogin ids", "the product account popup"));
        private static readonly Seam<Func<string>> s_verificationToken = new(static () => "");
        private static readonly Seam<Action<string, string>> s_startCardlumeAccount = new(static (action, _) => NotBuilt.Skip("product account " + action, "the product account popup"));
        private static readonly Seam<Action> s_openLossLimit = new(static () => NotBuilt.Skip("pop_lossLimit", "the loss-limit popup"));
        private static readonly Seam<Action<bool>> s_openSecondPassword = new(static _ => NotBuilt.Skip("Pop_SecondPassword", "the second-password popup"));
        private static readonly Seam<Action> s_closeSecondPassword = new(static () => NotBuilt.Skip("Pop_SecondPassword close", "the second-password popup"));
        private static readonly Seam<Func<bool>> s_profileHasCommonInfo = new(static () => false);
        private static readonly Seam<Func<string>> s_pushToken = new(static () => "");
        private static readonly Seam<Func<bool>> s_isTest = new(static () => false);
        private static readonly Seam<Action> s_signOut = new(static () => NotBuilt.Skip("Sign-out", "the authentication service"));
        private static readonly Seam<Action<int, Dictionary<string, P_RoomData>?>> s_parseRooms = new(static (type, _) => NotBuilt.Skip("room list parse " + type, "the lounge manager"));
        private static readonly Seam<Func<int, string?>> s_roomListScreen = new(static _ => null);
        private static readonly Seam<Action<int>> s_moveRoom = new(static type => NotBuilt.Skip("room list move " + type, "the lounge manager"));
        private static readonly Seam<Func<string, bool>> s_isSceneActive = new(static name => GameSceneManager.sceneName == name);
        private static readonly Seam<Action<string>> s_goScene = new(static name => GameSceneManager.GetInstance()?.Go(name));
        private static readonly Seam<Action<int>> s_refreshRoomList = new(static type => NotBuilt.Skip("room list rebuild " + type, "the room list screens"));
        private static readonly Seam<Action<string?>> s_setWebSlotUrl = new(static _ => { });
        private static readonly Seam<Action<List<P_SlotMachineGameData>?>> s_setSlotChannels = new(static _ => NotBuilt.Skip("slot channel list", "the lobby slot list"));
        private static readonly Seam<Action<List<P_SlotMachineGameData>?>> s_setSlotJackpots = new(static _ => NotBuilt.Skip("slot jackpot view", "the slot room screen"));
        private static readonly Seam<Action<ToC_HISTORY_DATA>> s_initRanking = new(static _ => NotBuilt.Skip("ranking screen", "the ranking screen"));
        private static readonly Seam<Action<List<P_GameBanner>?>> s_initBigWinList = new(static _ => NotBuilt.Skip("slot big-win list", "the ranking screen"));

        /// <summary>Opens the common popup "pop_common".</summary>
        public static Action<Common> OpenCommon
        {
            get => s_openCommon.Value;
            set => s_openCommon.Value = value;
        }

        /// <summary>The middle toast "pop_toastMiddle" with one "TXT" entry of this text key.</summary>
        public static Action<string> ToastMiddle
        {
            get => s_toastMiddle.Value;
            set => s_toastMiddle.Value = value;
        }

        /// <summary>Opens the product account popup "pop_CardlumeLogin" in the named panel ("Join", "Login", "MyIds").</summary>
        public static Action<string> OpenCardlumeLogin
        {
            get => s_openCardlumeLogin.Value;
            set => s_openCardlumeLogin.Value = value;
        }

        /// <summary>Replaces the product account popup's id list.</summary>
        public static Action<IReadOnlyList<string>> SetCardlumeIds
        {
            get => s_setCardlumeIds.Value;
            set => s_setCardlumeIds.Value = value;
        }

        /// <summary>The verification token kept by the product account popup.</summary>
        public static Func<string> VerificationToken
        {
            get => s_verificationToken.Value;
            set => s_verificationToken.Value = value;
        }

        /// <summary>
        /// Goes on with a product account road after an identity verification: the verification action
        /// ("JOIN_CARDLUME_ACCOUNT" or "RESET_CARDLUME_ACCOUNT") and its token, a secret of that road.
        /// </summary>
        public static Action<string, string> StartCardlumeAccount
        {
            get => s_startCardlumeAccount.Value;
            set => s_startCardlumeAccount.Value = value;
        }

        /// <summary>Opens the loss-limit popup "pop_lossLimit" with the current setting.</summary>
        public static Action OpenLossLimit
        {
            get => s_openLossLimit.Value;
            set => s_openLossLimit.Value = value;
        }

        /// <summary>Opens "Pop_SecondPassword"; true puts it into its register mode.</summary>
        public static Action<bool> OpenSecondPassword
        {
            get => s_openSecondPassword.Value;
            set => s_openSecondPassword.Value = value;
        }

        /// <summary>Closes "Pop_SecondPassword".</summary>
        public static Action CloseSecondPassword
        {
            get => s_closeSecondPassword.Value;
            set => s_closeSecondPassword.Value = value;
        }

        /// <summary>True when the player profile screen holds game information for the key "COMMON".</summary>
        public static Func<bool> ProfileHasCommonInfo
        {
            get => s_profileHasCommonInfo.Value;
            set => s_profileHasCommonInfo.Value = value;
        }

        /// <summary>The device's push token.</summary>
        public static Func<string> PushToken
        {
            get => s_pushToken.Value;
            set => s_pushToken.Value = value;
        }

        /// <summary>The developer test flag: a set flag keeps rerolls off the wire.</summary>
        public static Func<bool> IsTest
        {
            get => s_isTest.Value;
            set => s_isTest.Value = value;
        }

        /// <summary>Signs out of the authentication service (the platform fills it).</summary>
        public static Action SignOut
        {
            get => s_signOut.Value;
            set => s_signOut.Value = value;
        }

        /// <summary>
        /// The lobby sub-screen of a game type's room list (the card rooms give it from the tables' definitions); none for
        /// a game without one, whose room-list reply is left alone.
        /// </summary>
        public static Func<int, string?> RoomListScreen
        {
            get => s_roomListScreen.Value;
            set => s_roomListScreen.Value = value;
        }

        /// <summary>Room lists by game type: parse, move-room check, show list, rebuild list.</summary>
        public static Action<int, Dictionary<string, P_RoomData>?> ParseRooms
        {
            get => s_parseRooms.Value;
            set => s_parseRooms.Value = value;
        }

        /// <summary>The lounge's move to another room of a game type's parsed list.</summary>
        public static Action<int> MoveRoom
        {
            get => s_moveRoom.Value;
            set => s_moveRoom.Value = value;
        }

        /// <summary>Whether the lobby sub-screen of this name is the active one.</summary>
        public static Func<string, bool> IsSceneActive
        {
            get => s_isSceneActive.Value;
            set => s_isSceneActive.Value = value;
        }

        /// <summary>Shows a lobby sub-screen.</summary>
        public static Action<string> GoScene
        {
            get => s_goScene.Value;
            set => s_goScene.Value = value;
        }

        /// <summary>Rebuilds the shown room list of a game type.</summary>
        public static Action<int> RefreshRoomList
        {
            get => s_refreshRoomList.Value;
            set => s_refreshRoomList.Value = value;
        }

        /// <summary>Keeps the web slot address of the web slot popup.</summary>
        public static Action<string?> SetWebSlotUrl
        {
            get => s_setWebSlotUrl.Value;
            set => s_setWebSlotUrl.Value = value;
        }

        /// <summary>Rebuilds the lobby's slot channel list.</summary>
        public static Action<List<P_SlotMachineGameData>?> SetSlotChannels
        {
            get => s_setSlotChannels.Value;
            set => s_setSlotChannels.Value = value;
        }

        /// <summary>Updates the slot room screen's jackpot view.</summary>
        public static Action<List<P_SlotMachineGameData>?> SetSlotJackpots
        {
            get => s_setSlotJackpots.Value;
            set => s_setSlotJackpots.Value = value;
        }

        /// <summary>Initialises the ranking screen with a ranking reply.</summary>
        public static Action<ToC_HISTORY_DATA> InitRanking
        {
            get => s_initRanking.Value;
            set => s_initRanking.Value = value;
        }

        /// <summary>Initialises the slot big-win list.</summary>
        public static Action<List<P_GameBanner>?> InitBigWinList
        {
            get => s_initBigWinList.Value;
            set => s_initBigWinList.Value = value;
        }

        private static void DefaultOpenCommon(Common common)
        {
            string text = common.Args is { Length: > 0 }
                ? LocalizingManager.GetStr(common.Text, common.Args)
                : LocalizingManager.GetStr(common.Text);
            var popup = CommonPopup.Create(Str(common.Title), text, Str(common.Submit), Str(common.Cancel), common.UseClose, common.UseAsset);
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
    }
}
