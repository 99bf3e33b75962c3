/*
 * Shows one of three banners when a matching game status arrives, and hides it again after a fixed
 * time. OnWake finds the nodes and hides them, and the status handler is attached only between
 * OnShow and OnHide. OnGameStatus picks the banner, ShowFor shows it and starts its hide timer,
 * and PlayShuffle adds the skeleton animation and a late upward move. The timers are routines of
 * this component, so starting a new banner cancels those of the last.
 */
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The table's round banners: no more bets at the deal, the open before the dealer's turn, and the shuffle.</summary>
public sealed class BJ_ViewRoundFX : Component
{
    public const float BannerSeconds = 1f;
    public const float ShuffleSeconds = 5f;
    public const float ShuffleRiseDelay = 4f;
    public static readonly Vector3 ShuffleRise = new(0f, 250f, 0f);

    public Node? go_nomorebet;
    public Node? go_open;
    public Node? go_shuffle;
    public SkeletonGraphic? skeleton_shuffle;
    public readonly Dictionary<Node, Vector3> dic_pos = new();
    public BJStatusType type;

    private Vector3 _rest;
    private Action<C_BJGameStatus>? _onStatus;

    public void OnGameStatus(C_BJGameStatus status)
    {
        // Any other status returns before the banners are touched, so one already showing runs out
        // its own time.
        if (status.statusType is not (BJStatusType.Distribute or BJStatusType.Shuffle or BJStatusType.LastTurnEnd))
        {
            return;
        }
        type = status.statusType;
        go_nomorebet?.SetActive(false);
        go_open?.SetActive(false);
        go_shuffle?.SetActive(false);
        switch (type)
        {
            case BJStatusType.Distribute:
                ShowFor(go_nomorebet, BannerSeconds);
                break;
            case BJStatusType.LastTurnEnd:
                ShowFor(go_open, BannerSeconds);
                break;
            case BJStatusType.Shuffle:
                ShowFor(go_shuffle, ShuffleSeconds);
                // Must follow ShowFor, whose StopAllRoutines would otherwise cancel the rise timer
                // started here.
                PlayShuffle();
                break;
        }
    }

    protected override void OnWake()
    {
        go_nomorebet = Node.Find("go_nomorebet");
        go_open = Node.Find("go_open");
        go_shuffle = Node.Find("go_shuffle");
        skeleton_shuffle = Node.Find("go_shuffle/skeleton")?.GetComponent<SkeletonGraphic>();
        // All three banners share the resting position of go_nomorebet, or zero if that node is
        // missing.
        _rest = go_nomorebet?.LocalPosition ?? Vector3.Zero;
        foreach (var node in (Node?[])[go_nomorebet, go_open, go_shuffle])
        {
            if (node is not null)
            {
                dic_pos[node] = _rest;
                node.SetActive(false);
            }
        }
    }

    protected override void OnShow()
    {
        _onStatus ??= OnGameStatus;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
    }

    protected override void OnHide() => BJ_GameData.GetInstance().OnGameStatus -= _onStatus;

    private void ShowFor(Node? node, float seconds)
    {
        // Drops the hide timer of an earlier banner, which could otherwise switch this one off
        // early if the same node is shown again.
        StopAllRoutines();
        if (node is null)
        {
            return;
        }
        BJ_FxShow.ShowDeferred(this, node, _rest);
        StartRoutine(CommonCallback.SetTimeout(() => node.SetActive(false), seconds));
    }

    private void PlayShuffle()
    {
        if (skeleton_shuffle is not { } skeleton)
        {
            return;
        }
        var node = skeleton.Node;
        // Undoes the rise of the previous shuffle, which left the node at ShuffleRise.
        node.LocalPosition = Vector3.Zero;
        skeleton.Initialize(true);
        if (skeleton.AnimationState is { } state && skeleton.SkeletonData is { } data && data.HasAnimation("start"))
        {
            state.ClearTracks();
            var start = state.SetAnimation(0, "start", false);
            start.MixDuration = 0f;
            if (data.HasAnimation("shuffle"))
            {
                state.AddAnimation(0, "shuffle", false, 0f);
            }
        }
        // The rise starts 4 seconds in and the banner is hidden at 5, which leaves about one
        // second for the move to be seen.
        StartRoutine(CommonCallback.SetTimeout(
            () => node.TweenLocalMove(ShuffleRise, BJ_TimeData.GetTime(1f)).SetEase(Ease.OutQuart), ShuffleRiseDelay));
    }
}
