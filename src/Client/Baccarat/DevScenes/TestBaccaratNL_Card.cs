/*
 * Plays the steps of a round, its result effects and the round banner from buttons. OnWake sets
 * the game type and finds the cut toggle and the banner; OnShow binds three panels and then calls
 * InitEvent. The "grid" buttons pass fabricated updates to ActionBaccaratGame, "grid_fx" raises
 * single events, and "grid_round" writes the banner's state. Buttons 5 to 9 of "grid" carry one
 * hand forward, so they are meant to be clicked in order.
 */
using Quenzor.Protocol;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Baccarat;

/// <summary>
/// The card driver: each step of a round applied through the game manager (deals with the gold card when the toggle
/// is on), the result effects raised one by one, and the round banner's states.
/// </summary>
public sealed class TestBaccaratNL_Card : BaccaratTestDriver
{
    public BaccaratDevToggle? toggle;
    public BCR_NL_ViewRoundFX? viewRoundFX;

    protected override void OnWake()
    {
        GameServerData.GetInstance().game_type = GameType.Baccarat;
        toggle = Node.Find("toggle")?.GetComponent<BaccaratDevToggle>();
        viewRoundFX = Node.Find("UI_top/viewRoundFX")?.GetComponent<BCR_NL_ViewRoundFX>();
    }

    /// <summary>
    /// Read at the moment of a click, so flipping the toggle affects the next deal without binding
    /// the buttons again. A missing toggle counts as off.
    /// </summary>
    private bool Cuts => toggle?.IsOn ?? false;

    protected override void OnShow()
    {
        var manager = BCR_NL_GameManager.Instance;
        Button("grid/btn_test1", () =>
        {
            ResetBoard();
            var game = Game(BaccaratGameStep.BETTING, left: 10_000);
            // Replaces the 50 cards and the next card C1 that the Game helper fills in, so this
            // betting step has no cards left and no next card.
            game.LeftCardCnt = 0;
            game.NextShoeCard = None;
            manager.ActionBaccaratGame(game);
        });
        Button("grid/btn_test2", () =>
        {
            ResetBoard();
            bool playerCut = Dice.Next(2) == 0;
            // The deal stops at the cut card. If the player gets it, the banker's hand is still
            // empty; otherwise the player already holds a face-down card and the banker gets the
            // cut.
            manager.ActionBaccaratGame(!Cuts ? Game(BaccaratGameStep.DRAW_CARDS_1ST, [Back], [Back])
                : playerCut ? Game(BaccaratGameStep.DRAW_CARDS_1ST, [Cut], []) : Game(BaccaratGameStep.DRAW_CARDS_1ST, [Back], [Cut]));
        });
        Button("grid/btn_test3", () =>
        {
            ResetBoard();
            bool playerCut = Dice.Next(2) == 0;
            // Cards go player, banker, player, banker, so a cut as the player's second card leaves
            // the banker with one card, and a cut as the banker's second card comes after all the
            // others.
            manager.ActionBaccaratGame(!Cuts ? Game(BaccaratGameStep.DRAW_CARDS_2ND, [Back, Back], [Back, Back])
                : playerCut ? Game(BaccaratGameStep.DRAW_CARDS_2ND, [Back, Cut], [Back]) : Game(BaccaratGameStep.DRAW_CARDS_2ND, [Back, Back], [Back, Cut]));
        });
        Button("grid/btn_test4", () =>
        {
            ResetBoard();
            manager.ActionBaccaratGame(Game(BaccaratGameStep.OPEN_CARDS_1ST, [DK, Back], [D4, Back]));
        });
        Button("grid/btn_test5", () =>
        {
            ResetBoard();
            manager.ActionBaccaratGame(Game(BaccaratGameStep.OPEN_PLAYER_2ND, [DK, S2], [D4, Back]));
        });
        // From here to button 9 the board is not reset, because each step adds to the hand of
        // button 5: K and 2 against 4 and 1, then 9 for the player and 7 for the banker, ending 1
        // to 2. With the toggle on, the cut takes the place of the third card.
        Button("grid/btn_test6", () => manager.ActionBaccaratGame(Game(BaccaratGameStep.OPEN_BANKER_2ND, [DK, S2], [D4, C1])));
        Button("grid/btn_test7", () => manager.ActionBaccaratGame(Game(BaccaratGameStep.OPEN_PLAYER_3RD, [DK, S2, Cuts ? Cut : D9], [D4, C1])));
        Button("grid/btn_test8", () => manager.ActionBaccaratGame(Game(BaccaratGameStep.OPEN_BANKER_3RD, [DK, S2, D9], [D4, C1, Cuts ? Cut : D7])));
        Button("grid/btn_test9", () => manager.ActionBaccaratGame(Game(BaccaratGameStep.GAMERESULT, TestBaccaratNL_BetArea.DealB.Player, TestBaccaratNL_BetArea.DealB.Banker)));
        // Buttons 10 and 11 use a separate hand without third cards, K and 8 against Q and 9,
        // which counts 8 to 9. Both reset the card display first, so either can be clicked alone.
        Button("grid/btn_test10", () =>
        {
            BCR_NL_CardGameUI.RaiseReset();
            manager.ActionBaccaratGame(Game(BaccaratGameStep.OPEN_PLAYER_2ND, [DK, S8], [DQ, Back]));
        });
        Button("grid/btn_test11", () =>
        {
            BCR_NL_CardGameUI.RaiseReset();
            manager.ActionBaccaratGame(Game(BaccaratGameStep.OPEN_BANKER_2ND, [DK, S8], [DQ, C9]));
        });
        // A pair needs two events, the area's result and the pair display; the flag is true for
        // the player's side and false for the banker's.
        Button("grid_fx/btn_test1", () => Effect(() => { manager.RaiseResult(BaccaratBettingType.PP); manager.RaiseShowPair(true); }));
        Button("grid_fx/btn_test2", () => Effect(() => manager.RaiseResult(BaccaratBettingType.PW)));
        Button("grid_fx/btn_test3", () => Effect(() => manager.RaiseResult(BaccaratBettingType.TIE)));
        Button("grid_fx/btn_test4", () => Effect(() => manager.RaiseResult(BaccaratBettingType.BW)));
        Button("grid_fx/btn_test5", () => Effect(() => { manager.RaiseResult(BaccaratBettingType.BP); manager.RaiseShowPair(false); }));
        Button("grid_fx/btn_test6", () => Effect(() => manager.RaiseResult(BaccaratBettingType.S6)));
        Button("grid_fx/btn_test7", () =>
        {
            BCR_NL_CardGameUI.RaiseReset();
            manager.RaiseShowMaxwin(BCR_NL_GameData.GetInstance().mySeatIndex);
        });
        Button("grid_fx/btn_test_reset", () =>
        {
            manager.ActionBaccaratGame(Game(BaccaratGameStep.READY));
            BCR_NL_CardGameUI.RaiseReset();
        });
        var states = new[] { BCR_NL_ViewRoundFX.State.NONE, BCR_NL_ViewRoundFX.State.OPEN, BCR_NL_ViewRoundFX.State.OPENING, BCR_NL_ViewRoundFX.State.LAST, BCR_NL_ViewRoundFX.State.NO_MORE_BET };
        for (int i = 0; i < states.Length; i++)
        {
            // Copied for the handler, as the loop's i moves on. Button 1 stands for NONE and
            // button 5 for NO_MORE_BET.
            var state = states[i];
            Button("grid_round/btn_test" + (i + 1), () =>
            {
                if (viewRoundFX is not null)
                {
                    viewRoundFX.state = state;
                }
            });
        }
        manager.InitEvent();
    }

    /// <summary>
    /// The step is written before the event is raised, so a listener that checks it finds
    /// GAMERESULT whichever button was clicked before.
    /// </summary>
    private static void Effect(Action raise)
    {
        BCR_NL_GameData.GetInstance().step = BaccaratGameStep.GAMERESULT;
        raise();
    }

    /// <summary>The shoe becomes one empty round (the roads are not rebuilt).</summary>
    private static void ResetBoard()
    {
        // Clearing before adding keeps the shoe at one round however often the deal buttons are
        // clicked.
        var game = BCR_NL_GameData.GetInstance();
        game.list_scoreboard.Clear();
        game.list_scoreboard.Add(new BCR_NL_ScoreboardCellData());
    }
}
