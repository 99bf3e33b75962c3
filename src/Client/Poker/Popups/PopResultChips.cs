using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// At the end of a seven-card poker or Baduki hand, the winners' money as chip piles that fly from the centre of
/// the table to each winning seat and fade away ("pop_resultChips"). One pile view per seat, view i belonging to
/// local seat i; every flight lasts as long, so the first fade to end closes the popup.
/// </summary>
public sealed class PopResultChips : PopupBase
{
    public const string TEMPLATE = "pop_resultChips";
    public const string SOUND = "Chip_Move_Normal";

    private const float FlightTime = 1f;
    private const float FadeTime = 0.5f;

    public readonly List<ViewChipsTemp> ar_viewChips = new();
    public readonly List<CanvasGroup?> ar_widget = new();

    /// <summary>The start of every flight: the first view's local position.</summary>
    public Vector3 pos_init;

    /// <summary>Opens the popup and flies the pot's chips to the winners of the message.</summary>
    public static void Create(GS2C_NOTI_GAME_END gameEnd)
    {
        var map = MoneyMap(gameEnd);
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopResultChips>();
        popup?.Init(map);
    }

    /// <summary>Hides the popup and leaves no chips behind.</summary>
    public static void Reset()
    {
        if (PopupManager.GetInstance() is not { } manager || !manager.IsReady(TEMPLATE))
        {
            return;
        }
        var node = manager.Get(TEMPLATE)!;
        node.SetActive(false);
        node.GetComponent<PopResultChips>()?.ResetChips();
    }

    /// <summary>
    /// The amount per winning seat: a single winner takes the whole pot, several winners without result money
    /// share it evenly, otherwise each shows its own result money. Winners not seated are left out.
    /// </summary>
    public static Dictionary<int, long> MoneyMap(GS2C_NOTI_GAME_END gameEnd)
    {
        var winners = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < gameEnd.WinnersLength; i++)
        {
            winners.Add(gameEnd.Winners(i) ?? "");
        }
        var seats = PlayerInfoManager.GetInstance();
        var map = new Dictionary<int, long>();
        long sum = 0;
        for (int i = 0; i < gameEnd.PlayerInfosLength; i++)
        {
            if (gameEnd.PlayerInfos(i) is not { } info || !winners.Contains(info.PlayerId ?? ""))
            {
                continue;
            }
            int seat = seats.GetIdToIndex(info.PlayerId);
            if (seat == -1)
            {
                continue;
            }
            map[seat] = info.ResultMoney;
            sum += info.ResultMoney;
        }
        if (map.Count == 1)
        {
            foreach (int seat in map.Keys.ToList())
            {
                map[seat] = gameEnd.PotMoney;
            }
        }
        else if (map.Count > 1 && sum == 0)
        {
            long share = gameEnd.PotMoney / map.Count;
            foreach (int seat in map.Keys.ToList())
            {
                map[seat] = share;
            }
        }
        return map;
    }

    /// <summary>Runs the flights of a money map.</summary>
    public void Init(Dictionary<int, long> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        ResetChips();
        foreach (var (seat, amount) in map)
        {
            if (seat < 0 || seat >= ar_viewChips.Count || Playarea.GetPlayarea(seat) is not { } playarea)
            {
                continue;
            }
            var view = ar_viewChips[seat];
            var target = playarea.GetPositionChip();
            view.Init(amount, target);
            if (ar_widget[seat] is { } group)
            {
                group.Alpha = 1f;
            }
            view.Node.LocalPosition = pos_init;
            view.Node.TweenLocalMove(target, FlightTime).SetEase(Ease.InOutCubic).OnComplete(() => Fade(view, ar_widget[seat]));
        }
        SoundManager.GetInstance().PlaySFXBundle(SOUND, 1f, false, null);
    }

    public void ResetChips()
    {
        foreach (var view in ar_viewChips)
        {
            view.Reset();
            Tweens.Kill(view.Node);
        }
    }

    protected override void OnWake()
    {
        ar_viewChips.Clear();
        Node.GetComponentsInChildren(true, ar_viewChips);
        ar_widget.Clear();
        foreach (var view in ar_viewChips)
        {
            ar_widget.Add(view.GetComponent<CanvasGroup>());
        }
        pos_init = ar_viewChips.Count > 0 ? ar_viewChips[0].Node.LocalPosition : Vector3.Zero;
    }

    private void Fade(ViewChipsTemp view, CanvasGroup? group)
    {
        view.Node.TweenValue(1f, 0f, FadeTime, alpha =>
        {
            if (group is not null)
            {
                group.Alpha = alpha;
            }
        }).OnComplete(() =>
        {
            view.Reset();
            Node.SetActive(false);
        });
    }
}
