using System.Numerics;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// One seat's view: name, money, bet amount, turn bar, wait and exit marks, the made-hand text and its effect,
/// the win and lose looks, the all-in, side-bet and limit-bet marks, the avatar and character pictures and the
/// room-master mark. It follows the seat model's events for its own seat; everything else is driven by the
/// table and the scene flow. Its content ("go") shows only while a player sits there.
/// </summary>
public sealed partial class Playarea : Component
{
    public const string OWN_SEAT_NAME = "playarea1";

    private const float TurnBarTotalSeconds = 10f;

    // The seats of the five-seat table, whose seat views register here.
    private const int SeatViews = 5;

    private static readonly SessionValue<Playarea?[]> s_ar_playareaSession = new(static () => new Playarea?[SeatViews]);

    /// <summary>Every seat view registers itself at its index when created.</summary>
    public static Playarea?[] ar_playarea
    {
        get => s_ar_playareaSession.Value;
        set => s_ar_playareaSession.Value = value;
    }

    public static readonly Color32 COLOR_WIN_LOW = new(58, 18, 12, 255);
    public static readonly Color32 COLOR_WIN_MIDDLE = new(92, 0, 42, 255);
    public static readonly Color32 COLOR_WIN_HIGH = new(58, 18, 12, 255);
    public static readonly Color32 COLOR_WIN_PROFILE_LOW = new(23, 22, 53, 255);
    public static readonly Color32 COLOR_WIN_PROFILE_MIDDLE = new(152, 0, 69, 255);
    public static readonly Color32 COLOR_WIN_PROFILE_HIGH = new(180, 120, 15, 255);

    /// <summary>The seat index, a setting of the scene.</summary>
    public int index;

    public PlayareaState state;

    /// <summary>The hand value last shown by <see cref="DisplayMade"/>.</summary>
    public int hand;

    /// <summary>When the turn bar was started, in real seconds since start-up (the clock of the turn's cut-off).</summary>
    public double time_start;
    public TimeSpan time_span;
    public TimeSpan time_total = TimeSpan.FromSeconds(TurnBarTotalSeconds);

    /// <summary>Real time of the last tick sound.</summary>
    public float time_sound;

    /// <summary>Time stamp of the last player-state notice applied.</summary>
    public long time_state;

    /// <summary>The seat's player as last shown.</summary>
    public C_PlayerInfo? p_playerInfo;

    /// <summary>The running auto-hide of the made effect.</summary>
    public Routine? routine_fxMade;

    public Node go = null!;
    public Node ui = null!;
    public Text tf_name = null!;
    public Text tf_gold = null!;
    public Node tf_waitExit = null!;
    public UITimebar? timebar;
    public Node spr_img_profile_bg = null!;
    public Image spr_img_profile_bg_win = null!;
    public Node panel_bg = null!;
    public Text tf_betting = null!;
    public Node spr_turn = null!;
    public Node bg_winner_high = null!;
    public Node bg_winner_middle = null!;
    public Node bg_winner_low = null!;
    public Node made = null!;
    public Text made_tf = null!;
    public Node winner = null!;
    public Text winner_tf_made = null!;
    public Image winner_spr_bg = null!;
    public Node allin = null!;
    public Node allin_out = null!;
    public Node sidebet = null!;
    public Node limitbet = null!;
    public Node go_wait = null!;
    public Node go_selecting = null!;
    public Node? fx_made;
    public Node? fx_made_Glow;
    public RawImage avatar = null!;
    public Image? avatar_initials;
    public RawImage girl = null!;
    public Node spr_master = null!;
    public Node spr_membership = null!;
    public Node pos_chip = null!;

    private Vector3 _uiPosition;
    private Vector3 _avatarScale;
    private Vector3 _girlScale;
    private Vector3 _initialsScale;
    private bool _subscribed;
    private Action<int, C_PlayerInfo>? _onAdd;
    private Action<int, C_PlayerInfo>? _onUpdate;
    private Action<int, C_PlayerInfo>? _onRemove;
    private Action<int, uint, long>? _onUpdateState;
    private Action? _onCloseBet;
    private Action? _hideFxMade;
    private Action? _playMyTurn;
    private Action? _hideMissingPictures;

    /// <summary>The registered seat view of an index; none outside 0 to 4.</summary>
    public static Playarea? GetPlayarea(int index) =>
        index >= 0 && index < ar_playarea.Length && ar_playarea[index].IsLive() ? ar_playarea[index] : null;

    /// <summary>A player sits here (the seat's content is shown).</summary>
    public bool IsEnable() => go.ActiveInHierarchy;

    /// <summary>Where this seat's chips start: the seat's place plus that of its "pos_chip".</summary>
    public Vector3 GetPositionChip() => Node.LocalPosition + pos_chip.LocalPosition;

    /// <summary>Shows or hides the room-master mark.</summary>
    public void SetMaster(bool visible) => spr_master.SetActive(visible);

    /// <summary>Shows or hides the mark of a player choosing cards.</summary>
    public void Selecting(bool on) => go_selecting.SetActive(on);

    /// <summary>The bet amount as short money text; nothing below 1.</summary>
    public void DisplayBettingMoney(long betMoney)
    {
        tf_betting.Content = betMoney >= 1 ? StringUtil.ParseMoney(betMoney) : "";
    }

    protected override void OnWake()
    {
        FindParts();
        _uiPosition = ui.LocalPosition;
        _avatarScale = avatar.Node.LocalScale;
        _girlScale = girl.Node.LocalScale;
        _initialsScale = avatar_initials?.Node.LocalScale ?? Vector3.One;
        spr_master.SetActive(false);
        spr_membership.SetActive(false);
        fx_made?.SetActive(false);
        // A seat starts plain: no marks, no made hand, the plain frame.
        tf_waitExit.SetActive(false);
        go_wait.SetActive(false);
        go_selecting.SetActive(false);
        made.SetActive(false);
        ResetBettingResult();
        state = PlayareaState.None;
        DisplayPlayareaState();
        if (index >= 0 && index < ar_playarea.Length)
        {
            ar_playarea[index] = this;
        }
    }

    protected override void OnShow()
    {
        go.SetActive(false);
        Subscribe();
    }

    protected override void OnHide()
    {
        Unsubscribe();
        tf_name.Content = "";
        tf_gold.Content = "";
        tf_betting.Content = "";
        avatar.Node.SetActive(false);
        girl.Node.SetActive(false);
        tf_waitExit.SetActive(false);
        go_wait.SetActive(false);
        go_selecting.SetActive(false);
        state = PlayareaState.None;
        DisplayPlayareaState();
        ResetMade();
        ResetBettingResult();
    }

    protected override void OnDestroy()
    {
        if (index >= 0 && index < ar_playarea.Length && ReferenceEquals(ar_playarea[index], this))
        {
            ar_playarea[index] = null;
        }
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }
        _onAdd ??= OnAddPlayer;
        _onUpdate ??= OnUpdatePlayer;
        _onRemove ??= OnRemovePlayer;
        _onUpdateState ??= OnUpdateState;
        _onCloseBet ??= OnCloseBet;
        var seats = PlayerInfoManager.GetInstance();
        seats.OnAdd += _onAdd;
        seats.OnUpdate += _onUpdate;
        seats.OnRemove += _onRemove;
        seats.OnUpdateState += _onUpdateState;
        ViewBet.OnClose += _onCloseBet;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        var seats = PlayerInfoManager.GetInstance();
        seats.OnAdd -= _onAdd;
        seats.OnUpdate -= _onUpdate;
        seats.OnRemove -= _onRemove;
        seats.OnUpdateState -= _onUpdateState;
        ViewBet.OnClose -= _onCloseBet;
        _subscribed = false;
    }

    private void OnAddPlayer(int seat, C_PlayerInfo player)
    {
        if (seat != index)
        {
            return;
        }
        go.SetActive(true);
        DisplayPlayer(player);
    }

    private void OnUpdatePlayer(int seat, C_PlayerInfo player)
    {
        if (seat == index)
        {
            DisplayPlayer(player);
        }
    }

    private void OnRemovePlayer(int seat, C_PlayerInfo player)
    {
        if (seat == index)
        {
            go.SetActive(false);
        }
    }

    /// <summary>The wait and exit marks follow the player-state bits; a notice older than the last one applied is ignored.</summary>
    private void OnUpdateState(int seat, uint playerState, long time)
    {
        if (seat != index || (time != 0 && time <= time_state))
        {
            return;
        }
        if (time != 0)
        {
            time_state = time;
        }
        tf_waitExit.SetActive((playerState & (uint)PlayerState.WaitExit) != 0);
        go_wait.SetActive((playerState & (uint)PlayerState.WaitGame) != 0);
    }

    private void OnCloseBet() => DisplayBettingMoney(0);

    private void DisplayPlayer(C_PlayerInfo player)
    {
        p_playerInfo = player;
        tf_name.Content = player.Nickname ?? "";
        tf_gold.Content = StringUtil.ParseMoney(player.Money);
        DisplayBettingMoney(player.BetMoney);
        if (avatar_initials is not null)
        {
            avatar_initials.SpriteName = ArtNames.Avatar(string.IsNullOrEmpty(player.Nickname) ? "?" : player.Nickname);
        }
        _hideMissingPictures ??= HideMissingPictures;
        string costume = string.IsNullOrEmpty(player.Costume) ? GirlCharInfoData.DEFAULT_COSTUME : player.Costume;
        StartRoutine(BundleManager.ProcessDisplayTexture(avatar, ViewAvatar.GetFile(player.Avatar), _hideMissingPictures));
        StartRoutine(BundleManager.ProcessDisplayTexture(girl, SlotCostume.GetFile(costume), _hideMissingPictures));
        spr_membership.SetActive(!string.IsNullOrEmpty(player.Membership));
    }

    /// <summary>A picture whose texture did not load shows nothing (the initials stay visible under the avatar).</summary>
    private void HideMissingPictures()
    {
        if (avatar.Texture is null)
        {
            avatar.Node.SetActive(false);
        }
        if (girl.Texture is null)
        {
            girl.Node.SetActive(false);
        }
    }

    private void FindParts()
    {
        go = Required("go");
        ui = Required("go/ui");
        tf_name = RequiredText("go/ui/tf_name");
        tf_gold = RequiredText("go/ui/tf_gold");
        tf_waitExit = Required("go/ui/tf_waitExit");
        timebar = Node.Find("go/ui/timebar")?.GetComponent<UITimebar>();
        spr_img_profile_bg = Required("go/ui/spr_img_profile_bg");
        spr_img_profile_bg_win = Required("go/ui/spr_img_profile_bg_win").GetComponent<Image>()!;
        panel_bg = Required("go/panel_bg");
        tf_betting = RequiredText("go/panel_bg/tf_betting");
        spr_turn = Required("go/panel_bg/spr_turn");
        bg_winner_high = Required("go/panel_bg/bg_winner_high");
        bg_winner_middle = Required("go/panel_bg/bg_winner_middle");
        bg_winner_low = Required("go/panel_bg/bg_winner_low");
        made = Required("go/made");
        made_tf = RequiredText("go/made/tf");
        winner = Required("go/winner");
        winner_tf_made = RequiredText("go/winner/tf_made");
        winner_spr_bg = Required("go/winner/spr_bg").GetComponent<Image>()!;
        allin = Required("go/allin");
        allin_out = Required("go/allin_out");
        sidebet = Required("go/sidebet");
        limitbet = Required("go/limitbet");
        go_wait = Required("go/go_wait");
        go_selecting = Required("go/go_selecting");
        fx_made = Node.Find("go/fx_made");
        fx_made_Glow = Node.Find("go/fx_made/fx/fx_made_Glow_03");
        avatar = Required("go/profile/avatar/texture").GetComponent<RawImage>()!;
        avatar_initials = Node.Find("go/profile/avatar/initials")?.GetComponent<Image>();
        girl = Required("go/profile/girl/texture").GetComponent<RawImage>()!;
        spr_master = Required("go/profile/spr_master");
        spr_membership = Required("go/profile/spr_membership");
        pos_chip = Required("go/pos_chip");
    }

    private Node Required(string path) =>
        Node.Find(path) ?? throw new InvalidOperationException($"The seat \"{Node.Name}\" has no \"{path}\".");

    private Text RequiredText(string path) =>
        Required(path).GetComponent<Text>() ?? throw new InvalidOperationException($"\"{path}\" of the seat \"{Node.Name}\" is not a text.");
}
