using System.Globalization;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// A seat's profile: avatar, nickname and balance, the own-seat mark, the leave-reserved notice, the all-in effect
/// and the burst when chips come back. A touch opens the player's statistics, or gives up one of the signed-in
/// player's extra seats.
/// </summary>
public sealed partial class BJ_ViewProfile : Component
{
    public static readonly Color COLOR_NONE = Color.FromRgba32(251, 246, 249);
    public static readonly Color COLOR_MINE = Color.FromRgba32(240, 243, 27);

    public const string AvatarFolder = "Assets/AssetBundle/texture/profile_circle/";
    public const string EmptyAvatar = "AVT00";

    private const float ReturnDelay = 0.5f;
    private const float RewardDelay = 2f;

    public int index_seat;
    public Node? go;
    public RawImage? texture_avatar;

    /// <summary>The generated avatar picture shown until (or instead of) the downloaded one.</summary>
    public Image? img_avatar;
    public Node? img_line;
    public Text? tf_nickname;
    public Text? tf_chip;
    public Node? go_reserveExit;
    public Button? btn;
    public readonly List<Node> list_fx = [];
    public Node? fx_allin;
    public C_BJPlayerSeatInfo? data_playerSeat;
    public C_BJPlayerInfo? data_player;
    public bool isActive;
    public bool isSeatOut;

    private readonly List<int> _split = [];

    /// <summary>The downloadable-content key of a round avatar picture.</summary>
    public static string GetAvatarFile(string? avatar) =>
        AvatarFolder + (string.IsNullOrEmpty(avatar) || avatar == "0" ? EmptyAvatar : avatar) + ".png";

    public void DisplayProfile()
    {
        if (data_playerSeat is null || data_player is null)
        {
            return;
        }
        bool mine = BJ_Me.Is(data_playerSeat.pid);
        img_line?.SetActive(data_playerSeat.isMainSeat && mine);
        if (tf_nickname is not null)
        {
            tf_nickname.Content = data_player.nickname;
            bool highlight = mine || (BJ_GameData.GetInstance().isReplay && data_player.nickname == ReplayBlackjack.nickname);
            tf_nickname.Color = highlight ? COLOR_MINE : COLOR_NONE;
        }
        if (img_avatar is not null)
        {
            img_avatar.SpriteName = ArtNames.Avatar(string.IsNullOrEmpty(data_player.nickname) ? "?" : data_player.nickname);
        }
        if (texture_avatar is not null && texture_avatar.Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_avatar, GetAvatarFile(data_player.avatar), null));
        }
        go_reserveExit?.SetActive(data_player.IsWaitExit());
    }

    /// <summary>The all-in effect of the player whose main seat this is, once the round has started.</summary>
    public void DisplayAllin(C_BJPlayerSeatInfo record)
    {
        var data = BJ_GameData.GetInstance();
        if (data.data_status is null || fx_allin is null
            || BJ_PlayerSeatManager.GetInstance().GetMainSeat(record.pid) != index_seat)
        {
            return;
        }
        bool broke = BJ_PlayerMoneyManager.GetInstance().GetMoney(record.pid) < 1;
        if (data.CurrentStatusType == BJStatusType.SelectBet)
        {
            if (broke && !fx_allin.ActiveSelf)
            {
                SoundManager.GetInstance().PlaySFX("BJ_SFX_MAXBET");
            }
            fx_allin.SetActive(broke);
        }
        else if (broke)
        {
            fx_allin.SetActive(true);
        }
    }

    /// <summary>The balance of a main seat; left alone while chips are on their way unless forced.</summary>
    public void DisplayMoney(bool isForce)
    {
        if (data_playerSeat is not { isMainSeat: true } seat || tf_chip is null)
        {
            return;
        }
        if (!isForce)
        {
            var data = BJ_GameData.GetInstance();
            if (data.CurrentStatusType is BJStatusType.Blank or BJStatusType.BlackJack or BJStatusType.DealerTurn
                || data.actionType == BJActionType.Surrender)
            {
                return;
            }
        }
        tf_chip.Content = StringUtil.ParseMoney(BJ_PlayerMoneyManager.GetInstance().GetMoney(seat.pid));
    }

    /// <summary>A touch: an extra seat of the signed-in player is given up, any other occupied seat opens its player's statistics.</summary>
    public void OnClickProfile()
    {
        var record = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat);
        isActive = record is not null;
        if (record is null)
        {
            isSeatOut = false;
            return;
        }
        isSeatOut = BJ_Me.Is(record.pid) && !record.isMainSeat
            && (record.GetTotalBetMoney() < 1 || BJ_GameData.GetInstance().CurrentStatusType == BJStatusType.SelectBet);
        if (isSeatOut)
        {
            BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.PlayerSitOut, index_seat, 0);
            return;
        }
        BJ_ViewPlayerData.RaiseClickProfile(record.pid);
    }

    /// <summary>Restarts the result-chip effect of the largest chip of a payout, two seconds later, with the balance.</summary>
    public void RewardFx(long total)
    {
        BJ_GameData.GetInstance().GetCoinSplit(total, _split);
        if (_split.Count == 0 || list_fx.Count == 0)
        {
            return;
        }
        var fx = list_fx[Math.Clamp(_split[0], 0, list_fx.Count - 1)];
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            fx.SetActive(false);
            fx.SetActive(true);
            DisplayMoney(true);
        }, RewardDelay));
    }

    public void ViewReset()
    {
        fx_allin?.SetActive(false);
        foreach (var fx in list_fx)
        {
            fx.SetActive(false);
        }
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        texture_avatar = Node.Find("go/texture_avatar")?.GetComponent<RawImage>();
        img_avatar = Node.Find("go/img_avatar")?.GetComponent<Image>();
        img_line = Node.Find("go/img_line");
        tf_nickname = Node.Find("go/tf_nickname")?.GetComponent<Text>();
        tf_chip = Node.Find("go/tf_chip")?.GetComponent<Text>();
        go_reserveExit = Node.Find("go/go_reserveExit");
        btn = go?.GetComponent<Button>();
        list_fx.Clear();
        for (int i = 1; i <= 5; i++)
        {
            if (Node.Find("go/fx_BJ_Result_Chip_0" + i.ToString(CultureInfo.InvariantCulture)) is { } fx)
            {
                list_fx.Add(fx);
            }
        }
        fx_allin = Node.Find("go/fx_allin");
        ViewReset();
        go?.SetActive(false);
    }
}
