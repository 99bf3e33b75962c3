/*
 * Turns each round message into a layout of two hands plus at most one animated action per hand.
 * OnBaccaratGame first cancels the banker action still waiting from the previous message, then
 * resets the hands, places the known cards and starts the step's action. When a covered reveal or
 * a third-card draw ends, its callback raises the static OnChangeHand, which the result effects
 * use to show totals. The win slides come separately, from the manager's OnPW and OnBW, and are
 * undone by the next message that is not a game result.
 */
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The card director of the Baccarat table: every round message carries the whole round, and from it the
/// director rebuilds both hands for the step. The cards of earlier steps are put in place at once and only the
/// step's own action (a deal, a flip, a covered reveal, a third-card draw) is animated, so the snapshot of an
/// entry or a refresh restores a round in the middle. A player or banker win slides that hand's cards down.
/// </summary>
public sealed class BCR_NL_CardGame : Component
{
    public const float TW_SPEED = 0.4f;
    public const float BANKER_DELAY = 0.25f;
    public const float TOTAL_DELAY = 0.4f;
    /// <summary>The winning hand's step toward the players: as far as the room between the hands and the bet areas allows.</summary>
    public static readonly Vector3 WinSlide = new(0f, -30f, 0f);

    private static readonly SessionValue<Action<BaccaratGameStep>?> s_onChangeHand = new();

    public BCR_NL_HandBase? handPlayer;
    public BCR_NL_HandBase? handBanker;
    public Node? go_player;
    public Node? go_banker;

    /// <summary>
    /// The delayed banker action of the current step, or null. Each step starts at most one, so a
    /// single field is enough.
    /// </summary>
    private Routine? _pending;
    private Action<C_BaccaratGame_NL>? _onGame;
    private Action? _onPW;
    private Action? _onBW;

    /// <summary>The reveal or the draw of a step (35 to 38) has ended.</summary>
    public static event Action<BaccaratGameStep>? OnChangeHand
    {
        add => s_onChangeHand.Value += value;
        remove => s_onChangeHand.Value -= value;
    }

    protected override void OnWake()
    {
        handPlayer = Node.Find("handPlayer")?.GetComponent<BCR_NL_HandBase>();
        handBanker = Node.Find("handBanker")?.GetComponent<BCR_NL_HandBase>();
        handPlayer?.Init(true);
        handBanker?.Init(false);
        go_player = Node.Find("handPlayer/go");
        go_banker = Node.Find("handBanker/go");
    }

    protected override void OnShow()
    {
        // The delegates are created once and reused, so OnHide removes exactly the ones added
        // here.
        _onGame ??= OnBaccaratGame;
        _onPW ??= () => Slide(go_player);
        _onBW ??= () => Slide(go_banker);
        var manager = BCR_NL_GameManager.Instance;
        manager.OnBaccaratGame += _onGame;
        manager.OnPW += _onPW;
        manager.OnBW += _onBW;
    }

    protected override void OnHide()
    {
        // GetInstance may return null here, in which case there is nothing left to detach from.
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
            manager.OnPW -= _onPW;
            manager.OnBW -= _onBW;
        }
    }

    private static void Slide(Node? group)
    {
        if (group is null)
        {
            return;
        }
        // A tween still running would go on moving the group, so it is killed before a new
        // position is given.
        Tweens.Kill(group, false);
        group.TweenLocalMove(WinSlide, TW_SPEED).SetEase(Ease.OutQuart);
    }

    /// <summary>
    /// Puts the group back at its rest position, local zero, without animation.
    /// </summary>
    private static void Unslide(Node? group)
    {
        if (group is null)
        {
            return;
        }
        Tweens.Kill(group, false);
        group.LocalPosition = Vector3.Zero;
    }

    private void Later(Action action, float seconds)
    {
        _pending = StartRoutine(CommonCallback.SetTimeout(action, seconds));
    }

    private static void Raise(BaccaratGameStep step) => s_onChangeHand.Value?.Invoke(step);

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        // A banker deal or flip waiting for BANKER_DELAY belongs to the previous message. If it
        // ran now, it would change a hand already rebuilt for the new step.
        _pending?.Stop();
        _pending = null;
        // A repeated result message must not pull the winner's cards back up, so the slide is
        // undone on the other steps only.
        if (game.Step != BaccaratGameStep.GAMERESULT)
        {
            Unslide(go_player);
            Unslide(go_banker);
        }
        if (handPlayer is not { } p || handBanker is not { } b)
        {
            return;
        }
        // The slots are 0 and 1 for the first two cards and 2 for the third; CardType.None marks a
        // card that the round does not have yet.
        var P1 = C_BaccaratGame_NL.CardAt(game.PlayerCards, 0);
        var P2 = C_BaccaratGame_NL.CardAt(game.PlayerCards, 1);
        var P3 = C_BaccaratGame_NL.CardAt(game.PlayerCards, 2);
        var B1 = C_BaccaratGame_NL.CardAt(game.BankerCards, 0);
        var B2 = C_BaccaratGame_NL.CardAt(game.BankerCards, 1);
        var B3 = C_BaccaratGame_NL.CardAt(game.BankerCards, 2);
        // A step without a case, such as NO_MORE_BET, leaves the cards of both hands as they are.
        switch (game.Step)
        {
            case BaccaratGameStep.READY or BaccaratGameStep.START or BaccaratGameStep.BETTING:
                p.Reset();
                b.Reset();
                break;
            case BaccaratGameStep.DRAW_CARDS_1ST:
                // If the same card already lies in slot 0, a repeated message leaves the player's
                // hand alone and the deal is not played twice.
                if (P1 != p.GetCardType(0))
                {
                    p.Reset();
                    p.AddCard(0, P1, null);
                }
                if (B1 != CardType.None)
                {
                    b.Reset();
                    // The banker's card follows 0.25 s after the player's, so the two deals are
                    // seen one after the other.
                    Later(() => b.AddCard(0, B1, null), BANKER_DELAY);
                }
                break;
            case BaccaratGameStep.DRAW_CARDS_2ND:
                // The same check for the second card: only a new P2 rebuilds the hand, with the
                // first card placed face down and the second one dealt.
                if (P2 != p.GetCardType(1))
                {
                    p.Reset();
                    p.SetCard(0, P1, false);
                    p.AddCard(1, P2, null);
                }
                b.Reset();
                b.SetCard(0, B1, false);
                if (B2 != CardType.None)
                {
                    Later(() => b.AddCard(1, B2, null), BANKER_DELAY);
                }
                break;
            case BaccaratGameStep.OPEN_CARDS_1ST:
                p.Reset();
                p.SetCard(0, P1, false);
                p.SetCard(1, P2, false);
                // Both cards are placed face down first, because the flip needs a card in slot 0.
                // The banker's flip starts at 0.25 s, so its total appears at 0.25 + 0.4 = 0.65 s,
                // against 0.4 s for the player.
                FlipFirst(p);
                b.Reset();
                b.SetCard(0, B1, false);
                b.SetCard(1, B2, false);
                Later(() => FlipFirst(b), BANKER_DELAY);
                break;
            case BaccaratGameStep.OPEN_PLAYER_2ND:
                p.Reset();
                p.SetCard(0, P1, true);
                // Only the second card is covered; the first was opened in the step before. The
                // total, natural and pair effects wait for this callback instead of the message,
                // so they do not give the card away.
                p.Hidden(1, P2, () => Raise(BaccaratGameStep.OPEN_PLAYER_2ND));
                b.Reset();
                b.SetCard(0, B1, true);
                b.SetCard(1, B2, false);
                break;
            case BaccaratGameStep.OPEN_BANKER_2ND:
                PlaceOpen(p, P1, P2);
                b.Reset();
                b.SetCard(0, B1, true);
                b.Hidden(1, B2, () => Raise(BaccaratGameStep.OPEN_BANKER_2ND));
                break;
            case BaccaratGameStep.OPEN_PLAYER_3RD:
                PlaceOpen(p, P1, P2);
                // A player who stands has no third card, so nothing is drawn and OnChangeHand is
                // not raised for this step.
                if (P3 != CardType.None)
                {
                    p.DrawCard(P3, () => Raise(BaccaratGameStep.OPEN_PLAYER_3RD));
                }
                PlaceOpen(b, B1, B2);
                break;
            case BaccaratGameStep.OPEN_BANKER_3RD:
                PlaceOpen(p, P1, P2);
                if (P3 != CardType.None)
                {
                    // The player's third card belongs to an earlier step, so it is put down at
                    // once and only the banker's is drawn with animation.
                    p.SetDrawCard(P3);
                }
                PlaceOpen(b, B1, B2);
                if (B3 != CardType.None)
                {
                    b.DrawCard(B3, () => Raise(BaccaratGameStep.OPEN_BANKER_3RD));
                }
                break;
            case BaccaratGameStep.COMPARING:
                // Comparing fills slots 0 and 1 even with CardType.None, while the result step
                // below skips missing cards and leaves their slots as Reset left them.
                PlaceFinal(p, P1, P2, P3, always: true);
                PlaceFinal(b, B1, B2, B3, always: true);
                break;
            case BaccaratGameStep.GAMERESULT:
                PlaceFinal(p, P1, P2, P3, always: false);
                PlaceFinal(b, B1, B2, B3, always: false);
                break;
        }
    }

    /// <summary>The fast flip of slot 0; the hand's total shows 0.4 s later.</summary>
    private void FlipFirst(BCR_NL_HandBase hand)
    {
        hand.GetCard(0)?.OpenFlip(true, null);
        StartRoutine(CommonCallback.SetTimeout(hand.Display, TOTAL_DELAY));
    }

    /// <summary>
    /// Resets the hand and lays its first two cards face up without animation, as the starting
    /// point for the later steps.
    /// </summary>
    private static void PlaceOpen(BCR_NL_HandBase hand, CardType first, CardType second)
    {
        hand.Reset();
        hand.SetCard(0, first, true);
        hand.SetCard(1, second, true);
    }

    /// <summary>
    /// Lays out a finished hand without animation. The always flag governs the first two slots
    /// only; the third card is placed only if there is one, since a hand may end with two.
    /// </summary>
    private static void PlaceFinal(BCR_NL_HandBase hand, CardType first, CardType second, CardType third, bool always)
    {
        hand.Reset();
        if (always || first != CardType.None)
        {
            hand.SetCard(0, first, true);
        }
        if (always || second != CardType.None)
        {
            hand.SetCard(1, second, true);
        }
        if (third != CardType.None)
        {
            hand.SetDrawCard(third);
        }
    }
}
