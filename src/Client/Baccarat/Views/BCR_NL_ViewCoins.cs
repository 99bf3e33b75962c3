/*
 * Animates the chips of one bet area by comparing each seat's new amount with the last one kept in
 * dic. OnChange turns a raise into a flying group and redraws the stack when it lands;
 * OnResultBetAreaCoin picks the loss, push or win sequence once the round is settled. Flying
 * groups are temporary child nodes, made by CreateCoins, tracked in list_fx and destroyed by
 * RemoveCoins. The sequences are chained by timers and tween callbacks, so the time constants
 * depend on one another.
 */
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The chips of one bet area: a stack per seat. A raised bet flies from its seat to the stack; at the result a
/// lost stake flies to the dealer, a push returns to its seat, and a win's reward flies from the dealer onto the
/// stack before the whole return flies to the seat, where it raises the seat's win effect.
/// </summary>
public sealed class BCR_NL_ViewCoins : Component
{
    public static readonly float TW_SPEED = 0.5f;
    public static readonly float TW_RESULT = 0.5f;
    public static readonly float TW_SLOW = 1.0f;
    public static readonly float TW_TERM = 0.5f;
    public static readonly float TIME_ALPHA_DELAY = 0.25f;
    public static readonly float TIME_ALPHA = 0.25f;

    /// <summary>The seats' positions in the area view's space, seat 1 first.</summary>
    public static readonly List<Vector3> list_pos =
    [
        new(-415, -111, 0), new(-282, -138, 0), new(-147, -160, 0), new(0, -177, 0),
        new(147, -160, 0), new(282, -138, 0), new(415, -111, 0),
    ];

    public static readonly Vector3 DealerPosition = new(0, 350, 0);

    public BaccaratBettingType type;
    public Node? fx;
    public readonly List<BCR_NL_ViewCoinObject> list_view = [];
    /// <summary>
    /// The last amount handled for each seat; a raise is measured against it.
    /// </summary>
    public readonly Dictionary<int, long> dic = [];
    public readonly List<BCR_NL_ViewCoinObject> list_fx = [];
    /// <summary>
    /// Set on show and cleared by the first change of any seat, which is drawn in place instead of
    /// flown in.
    /// </summary>
    public bool isFirst;

    private Action<int>? _onChange;
    private Action<int, BaccaratBettingType, long, long>? _onResult;
    private Action? _onGC;
    private BCR_NL_PlayerDataManager? _seats;

    protected override void OnWake()
    {
        fx = Node.Find("fx");
        // Seats follow child order: the first child with a stack is seat 1. Flying groups also
        // become children later, but this list is filled only here.
        list_view.Clear();
        for (int n = 0; n < Node.ChildCount; n++)
        {
            if (Node.GetChild(n).GetComponent<BCR_NL_ViewCoinObject>() is { } stack)
            {
                list_view.Add(stack);
            }
        }
    }

    protected override void OnShow()
    {
        isFirst = true;
        _onChange ??= OnChange;
        _onResult ??= OnResultBetAreaCoin;
        _onGC ??= OnGC;
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onChange;
        var manager = BCR_NL_GameManager.Instance;
        manager.OnResultBetAreaCoin += _onResult;
        manager.OnGC += _onGC;
    }

    protected override void OnHide()
    {
        if (_seats is not null)
        {
            _seats.OnChange -= _onChange;
            _seats = null;
        }
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnResultBetAreaCoin -= _onResult;
            manager.OnGC -= _onGC;
        }
    }

    /// <summary>The stack of a seat (from 1), or none outside the seats.</summary>
    public BCR_NL_ViewCoinObject? GetStack(int seat) => seat >= 1 && seat <= list_view.Count ? list_view[seat - 1] : null;

    public static Vector3 GetPlayerPosition(int seat) => seat >= 1 && seat <= list_pos.Count ? list_pos[seat - 1] : Vector3.Zero;

    /// <summary>The top of a seat's stack holding <paramref name="height"/> chips, at the half scale of a flying group.</summary>
    public Vector3 GetBetPosition(int seat, int height) =>
        (GetStack(seat)?.Node.LocalPosition ?? Vector3.Zero) + new Vector3(0f, 2f * height, 0f);

    private static long BetOf(int seat, BaccaratBettingType area) =>
        BCR_NL_PlayerDataManager.GetInstance().GetData(seat)?.GetBet(area) ?? 0;

    private void OnChange(int seat)
    {
        long now = BetOf(seat, type);
        long old = dic.TryGetValue(seat, out var value) ? value : 0;
        dic[seat] = now;
        // From 1000 to 1500, a group worth 500 flies while the stack is rebuilt for the full 1500.
        if (now > old && !isFirst)
        {
            AddCoinFX(seat, now, now - old);
            return;
        }
        if (isFirst)
        {
            isFirst = false;
            // Groups left in flight from before the view was shown again are dropped.
            RemoveAllCoins();
        }
        else if (now != 0)
        {
            // A lower or unchanged amount above 0 keeps the stack as drawn and only refreshes the
            // marker; 0 goes on to redraw it empty.
            SetMyBetFX(seat);
            return;
        }
        if (GetStack(seat) is { } stack)
        {
            stack.useShadow = true;
            stack.SetData(now);
            stack.Display(true);
        }
        SetMyBetFX(seat);
    }

    /// <summary>The marker under my own stack: shown while I hold a seat with a bet on this area.</summary>
    public void SetMyBetFX(int seat)
    {
        var game = BCR_NL_GameData.GetInstance();
        // Without a seat the marker goes, whichever seat changed.
        if (!game.IsSeat())
        {
            fx?.SetActive(false);
            return;
        }
        // Another seat's change must not move or hide my marker.
        if (seat != game.mySeatIndex)
        {
            return;
        }
        if (BetOf(seat, type) > 0 && GetStack(seat) is { } stack)
        {
            if (fx is not null)
            {
                fx.LocalPosition = stack.Node.LocalPosition;
                fx.SetActive(true);
            }
        }
        else
        {
            fx?.SetActive(false);
        }
    }

    private void AddCoinFX(int seat, long now, long added)
    {
        var stack = GetStack(seat);
        if (stack is null)
        {
            return;
        }
        // Read before SetData replaces the length, so the group aims at the top of the stack still
        // on screen. Three chips give a target 6 units up, which is the 4-unit gap at half scale.
        int height = stack.GetLenght();
        stack.SetData(now);
        var group = CreateCoins(added);
        group.Node.LocalPosition = GetPlayerPosition(seat);
        var sound = SoundManager.GetInstance();
        sound.PlaySFX("BACCART_COIN_BETTING");
        var flight = group.Node.TweenLocalMove(GetBetPosition(seat, height), TW_SPEED).SetEase(Ease.OutExpo);
        // With no stack to land on, the chips appear only when the flight ends, and without the
        // drop.
        if (height == 0)
        {
            flight.OnComplete(() =>
            {
                RemoveCoins(group);
                SetMyBetFX(seat);
                stack.Display(false);
                SoundManager.GetInstance().PlaySFX("BACCART_COIN_BETTING_STACK");
            });
            return;
        }
        // Onto an existing stack the redraw starts after 0.25 s, halfway through the 0.5 s flight.
        // The group then fades for another 0.25 s, so it is gone just as the flight ends.
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            SetMyBetFX(seat);
            stack.Display(true);
            SoundManager.GetInstance().PlaySFX("BACCART_COIN_BETTING_STACK");
            // RemoveAllCoins may have destroyed the group while the timer ran.
            if (!group.Node.IsLive())
            {
                return;
            }
            for (int n = 0; n < group.list_go.Count; n++)
            {
                group.list_go[n].GetComponent<BCR_NL_ChipObject>()?.spr?.TweenFade(0f, TIME_ALPHA);
            }
            // This tween changes nothing and serves as a timer on the group's node, so RemoveCoins
            // stops it along with the others.
            group.Node.TweenValue(0f, 1f, TIME_ALPHA, static _ => { }).OnComplete(() => RemoveCoins(group));
        }, TIME_ALPHA_DELAY));
    }

    private void OnResultBetAreaCoin(int seat, BaccaratBettingType area, long stake, long returned)
    {
        if (area != type)
        {
            return;
        }
        // Storing the return as the baseline keeps a later seat update of up to that amount from
        // looking like a raise and flying in from the seat.
        dic[seat] = returned;
        // For a stake of 1000, a return of 1950 is a win, 1000 a push and anything less a loss.
        // Losses leave at once and wins start after 0.5 s.
        if (returned - stake >= 1)
        {
            StartRoutine(CommonCallback.SetTimeout(() => RewardCoinFX(seat, stake, returned), TW_RESULT));
        }
        else if (returned == stake)
        {
            // The wait of 0.5 + 1.0 + 0.5 = 2 s matches the start delay, dealer flight and pause
            // of a win, so pushed stakes and winners' returns leave for the seats together.
            StartRoutine(CommonCallback.SetTimeout(() => ReturnCoinFX(seat, stake), TW_RESULT + TW_SLOW + TW_TERM));
        }
        else
        {
            RemoveCoinFX(seat, stake);
        }
    }

    /// <summary>A lost stake: the stack empties and the chips fly to the dealer.</summary>
    public void RemoveCoinFX(int seat, long amount) => EmptyAndFly(seat, amount, DealerPosition, Ease.InExpo, playSound: false);

    /// <summary>A returned amount: the stack empties and the chips fly back to the seat.</summary>
    public void ReturnCoinFX(int seat, long amount) => EmptyAndFly(seat, amount, GetPlayerPosition(seat), Ease.InExpo, playSound: true);

    /// <summary>A win: the winnings fly from the dealer onto the stack; a moment later the whole return flies to the seat.</summary>
    public void RewardCoinFX(int seat, long stake, long returned)
    {
        var stack = GetStack(seat);
        if (stack is null)
        {
            return;
        }
        // The stake's stack is still standing, so the winnings aim at its top; it is rebuilt with
        // the whole return only when they land.
        int height = stack.GetLenght();
        var group = CreateCoins(returned - stake);
        group.Node.LocalPosition = DealerPosition;
        group.Node.TweenLocalMove(GetBetPosition(seat, height), TW_SLOW).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            RemoveCoins(group);
            stack.useShadow = true;
            stack.SetData(returned);
            stack.Display(true);
            SetMyBetFX(seat);
            StartRoutine(CommonCallback.SetTimeout(() =>
            {
                ReturnCoinFX(seat, returned);
                // Waits out the 0.5 s flight started just above, so the win effect begins as the
                // chips reach the seat.
                StartRoutine(CommonCallback.SetTimeout(() => BCR_NL_ViewResult.RaiseFX(seat), TW_SPEED));
            }, TW_TERM));
        });
    }

    private void EmptyAndFly(int seat, long amount, Vector3 target, Ease ease, bool playSound)
    {
        if (GetStack(seat) is { } stack)
        {
            stack.useShadow = true;
            // Amount 0 leaves no chips to draw, so Display just gives back the old chips and the
            // shadow.
            stack.SetData(0);
            stack.Display(true);
        }
        if (seat == BCR_NL_GameData.GetInstance().mySeatIndex)
        {
            // Hidden directly, because SetMyBetFX would show it again while the seat's record
            // still holds a bet.
            fx?.SetActive(false);
        }
        var group = CreateCoins(amount);
        // The stack is now empty, so the group starts from its base.
        group.Node.LocalPosition = GetBetPosition(seat, 0);
        if (playSound)
        {
            SoundManager.GetInstance().PlaySFX("BACCART_COIN_GET");
        }
        group.Node.TweenLocalMove(target, TW_SPEED).SetEase(ease).OnComplete(() => RemoveCoins(group));
    }

    /// <summary>A flying group of an amount's chips at half scale.</summary>
    public BCR_NL_ViewCoinObject CreateCoins(long amount)
    {
        var node = new Node("coins", Node) { LocalScale = new Vector3(0.5f, 0.5f, 1f) };
        var group = node.AddComponent<BCR_NL_ViewCoinObject>();
        group.SetData(amount);
        group.Display(false);
        list_fx.Add(group);
        return group;
    }

    public void RemoveCoins(BCR_NL_ViewCoinObject group)
    {
        // Taken off the list before the liveness check, so a group already destroyed does not stay
        // listed.
        list_fx.Remove(group);
        if (!group.IsLive())
        {
            return;
        }
        Tweens.Kill(group.Node, false);
        // The chips go back to their factory before the node holding them is destroyed.
        group.RemoveAll();
        Destroy(group.Node);
    }

    public void RemoveAllCoins()
    {
        // Runs backwards because RemoveCoins shortens the list.
        for (int n = list_fx.Count - 1; n >= 0; n--)
        {
            RemoveCoins(list_fx[n]);
        }
    }

    private void OnGC() => fx?.SetActive(false);
}
