using Cardlume.Engine;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// A player at a seven-card or Baduki table who waits to leave: the choices the table asks for are pressed where
/// they are drawn (the two cards to keep face down, the exchange passed), then the fold when it is lit.
/// </summary>
internal static class CardTableLeave
{
    public static void PlayAlong(Road road, Player tap, Func<bool> until, string what) =>
        road.StepUntil(() =>
        {
            if (until())
            {
                return true;
            }
            switch (Scenes.FindFirst<SceneInGameBase>())
            {
                case SceneInGamePoker { isSelectTime: true, pokerSelect: { } panel } when panel.list[1].Node.ActiveInHierarchy:
                    tap.Press(panel.list[0].bg!.Node);
                    tap.Press(panel.list[1].bg!.Node);
                    break;
                case SceneInGameBaduki { lowbaSelect: { IsEnable: true } exchange } when exchange.Node.ActiveInHierarchy:
                    tap.Press(exchange.btn_pass!.Node);
                    break;
                case { uiBettingList: { } bar }:
                    if (bar.list_btnBetting.Find(b => b.Node.ActiveInHierarchy && b.IsEnable && b.type == BettingType.Die) is { } fold)
                    {
                        tap.Press(fold.Node);
                    }
                    break;
            }
            return false;
        }, what);
}
