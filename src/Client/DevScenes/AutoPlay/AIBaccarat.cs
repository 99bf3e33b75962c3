using Cardlume.Baccarat;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The Baccarat overlay: while its betting timer runs, it places one bet a round through the table's own pointer
/// listeners (the first chip, then the player's or the banker's area, the tie one time in <see cref="TieOdds"/>)
/// and, once the table lights its bet-finish button, presses that once. A player without a seat bets nothing.
/// </summary>
public sealed class AIBaccarat : AIPlay
{
    public const int TieOdds = 10;

    /// <summary>The shown part of the table's betting timer: up while the round takes bets.</summary>
    public Node? go_timer;

    /// <summary>The tie area.</summary>
    public BCR_NL_UIBetArea? betArea3;
    public BCR_NL_UIBetArea? betAreaPlayer;
    public BCR_NL_UIBetArea? betAreaBanker;

    /// <summary>The first chip of the bar.</summary>
    public Toggle? btn_ct1;
    public BCR_NL_BtnEnable? btn_betFinish;

    public bool betThisTurn;
    public bool finishedThisTurn;

    /// <summary>Draws the tie (0 of <see cref="TieOdds"/>) and the side (0 player, 1 banker).</summary>
    public Func<int, int> draw = Random.Shared.Next;

    protected override void FindTableParts()
    {
        go_timer = Scenes.FindFirst<BCR_NL_ViewTimer>()?.Node.Find("go");
        foreach (var area in Scenes.FindAll<BCR_NL_UIBetArea>())
        {
            switch (area.type)
            {
                case BaccaratBettingType.PW:
                    betAreaPlayer = area;
                    break;
                case BaccaratBettingType.BW:
                    betAreaBanker = area;
                    break;
                case BaccaratBettingType.TIE:
                    betArea3 = area;
                    break;
            }
        }
        var bar = Scenes.FindFirst<BCR_NL_UIBet>();
        btn_ct1 = bar is { list_toggle.Count: > 0 } ? bar.list_toggle[0] : null;
        btn_betFinish = bar?.btn_bet_start;
    }

    public override void AutoPlay()
    {
        if (!auto)
        {
            return;
        }
        if (go_timer is not { ActiveInHierarchy: true })
        {
            betThisTurn = false;
            finishedThisTurn = false;
        }
        else if (!betThisTurn && clickTime > PressDelay)
        {
            betThisTurn = Run();
            clickTime = 0f;
        }
        else if (betThisTurn && !finishedThisTurn && clickTime > PressDelay
            && btn_betFinish is { isEnable: true } finish && finish.IsLive() && finish.Node.ActiveInHierarchy && Press(finish.Node))
        {
            finishedThisTurn = true;
            clickTime = 0f;
        }
        clickTime += Time.DeltaTime;
    }

    /// <summary>One bet of the round: the first chip chosen, then the tie now and then, else a side.</summary>
    public bool Run()
    {
        if (btn_ct1 is { } chip && chip.IsLive() && chip.Node.ActiveInHierarchy && !chip.IsOn)
        {
            chip.IsOn = true;
        }
        return draw(TieOdds) == 0 ? RunTie() || RunAI() : RunAI();
    }

    /// <summary>A bet on the player's or the banker's area, whichever is drawn, or the other when that one is closed.</summary>
    public bool RunAI()
    {
        var (first, second) = draw(2) == 0 ? (betAreaPlayer, betAreaBanker) : (betAreaBanker, betAreaPlayer);
        return PressArea(first) || PressArea(second);
    }

    /// <summary>A bet on the tie area.</summary>
    public bool RunTie() => PressArea(betArea3);

    private static bool PressArea(BCR_NL_UIBetArea? area) =>
        area is { isEnable: true, on: { } on } && area.IsLive() && on.ActiveInHierarchy && BCR_NL_GameData.GetInstance().IsSeat() && Press(on);
}
