using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// One seat of the Baccarat table: avatar, name, money, the round's total bet, the markers of the areas bet on and
/// the leave badge, redrawn from the seat's record. My own seat glows; a player who sits down after I entered the
/// table gets the entrance effect.
/// </summary>
public sealed class BCR_NL_ViewPlayer : Component
{
    public const string WaitExitKey = "baccarat_player_waitexit";

    public static readonly Color COLOR_PLAYER = Color.FromRgba32(255, 255, 255, 255);
    public static readonly Color COLOR_OTHER = Color.FromRgba32(255, 172, 172, 255);

    public int index_seat;
    public Node? ui;
    public Node? go_bet;
    public Text? tf_bet;
    public Text? tf_money;
    public Text? tf_name;
    public Node? waitExit;
    public Text? tf_waitExit;
    public Node? fx_intro;
    public Node? fx_idle;
    public BCR_NL_ViewBetMini? viewBCRBetMini;
    public Node? profile;
    public Image? texture_avatar;

    /// <summary>The face picture of the player's avatar number, drawn over <see cref="texture_avatar"/>.</summary>
    public RawImage? face_avatar;
    public C_BaccaratPlayer_NL? data;
    public bool isFxReady;

    private Action<int>? _onChange;
    private Action<int>? _onChangeProfile;
    private Action? _onEnterGame;
    private Action? _onSeat;
    private BCR_NL_PlayerDataManager? _seats;
    private BCR_NL_GameData? _game;
    private bool _avatarDrawn;
    private string? _avatarShown;
    private string? _nicknameShown;

    public C_BaccaratPlayer_NL? GetData() => data;

    protected override void OnWake()
    {
        ui = Node.Find("ui");
        go_bet = ui?.Find("go_bet");
        tf_bet = go_bet?.Find("tf")?.GetComponent<Text>();
        tf_money = ui?.Find("tf_money")?.GetComponent<Text>();
        tf_name = ui?.Find("tf_name")?.GetComponent<Text>();
        waitExit = ui?.Find("waitExit");
        tf_waitExit = waitExit?.Find("tf")?.GetComponent<Text>();
        fx_intro = ui?.Find("fx_intro");
        fx_idle = ui?.Find("fx_idle");
        viewBCRBetMini = ui?.Find("viewBCRBetMini")?.GetComponent<BCR_NL_ViewBetMini>();
        profile = Node.Find("profile");
        texture_avatar = profile?.Find("avatar/texture")?.GetComponent<Image>();
        face_avatar = profile?.Find("avatar/face")?.GetComponent<RawImage>();
        waitExit?.SetActive(false);
        if (tf_waitExit is not null)
        {
            tf_waitExit.Content = LocalizingManager.GetStr(WaitExitKey);
        }
    }

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        _onChangeProfile ??= OnChangeProfile;
        _onEnterGame ??= () => isFxReady = true;
        _onSeat ??= Display;
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onChange;
        _seats.OnChangeProfile += _onChangeProfile;
        _game = BCR_NL_GameData.GetInstance();
        _game.OnChangeMySeatIndex += _onSeat;
        BCR_NL_GameManager.Instance.OnEnterGame += _onEnterGame;
        data = _seats.GetData(index_seat);
        Display();
    }

    protected override void OnHide()
    {
        if (_seats is not null)
        {
            _seats.OnChange -= _onChange;
            _seats.OnChangeProfile -= _onChangeProfile;
            _seats = null;
        }
        if (_game is not null)
        {
            _game.OnChangeMySeatIndex -= _onSeat;
            _game = null;
        }
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnEnterGame -= _onEnterGame;
        }
    }

    private void OnChange(int seat)
    {
        if (seat != index_seat)
        {
            return;
        }
        data = BCR_NL_PlayerDataManager.GetInstance().GetData(seat);
        Display();
    }

    private void OnChangeProfile(int seat)
    {
        if (seat == index_seat)
        {
            Display();
        }
    }

    /// <summary>Whether this seat is shown as the own seat (in a replay: the seat of the replayed player).</summary>
    public bool IsMine()
    {
        var game = BCR_NL_GameData.GetInstance();
        if (game.isReplay)
        {
            return data is not null && data.Nickname == ReplayBaccarat.nickname;
        }
        return game.mySeatIndex != 0 && game.mySeatIndex == index_seat;
    }

    public void Display()
    {
        if (data is null)
        {
            SetText(tf_name, "");
            SetText(tf_money, "");
            SetText(tf_bet, "");
            ui?.SetActive(false);
            profile?.SetActive(false);
            waitExit?.SetActive(false);
            go_bet?.SetActive(false);
            fx_intro?.SetActive(false);
            fx_idle?.SetActive(false);
            viewBCRBetMini?.Reset();
            return;
        }
        long total = data.GetTotalBet();
        bool wasShown = ui?.ActiveSelf ?? false;
        bool mine = IsMine();
        SetText(tf_name, data.Nickname);
        if (BCR_NL_GameData.GetInstance().step != BaccaratGameStep.GAMERESULT)
        {
            SetText(tf_money, StringUtil.ParseMoney(data.Coin));
        }
        var colour = mine ? COLOR_PLAYER : COLOR_OTHER;
        if (tf_name is not null)
        {
            tf_name.Color = colour;
        }
        if (tf_money is not null)
        {
            tf_money.Color = colour;
        }
        ShowAvatar();
        ui?.SetActive(true);
        profile?.SetActive(true);
        waitExit?.SetActive(data.ExitReserved);
        viewBCRBetMini?.Init(data.Betting);
        bool hasBet = total >= 1;
        go_bet?.SetActive(hasBet);
        SetText(tf_bet, hasBet ? StringUtil.ParseMoney(total) : "");
        fx_idle?.SetActive(mine);
        if (isFxReady && !wasShown)
        {
            fx_intro?.SetActive(false);
            fx_intro?.SetActive(true);
        }
    }

    /// <summary>
    /// The seat's avatar: the face of the player's avatar number (the default avatar's without one), over the
    /// generated portrait of the nickname that shows while the face loads or when it has no picture.
    /// </summary>
    private void ShowAvatar()
    {
        if (texture_avatar is null || data is null)
        {
            return;
        }
        // Shown already for this player: a seat's update changes the picture only when the avatar or the name does.
        if (_avatarDrawn && data.Avatar == _avatarShown && data.Nickname == _nicknameShown)
        {
            return;
        }
        _avatarDrawn = true;
        _avatarShown = data.Avatar;
        _nicknameShown = data.Nickname;
        texture_avatar.SpriteName = ArtNames.Avatar(string.IsNullOrEmpty(data.Nickname) ? "?" : data.Nickname);
        if (face_avatar is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(face_avatar, ViewAvatarCircle.GetFile(data.Avatar), null));
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null && text.Content != value)
        {
            text.Content = value;
        }
    }
}
