/*
 * Shows the changes of a HandData on the card objects of one seat: the model changes its list
 * first, except on a clear, then raises an event, and the handler here moves, turns or releases
 * the matching cards. Handlers find a card through dic, keyed by code, so the keys must follow the
 * model's codes. Subscribe and Unsubscribe attach and detach the handlers as one set, guarded by
 * _subscribed. Discards and folds go on over several frames as routines.
 */
using System.Collections;
using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public sealed partial class HandObject
{
    private const float SelectHeight = 10f;
    private const float SelectTime = 0.25f;

    /// <summary>
    /// Buffer reused by OnClear and empty between calls.
    /// </summary>
    private readonly List<CardObject> _scratchCards = new();
    /// <summary>
    /// Each delegate is created once and kept, so adding and removing use the same instance however
    /// often the hand is attached.
    /// </summary>
    private Action<CardType>? _onDiscard;
    private Action? _onAlign;
    private Action? _onClear;
    private Action? _onDie;
    private Action? _onOpen;
    private Action<int>? _onOpenIndex;
    private Action<int, bool>? _onSelect;
    private Action<int, CardType>? _onSetIndex;

    private void Subscribe()
    {
        // A second pass would add each handler twice, and one model change would then play its
        // sound and movement twice.
        if (_subscribed)
        {
            return;
        }
        _onDiscard ??= OnDiscard;
        _onAlign ??= OnAlign;
        _onClear ??= OnClear;
        _onDie ??= OnDie;
        _onOpen ??= OnOpen;
        _onOpenIndex ??= OnOpenIndex;
        _onSelect ??= OnSelect;
        _onSetIndex ??= OnSetIndex;
        data.OnDiscard += _onDiscard;
        data.OnAlign += _onAlign;
        data.OnClear += _onClear;
        data.OnDie += _onDie;
        data.OnOpen += _onOpen;
        data.OnOpenIndex += _onOpenIndex;
        data.OnSelect += _onSelect;
        data.OnSetIndex += _onSetIndex;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        data.OnDiscard -= _onDiscard;
        data.OnAlign -= _onAlign;
        data.OnClear -= _onClear;
        data.OnDie -= _onDie;
        data.OnOpen -= _onOpen;
        data.OnOpenIndex -= _onOpenIndex;
        data.OnSelect -= _onSelect;
        data.OnSetIndex -= _onSetIndex;
        _subscribed = false;
    }

    /// <summary>A card that left the hand flies back to the deck and returns to the pool when it arrives.</summary>
    private void OnDiscard(CardType code)
    {
        if (!dic.Remove(code, out var card))
        {
            return;
        }
        var go = card.Node;
        // Out of the hand's children, the flying card is not found by OnClear, which would release
        // it before ReleaseLater does.
        go.SetParent(Node.Parent ?? Node, true);
        if (card.data is { isFront: true })
        {
            card.Close();
        }
        go.TweenLocalMove(POS_INIT, TW_SPEED).SetEase(Ease.OutExpo);
        SoundManager.GetInstance().PlaySFX(PokerSounds.Card_Fly_1);
        StartRoutine(ReleaseLater(go));
    }

    private IEnumerator ReleaseLater(Node go)
    {
        // The wait equals the flight time, so the card goes back to the pool as its movement ends.
        yield return CommonCallback.WaitForSecond(TW_SPEED);
        CardFactory.GetInstance()?.ReleaseObject(go);
    }

    /// <summary>Every card slides to the place of its position in hand order and is deselected.</summary>
    private void OnAlign()
    {
        for (int i = 0; i < data.list.Count; i++)
        {
            // A code without a card object is skipped but keeps its place: the card at position 3
            // still goes to place 3.
            if (!dic.TryGetValue(data.list[i], out var card))
            {
                continue;
            }
            card.Select = false;
            card.Node.TweenLocalMove(PlaceOf(i), TW_SPEED_ALIGN).SetEase(Ease.OutExpo);
            card.SetDepth(i);
        }
        SortSiblings();
    }

    /// <summary>Every card shown under the hand goes back to the pool.</summary>
    private void OnClear()
    {
        // Cards are gathered from the children, not from dic, and before any release, so releasing
        // cannot shift the child indexes being walked.
        _scratchCards.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<CardObject>() is { } card)
            {
                _scratchCards.Add(card);
            }
        }
        var factory = CardFactory.GetInstance();
        for (int i = 0; i < _scratchCards.Count; i++)
        {
            // A movement still running would otherwise go on moving the card after its return to
            // the pool.
            Tweens.Kill(_scratchCards[i].Node);
            factory?.ReleaseObject(_scratchCards[i].Node);
        }
        _scratchCards.Clear();
        dic.Clear();
    }

    private void OnDie()
    {
        SoundManager.GetInstance().PlaySFX(PokerSounds.Card_Die_1);
        StartRoutine(Fold());
    }

    /// <summary>The folded hand closes up to half its width, right to left, one card after another.</summary>
    private IEnumerator Fold()
    {
        // A copy, because dic can change during the waits between cards; for the same reason each
        // card is checked for being live at its turn.
        var cards = new List<CardObject>(dic.Values);
        cards.Sort(static (a, b) => b.GetDepth().CompareTo(a.GetDepth()));
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (!card.IsLive())
            {
                continue;
            }
            card.Hidden = false;
            card.Back();
            card.Die();
            // Half the usual offset: depth 4 ends at 2 × DIV_X, and depth 0 at 0.
            card.Node.TweenLocalMove(new Vector3(DIV_X * card.GetDepth() * 0.5f, 0f, 0f), _cardDieMoveTime).SetEase(Ease.OutExpo);
            if (i < cards.Count - 1)
            {
                yield return CommonCallback.WaitForSecond(_cardDieDelayTime);
            }
        }
    }

    private void OnOpen()
    {
        for (int i = 0; i < data.list.Count; i++)
        {
            if (dic.TryGetValue(data.list[i], out var card))
            {
                card.Open();
            }
        }
        // Gives 1 to 3: a random 0.5 gives 2, and the cap keeps an exact 1.0 at 3 instead of 4.
        int pick = 1 + Math.Min(2, (int)(UtilHooks.RandomValue() * 3f));
        SoundManager.GetInstance().PlaySFX(PokerSounds.CardSpreadShort(pick));
    }

    private void OnOpenIndex(int position)
    {
        // OpenOrder passes the position on unchecked, so the range is tested here before the list
        // is read.
        if (position >= 0 && position < data.list.Count && dic.TryGetValue(data.list[position], out var card))
        {
            card.Open();
        }
    }

    /// <summary>The card object whose code left the model takes the new code (the reveal of a hidden card).</summary>
    private void OnSetIndex(int position, CardType code)
    {
        foreach (var pair in dic)
        {
            // The model has already overwritten the old code, so its card is the one whose key is
            // no longer in the list. Replacing 900 leaves key 900 unmatched; setting the same code
            // again changes nothing.
            if (data.list.Contains(pair.Key))
            {
                continue;
            }
            var card = pair.Value;
            dic.Remove(pair.Key);
            dic[code] = card;
            card.SetIndex(code);
            // Returning at once is required: dic was changed inside its own enumeration, and
            // another step would throw.
            return;
        }
    }

    private void OnSelect(int position, bool isSelect)
    {
        if (position < 0 || position >= data.list.Count || !dic.TryGetValue(data.list[position], out var card))
        {
            return;
        }
        card.Select = isSelect;
        // Only the height moves, so a card still sliding sideways is not sent to a fixed place.
        card.Node.TweenLocalMoveY(isSelect ? SelectHeight : 0f, SelectTime).SetEase(Ease.OutExpo);
    }
}
