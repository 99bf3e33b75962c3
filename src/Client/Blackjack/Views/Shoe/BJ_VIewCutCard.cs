/*
 * Moves one node through two routines. ProcessCutCardOpen takes it from the shoe through the
 * table's centre to the side and is started by RaiseCutCard through a session-held static event.
 * ProcessCutCardShuffle is started by the Shuffle status, begins at the side, waits, then moves
 * the card to the shuffle position and hides it. Both take their times from BJ_TimeData.GetTime
 * and kill the node's running tweens before setting its starting pose.
 */
using System.Collections;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The cut card: it flies out of the shoe when drawn, waits at the side of the table and goes back at the shuffle.</summary>
public sealed class BJ_VIewCutCard : Component
{
    public static readonly Vector3 POS_INIT = new(252f, 293f, 0f);
    public const float ROT_INIT = 70f;
    public static readonly Vector3 SCALE_INIT = new(0.3f);
    public static readonly Vector3 SCALE_HAND = new(0.6f);
    public static readonly Vector3 POS_CUTCARD_CENTER = new(0f, 147f, 0f);
    public static readonly Vector3 POS_CUTCARD_SIDE = new(370f, 250f, 0f);
    public static readonly Vector3 SCALE_CUTCARD_SIDE = new(0.5f);
    public const float ROT_CUTCARD_SIDE = 0f;
    public static readonly Vector3 POS_CUTCARD_SHUFFLE = new(0f, 180f, 0f);
    public static readonly Vector3 SCALE_CUTCARD_SHUFFLE = new(0.9f);

    public Node? go;

    private Action? _onCutCard;
    private Action<C_BJGameStatus>? _onGameStatus;

    private static readonly SessionValue<Action?> s_onCutCardSession = new();

    /// <summary>Raised by a hand whose card list ends with the cut card.</summary>
    public static event Action? OnCutCard
    {
        add => s_onCutCardSession.Value += value;
        remove => s_onCutCardSession.Value -= value;
    }

    public static void RaiseCutCard() => s_onCutCardSession.Value?.Invoke();

    public bool IsShown => go is { ActiveSelf: true };

    public IEnumerator ProcessCutCardOpen()
    {
        // This comes before the null check, so the shoe is told of the cut card even when there is
        // no node to move.
        BJ_GameData.GetInstance().UseShoe(CardType.Cut);
        if (go is null)
        {
            yield break;
        }
        float t = BJ_TimeData.GetTime(BJ_TimeData.cardMoveTime);
        Tweens.Kill(go);
        go.SetActive(true);
        go.LocalPosition = POS_INIT;
        go.LocalRotation = Rotation.AroundZ(ROT_INIT);
        go.LocalScale = SCALE_INIT;
        go.TweenScale(SCALE_HAND, t).SetEase(Ease.OutQuart);
        go.TweenLocalMove(POS_CUTCARD_CENTER, t).SetEase(Ease.OutQuart);
        go.TweenLocalRotate(Vector3.Zero, 0.7f * t).SetEase(Ease.OutQuart);
        SoundManager.GetInstance().PlaySFX("BJ_SFX_CARD_DRAW");
        yield return CommonCallback.WaitForSecond(BJ_TimeData.GetTime(0.5f));
        // The wait and t are computed separately, so tweens of the first leg may still be running
        // here; left alive, they would pull against the second leg.
        Tweens.Kill(go);
        go.TweenLocalRotate(new Vector3(0f, 0f, ROT_CUTCARD_SIDE), 0.66f * t).SetEase(Ease.OutExpo);
        go.TweenScale(SCALE_CUTCARD_SIDE, 0.66f * t).SetEase(Ease.OutExpo);
        // X and Y run as separate tweens with opposite eases, which bends the path. Starting from
        // the centre, at half of t X has covered 75 % (277.5 of 370) while Y has covered 25 % (147
        // to 172.75), so the card slides sideways first and rises late.
        go.TweenLocalMoveY(POS_CUTCARD_SIDE.Y, t).SetEase(Ease.InQuad);
        go.TweenLocalMoveX(POS_CUTCARD_SIDE.X, t).SetEase(Ease.OutQuad);
    }

    public IEnumerator ProcessCutCardShuffle()
    {
        if (go is null)
        {
            yield break;
        }
        Tweens.Kill(go);
        go.SetActive(true);
        // The pose is set outright, so the shuffle starts from the side even when no opening ran
        // before it.
        go.LocalPosition = POS_CUTCARD_SIDE;
        go.LocalScale = SCALE_CUTCARD_SIDE;
        go.LocalRotation = Rotation.AroundZ(ROT_CUTCARD_SIDE);
        yield return CommonCallback.WaitForSecond(BJ_TimeData.GetTime(3f));
        float t = BJ_TimeData.GetTime(0.5f);
        go.TweenLocalRotate(Vector3.Zero, 0.7f * t).SetEase(Ease.OutQuart);
        go.TweenScale(SCALE_CUTCARD_SHUFFLE, t).SetEase(Ease.OutQuart);
        go.TweenLocalMoveY(POS_CUTCARD_SHUFFLE.Y, t).SetEase(Ease.OutQuad);
        go.TweenLocalMoveX(POS_CUTCARD_SHUFFLE.X, t).SetEase(Ease.InQuad);
        // The longest tweens above last t, so hiding any earlier would cut the move off.
        yield return CommonCallback.WaitForSecond(t);
        go.SetActive(false);
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onCutCard ??= () =>
        {
            // A shuffle routine still in its wait would otherwise wake later and move and hide the
            // card just drawn.
            StopAllRoutines();
            StartRoutine(ProcessCutCardOpen());
        };
        _onGameStatus ??= status =>
        {
            if (status.statusType == BJStatusType.Shuffle)
            {
                StartRoutine(ProcessCutCardShuffle());
            }
        };
        s_onCutCardSession.Value += _onCutCard;
        BJ_GameData.GetInstance().OnGameStatus += _onGameStatus;
    }

    protected override void OnHide()
    {
        s_onCutCardSession.Value -= _onCutCard;
        BJ_GameData.GetInstance().OnGameStatus -= _onGameStatus;
    }
}
