using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's drops: the controller creates a phase's new symbols before the drop, a new scatter met by the landing
/// sound plays "waiting", and a phase that brings new multipliers first collapses the symbols left in the window onto
/// their rows while the new ones wait above it.
/// </summary>
public sealed class ReelSpinBehaviors_Jessamund : TumblingDropBehaviors
{
    protected override void OnScatterLanding(TumblingSymbol scatter) => scatter.SetAnimation(Consts_Common.MOTION_WAITING, false);

    /// <summary>The collapse of the reel: the symbols inside the window fall onto their rows; it ends once every move has started.</summary>
    public State GetMoveSpin_Multi(TumblingReel reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        return MoveState(state => RoutineRoundSymbolMove_Multi(state, reel));
    }

    /// <summary>
    /// Bottom first, one every <c>drop_symbol_delay</c>: a symbol at most half the reel above its centre and more than
    /// half a row above its row falls there and settles, without sound or count of the drop's first mover.
    /// </summary>
    public IEnumerator RoutineRoundSymbolMove_Multi(State state, TumblingReel reel)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(reel);
        float h = reel.RectHeight;
        var data = Data;
        yield return PaceSymbols(reel.GetSymbolList, (i, next) =>
        {
            float target = reel.RowY(i);
            if (next is TumblingSymbol symbol && symbol.Node.LocalPosition.Y <= h / 2f && symbol.Node.LocalPosition.Y > target + StillDistance)
            {
                float y = symbol.Node.LocalPosition.Y;
                symbol.Node.TweenLocalMoveY(target, TumblingClientData.MoveSeconds(y - target, data.result_symbol_drop_velocity))
                    .SetEase(data.result_tween_type).OnComplete(() => Landed(reel, symbol, 0, sound: false));
            }
            return false;
        });
        state.setDone();
        yield return null;
    }
}
