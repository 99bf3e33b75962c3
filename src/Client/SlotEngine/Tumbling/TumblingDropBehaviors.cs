using System.Collections;
using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// Moves the symbols of one tumbling reel: the fall-out of the placeholder spin (every symbol falls one reel height
/// out of the window, bottom first, and goes back to the pool) and a phase's drop (every symbol more than half a row
/// above its row falls to it, bottom first, lands with a bounce, and the reel's first landing plays the reel-stop or
/// the scatter sound). A move is a tween of the symbol's local height alone, |d / (velocity x 20)| seconds long,
/// with the speeds, easings and delays of the client data in force. Every drop waits for all its landings, on the
/// last phase as on the others, so the last phase's win check starts on a settled screen.
/// </summary>
public abstract class TumblingDropBehaviors : Component
{
    public const string ReelStopSound = "EffectReelStop";
    public const string ScatterWaitingSound = "EffectSymbolScatterWaiting";

    /// <summary>A symbol within this distance of its row does not move.</summary>
    public const float StillDistance = 50f;

    /// <summary>Landings counted by the running routine.</summary>
    public int move_index;

    /// <summary>The running fall-out, or none.</summary>
    public Routine? fake_spin_routine;

    private readonly Action _bounceCallback;
    private readonly Action _fellOut;

    protected TumblingDropBehaviors()
    {
        _bounceCallback = BounceCallback;
        _fellOut = BounceCallback;
    }

    /// <summary>The drop waits one frame after each symbol it looks at (Halcyra); otherwise it goes on at once.</summary>
    protected virtual bool WaitFrameAfterSymbol => false;

    /// <summary>The drop creates the reel's new symbols itself as it starts (Halcyra); otherwise the controller has.</summary>
    protected virtual bool CreatesDropSymbols => false;

    /// <summary>The client data in force.</summary>
    protected static TumblingClientData Data => SlotClientDataManager.Get() as TumblingClientData ?? s_defaults;

    private static readonly TumblingClientData s_defaults = new() { fake_symbol_drop_velocity = 40f, result_symbol_drop_velocity = 40f };

    /// <summary>One more landing.</summary>
    public void BounceCallback() => move_index++;

    /// <summary>The fall-out of the reel (skippable); whether it completed or was skipped, the reel is empty at its end.</summary>
    public State GetFakeSpin(TumblingReel reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = new State { flagSkipActive = true };
        state.addOnStartCallback(() =>
        {
            StopFallOut();
            fake_spin_routine = Node.ActiveInHierarchy ? StartRoutine(RoutineResultSymbolMove(state, reel)) : null;
            if (fake_spin_routine is null)
            {
                state.setDone();
            }
        });
        state.addOnEndCallback(() =>
        {
            StopFallOut();
            reel.ResultSymbolRemove();
        });
        return state;
    }

    /// <summary>The drop of the reel for the current phase.</summary>
    public State GetMoveSpin(TumblingReel reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        return MoveState(state => RoutineRoundSymbolMove(state, reel), () =>
        {
            if (CreatesDropSymbols)
            {
                reel.CreateDropSymbol();
            }
        });
    }

    /// <summary>
    /// A state that, as it starts, runs <paramref name="prepare"/> and then the move <paramref name="move"/> makes of it,
    /// which ends it; it ends at once when these behaviours' node is not active.
    /// </summary>
    protected State MoveState(Func<State, IEnumerator> move, Action? prepare = null)
    {
        ArgumentNullException.ThrowIfNull(move);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            prepare?.Invoke();
            if (!Node.ActiveInHierarchy)
            {
                state.setDone();
                return;
            }
            StartRoutine(move(state));
        });
        return state;
    }

    /// <summary>The fall-out: bottom first, one every <c>drop_symbol_delay</c>, each by one reel height; then the reel is emptied.</summary>
    public IEnumerator RoutineResultSymbolMove(State state, TumblingReel reel)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(reel);
        move_index = 0;
        var list = reel.GetSymbolList;
        float h = reel.RectHeight;
        int count = list.Count;
        var data = Data;
        yield return PaceSymbols(list, (_, symbol) =>
        {
            var node = symbol.Node;
            node.TweenLocalMoveY(node.LocalPosition.Y - h, TumblingClientData.MoveSeconds(h, data.fake_symbol_drop_velocity))
                .SetEase(data.fake_tween_type).OnComplete(_fellOut);
            return false;
        });
        while (move_index < count)
        {
            yield return null;
        }
        fake_spin_routine = null;
        reel.ResultSymbolRemove();
        state.setDone();
    }

    /// <summary>
    /// Visits the symbols of <paramref name="list"/> by index from the first (the bottom), one every
    /// <c>drop_symbol_delay</c> (waited before every index after the first), as many as it held at the start and while
    /// it still holds them; a visit that answers true is followed by a frame's wait.
    /// </summary>
    protected static IEnumerator PaceSymbols(List<Symbol> list, Func<int, Symbol, bool> visit)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(visit);
        var data = Data;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (i > 0)
            {
                yield return SlotCommonCallback.WaitForSecond(data.drop_symbol_delay);
            }
            if (i >= list.Count)
            {
                break;
            }
            if (visit(i, list[i]))
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// A phase's drop: each symbol more than half a row above its row falls there, bottom first, one every
    /// <c>drop_symbol_delay</c> (waited before every index after the first, whether it moves or not); the state ends
    /// when every falling symbol has landed and bounced.
    /// </summary>
    public IEnumerator RoutineRoundSymbolMove(State state, TumblingReel reel)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(reel);
        move_index = 0;
        int moving = 0;
        int first = 0;
        var data = Data;
        yield return PaceSymbols(reel.GetSymbolList, (i, next) =>
        {
            float target = reel.RowY(i);
            if (next is TumblingSymbol symbol && symbol.Node.LocalPosition.Y > target + StillDistance)
            {
                moving++;
                if (moving == 1)
                {
                    first = i;
                    symbol.is_first_drop = true;
                }
                int firstMover = first;
                float y = symbol.Node.LocalPosition.Y;
                symbol.Node.TweenLocalMoveY(target, TumblingClientData.MoveSeconds(y - target, data.result_symbol_drop_velocity))
                    .SetEase(data.result_tween_type).OnComplete(() => Landed(reel, symbol, firstMover, sound: true));
            }
            return WaitFrameAfterSymbol;
        });
        while (move_index < moving)
        {
            yield return null;
        }
        state.setDone();
    }

    /// <summary>
    /// The landing sound, for the symbol that led the reel's drop: "EffectSymbolScatterWaiting" with the spin's running
    /// scatter count when a new scatter stands among the symbols from the first mover up, else "EffectReelStop".
    /// </summary>
    public void PlayStopSound(int startIndex, List<Symbol> list, TumblingSymbol symbol)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(symbol);
        if (!symbol.is_first_drop)
        {
            return;
        }
        var sound = SlotSoundManager.Instance;
        for (int i = Math.Max(0, startIndex); i < list.Count; i++)
        {
            if (list[i] is TumblingSymbol { is_new_symbol: true, symbol_id: TumblingSpinData.ScatterId } scatter)
            {
                OnScatterLanding(scatter);
                int count = SlotManager_Base.Instance is TumblingSlotManager manager ? ++manager.scatter_count : 1;
                sound?.PlaySFX(ScatterWaitingSound + count.ToString(CultureInfo.InvariantCulture));
                return;
            }
        }
        sound?.PlaySFX(ReelStopSound);
    }

    /// <summary>A new scatter found by the landing sound, before it is counted; nothing in the base.</summary>
    protected virtual void OnScatterLanding(TumblingSymbol scatter)
    {
    }

    /// <summary>A fall ends: the tweens go, the landed layer, the bounce counted on its end, the landing sound when asked, the symbol no longer new.</summary>
    protected void Landed(TumblingReel reel, TumblingSymbol symbol, int firstMover, bool sound)
    {
        ArgumentNullException.ThrowIfNull(reel);
        ArgumentNullException.ThrowIfNull(symbol);
        Tweens.Kill(symbol.Node);
        reel.SetResultDepthType(symbol);
        symbol.OnBounceComplete = _bounceCallback;
        symbol.MoveEndBounce();
        if (sound)
        {
            PlayStopSound(firstMover, reel.GetSymbolList, symbol);
        }
        symbol.is_new_symbol = false;
    }

    private void StopFallOut()
    {
        if (fake_spin_routine is { } routine)
        {
            routine.Stop();
            fake_spin_routine = null;
        }
    }
}
