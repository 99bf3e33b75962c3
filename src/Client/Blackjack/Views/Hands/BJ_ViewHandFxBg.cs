/*
 * Shows one glow node, `fx_win`, from two sources: the hand's open-card event for a two-card 21,
 * and the table's win cue for a hand whose record says it won. Deleting cards turns it off early,
 * and the align event keeps the view centred on the row. Handlers are attached in `OnShow` and
 * detached in `OnHide`, using the same stored delegates.
 */
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The glow behind a hand for a two-card 21 (unless the view is marked as a split hand's) or a win.</summary>
public sealed class BJ_ViewHandFxBg : BJ_HandViewBase
{
    public const float GlowSeconds = 2.5f;

    public Node? fx_win;
    public Vector3 pos_win;
    public int index_seat = -2;
    public int index_hand = -1;
    public List<CardType> list_card = [];
    public int sumValue;

    /// <summary>Set on the template for views that must not glow for a two-card 21.</summary>
    public bool isSplit;

    private Action<List<CardType>>? _onOpenCard;
    private Action<List<CardType>>? _onDeleteCard;
    private Action<float, float, float>? _onAlign;
    private Action? _onFxWin;

    public bool IsGlowing => fx_win is { ActiveSelf: true };

    protected override void OnWake()
    {
        base.OnWake();
        fx_win = Node.Find("go/fx_win");
        if (fx_win is not null)
        {
            pos_win = fx_win.LocalPosition;
            fx_win.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        _onOpenCard ??= codes =>
        {
            list_card = codes;
            sumValue = BJ_HandTotal.GetTotalValue(codes);
            // An ace and a ten sum to 11 and are raised to 21, so they glow; 7 + 7 + 7 is also 21
            // but has three cards and does not. Nothing glows while catching up on entry.
            if (!BJ_TimeData.isEnter && sumValue == 21 && codes.Count == 2 && !isSplit)
            {
                BJ_FxShow.FixBug(this, fx_win, pos_win, GlowSeconds);
            }
        };
        _onDeleteCard ??= codes =>
        {
            list_card = codes;
            fx_win?.SetActive(false);
        };
        _onAlign ??= (left, right, _) => Follow(new Vector3((left + right) / 2f, 0f, 0f));
        _onFxWin ??= () =>
        {
            // The record is fetched when the cue arrives, so the result compared is the current
            // one; `Has` is false when there is no record.
            if (!IsDealer && Has(InitHandData(), BJGameResultType.ScoreWin))
            {
                BJ_FxShow.FixBug(this, fx_win, pos_win, GlowSeconds);
            }
        };
        if (hand is not null)
        {
            hand.OnOpenCard += _onOpenCard;
            hand.OnDeleteCard += _onDeleteCard;
            hand.OnAlign += _onAlign;
        }
        BJ_GameData.GetInstance().OnFxWin += _onFxWin;
        // Copied at the time of showing; `IsDealer` and `InitHandData` read the hand itself and do
        // not depend on these copies.
        index_seat = SeatIndex;
        index_hand = HandIndex;
    }

    protected override void OnHide()
    {
        if (hand is not null)
        {
            hand.OnOpenCard -= _onOpenCard;
            hand.OnDeleteCard -= _onDeleteCard;
            hand.OnAlign -= _onAlign;
        }
        BJ_GameData.GetInstance().OnFxWin -= _onFxWin;
    }
}
