using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.CardLobbyServices;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The card lobby, a sub-screen of the lobby scene: the channel panel with its game and lounge tabs, the jackpot
/// ticker, the room-list button of the Baduki tab and the way back to the casino lobby (its button and the back
/// key). It is the owner of the channel panel: pressed channels and lounge entries go to <see cref="CardLobbyRoads"/>.
/// It binds the two safe buttons' presses to their components, which open the safe on their side.
/// </summary>
public sealed class SceneCardLobby : Component
{
    public const string SceneName = "SceneCardLobby";
    public const string ProfileScreen = "ScenePlayerProfile";
    public const string FriendScreen = "SceneCardFriend";

    /// <summary>The lobby's settings and mini-game sub-screens, opened by name.</summary>
    public const string SettingScreen = "SceneSetting";
    public const string MiniGameScreen = "SceneMiniGame";

    public const string SafeChipButton = "btn_safeChip";
    public const string SafeCoinButton = "btn_safeCoin";

    public UIChannel? channel;
    public Button? btn_back;
    public Button? btn_roomList;
    public Button? btn_bag;
    public Button? btn_piggy;
    public Button? btn_setting;
    public Button? btn_minigame;
    public Button? btn_jackpot;
    public Button? btn_profile;
    public Button? btn_friend;
    public Button? btn_safeChip;
    public Button? btn_safeCoin;

    private Action? _onBack;
    private Action? _onBag;
    private Action? _onPiggy;
    private Action? _onSetting;
    private Action? _onMiniGame;
    private Action? _onJackpot;
    private Action? _onProfile;
    private Action? _onFriend;
    private Action? _onRoomList;
    private Action? _onSafeChip;
    private Action? _onSafeCoin;
    private Action<int>? _onChangeTab;

    protected override void OnWake()
    {
        channel = Node.GetComponentInChildren<UIChannel>(true);
        if (channel is not null)
        {
            channel.OnSelect = CardLobbyRoads.EnterChannel;
            channel.OnLoungeSelect = CardLobbyRoads.EnterLounge;
        }
        btn_back = Node.Find("top/btn_back")?.GetComponent<Button>();
        btn_roomList = Node.Find("btn_roomList")?.GetComponent<Button>();
        btn_roomList?.Node.SetActive(false);
        btn_bag = Node.Find("top/btn_bag")?.GetComponent<Button>();
        btn_piggy = Node.Find("top/btn_piggy")?.GetComponent<Button>();
        btn_setting = Node.Find("btn_setting")?.GetComponent<Button>();
        btn_minigame = Node.Find("btn_minigame")?.GetComponent<Button>();
        btn_jackpot = Node.Find("btn_jackpot")?.GetComponent<Button>();
        btn_profile = Node.Find("top/btn_profile")?.GetComponent<Button>();
        btn_friend = Node.Find("btn_friend")?.GetComponent<Button>();
        btn_safeChip = Node.Find(SafeChipButton)?.GetComponent<Button>();
        btn_safeCoin = Node.Find(SafeCoinButton)?.GetComponent<Button>();
        _onSafeChip = btn_safeChip?.GetComponent<BtnSafeBoxChip>() is { } chip ? chip.OnClick : null;
        _onSafeCoin = btn_safeCoin?.GetComponent<BtnSafeBoxCoin>() is { } coin ? coin.OnClick : null;
    }

    protected override void OnShow()
    {
        _onBack ??= OnClickBack;
        _onRoomList ??= OnClickRoomList;
        _onChangeTab ??= OnChangeTab;
        btn_back?.OnClick.AddListener(_onBack);
        btn_roomList?.OnClick.AddListener(_onRoomList);
        // The bag (mail, avatars, memberships) and the piggy bank belong to the shop screens, which register them by name.
        _onBag ??= static () => ServerPopupRoutes.OpenPopup("PopCardBag", null);
        _onPiggy ??= static () => ServerPopupRoutes.OpenPopup("PopPiggy", null);
        btn_bag?.OnClick.AddListener(_onBag);
        btn_piggy?.OnClick.AddListener(_onPiggy);
        _onSetting ??= OnClickSetting;
        btn_setting?.OnClick.AddListener(_onSetting);
        _onMiniGame ??= OnClickMiniGame;
        btn_minigame?.OnClick.AddListener(_onMiniGame);
        _onJackpot ??= static () => CardLobbyRoads.GoScreen(Consts.SCENE_JACKPOT);
        btn_jackpot?.OnClick.AddListener(_onJackpot);
        // The player's profile pages are a lobby sub-screen of the player pages, reached by name.
        _onProfile ??= static () => CardLobbyRoads.GoScreen(ProfileScreen);
        btn_profile?.OnClick.AddListener(_onProfile);
        _onFriend ??= static () => CardLobbyRoads.GoScreen(FriendScreen);
        btn_friend?.OnClick.AddListener(_onFriend);
        if (_onSafeChip is not null)
        {
            btn_safeChip!.OnClick.AddListener(_onSafeChip);
        }
        if (_onSafeCoin is not null)
        {
            btn_safeCoin!.OnClick.AddListener(_onSafeCoin);
        }
        UIChannel.OnChangeTab += _onChangeTab;
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        SceneLobby.PlayBGM();
    }

    protected override void OnHide()
    {
        btn_back?.OnClick.RemoveListener(_onBack!);
        btn_roomList?.OnClick.RemoveListener(_onRoomList!);
        btn_bag?.OnClick.RemoveListener(_onBag!);
        btn_piggy?.OnClick.RemoveListener(_onPiggy!);
        btn_setting?.OnClick.RemoveListener(_onSetting!);
        btn_minigame?.OnClick.RemoveListener(_onMiniGame!);
        btn_jackpot?.OnClick.RemoveListener(_onJackpot!);
        btn_profile?.OnClick.RemoveListener(_onProfile!);
        btn_friend?.OnClick.RemoveListener(_onFriend!);
        if (_onSafeChip is not null)
        {
            btn_safeChip!.OnClick.RemoveListener(_onSafeChip);
        }
        if (_onSafeCoin is not null)
        {
            btn_safeCoin!.OnClick.RemoveListener(_onSafeCoin);
        }
        UIChannel.OnChangeTab -= _onChangeTab;
        if (BackManager.GetInstance() is { } back)
        {
            back.RemoveEvent(Node);
        }
    }

    /// <summary>Back to the casino lobby.</summary>
    public void OnClickBack() => CardLobbyRoads.GoScreen(SceneLobby.SceneName);

    /// <summary>The settings sub-screen.</summary>
    public void OnClickSetting() => CardLobbyRoads.GoScreen(SettingScreen);

    /// <summary>The roulette mini-game sub-screen.</summary>
    public void OnClickMiniGame() => CardLobbyRoads.GoScreen(MiniGameScreen);

    /// <summary>The room list of the game whose tab is shown.</summary>
    public void OnClickRoomList() => RoomList(UIChannel.index_type)?.Invoke();

    /// <summary>
    /// The opening of a tab's room list: the lounge entry of the tab's game that has a room list opens it (Baduki's and
    /// Hold'em's send their room-list requests); none for a tab whose game has no room list.
    /// </summary>
    public static Action? RoomList(int tab) =>
        CardTables.OfChannelTab(tab)?.Lounge.Entries.FirstOrDefault(static entry => entry.RoomListScreen is not null)?.Open;

    private void OnChangeTab(int tab) => btn_roomList?.Node.SetActive(RoomList(tab) is not null);
}
