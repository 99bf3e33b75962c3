using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public sealed partial class BCR_NL_GameManager
{
    /// <summary>
    /// Applies one game update, the step machine of the table: the step is stored (NO_MORE_BET also clears the
    /// bet confirmation) and announced; while the table is locked nothing more happens. From the first open cards
    /// on, both hands are evaluated; at the result the round's cell is built and announced, then the returns per
    /// area and the maximum-bet win.
    /// </summary>
    public void ActionBaccaratGame(C_BaccaratGame_NL game)
    {
        var data = BCR_NL_GameData.GetInstance();
        data.step = game.Step;
        if (game.Step == BaccaratGameStep.NO_MORE_BET)
        {
            data.isBetDone = false;
        }
        OnBaccaratGame?.Invoke(game);
        if (isLockGameEvent)
        {
            return;
        }
        bool opened = game.Step is >= BaccaratGameStep.OPEN_CARDS_1ST and <= BaccaratGameStep.OPEN_BANKER_3RD;
        if (!opened && game.Step != BaccaratGameStep.GAMERESULT)
        {
            return;
        }
        hand_player = GetSum(game.PlayerCards) % 10;
        isPair_player = CheckPair(game.PlayerCards);
        isNatural_player = CheckNatural(game.PlayerCards);
        hand_banker = GetSum(game.BankerCards) % 10;
        isPair_banker = CheckPair(game.BankerCards);
        isNatural_banker = CheckNatural(game.BankerCards);
        if (game.Step != BaccaratGameStep.GAMERESULT)
        {
            return;
        }
        var cell = MakeCell(game.PlayerCards, game.BankerCards);
        OnGameResult?.Invoke(game, cell);
        ResultBetData(cell);
        CheckMaxWin(cell);
    }

    /// <summary>The sum of the cards' Baccarat values (a closed card counts 0); the hand's total is this mod 10.</summary>
    public static int GetSum(CardType[] cards)
    {
        int sum = 0;
        for (int i = 0; i < cards.Length; i++)
        {
            sum += CardData.GetNumBaccarat(cards[i]);
        }
        return sum;
    }

    /// <summary>The first two cards have the same rank code (1 and 14 are different codes).</summary>
    public static bool CheckPair(CardType[] cards) =>
        cards.Length >= 2 && CardData.GetNum(cards[0]) == CardData.GetNum(cards[1]);

    /// <summary>The first two cards total 8 or 9.</summary>
    public static bool CheckNatural(CardType[] cards) =>
        cards.Length >= 2 && (CardData.GetNumBaccarat(cards[0]) + CardData.GetNumBaccarat(cards[1])) % 10 > 7;

    /// <summary>The scoreboard cell of a finished round: the winner, the winning total and the two pairs.</summary>
    public static BCR_NL_ScoreboardCellData MakeCell(CardType[] player, CardType[] banker)
    {
        int p = GetSum(player) % 10;
        int b = GetSum(banker) % 10;
        int type = p > b ? BCR_NL_ScoreboardCellData.TYPE_PLAYER
            : p == b ? BCR_NL_ScoreboardCellData.TYPE_TIE
            : BCR_NL_ScoreboardCellData.TYPE_BANKER;
        return new BCR_NL_ScoreboardCellData(type, p >= b ? p : b, CheckPair(player), CheckPair(banker));
    }

    /// <summary>
    /// What comes back of a bet on an area after the round, stake included: 0 loses the stake, the stake alone is
    /// a push. Pairs pay 12, tie 9 (and pushes player and banker), player and banker 2, banker 1 on a Super Six win,
    /// Super Six 13; an area value past the areas returns 0.
    /// </summary>
    public static long GetReturn(BaccaratBettingType area, long amount, BCR_NL_ScoreboardCellData cell)
    {
        bool tie = cell.type == BCR_NL_ScoreboardCellData.TYPE_TIE;
        return area switch
        {
            BaccaratBettingType.PP => cell.ppair ? amount * 12 : 0,
            BaccaratBettingType.PW => cell.type == BCR_NL_ScoreboardCellData.TYPE_PLAYER ? amount * 2 : tie ? amount : 0,
            BaccaratBettingType.TIE => tie ? amount * 9 : 0,
            BaccaratBettingType.BW => cell.IsSuper6() ? amount
                : cell.type == BCR_NL_ScoreboardCellData.TYPE_BANKER ? amount * 2
                : tie ? amount : 0,
            BaccaratBettingType.BP => cell.bpair ? amount * 12 : 0,
            BaccaratBettingType.S6 => cell.IsSuper6() ? amount * 13 : 0,
            _ => 0,
        };
    }

    /// <summary>Whether a bet on an area won the round (a Super Six win counts as a banker win).</summary>
    public static bool IsWon(BaccaratBettingType area, BCR_NL_ScoreboardCellData cell) => area switch
    {
        BaccaratBettingType.PP => cell.ppair,
        BaccaratBettingType.PW => cell.type == BCR_NL_ScoreboardCellData.TYPE_PLAYER,
        BaccaratBettingType.TIE => cell.type == BCR_NL_ScoreboardCellData.TYPE_TIE,
        BaccaratBettingType.BW => cell.type == BCR_NL_ScoreboardCellData.TYPE_BANKER,
        BaccaratBettingType.BP => cell.bpair,
        BaccaratBettingType.S6 => cell.IsSuper6(),
        _ => false,
    };

    /// <summary>
    /// The returns of the round: for each seat that bet in it (nonzero previous bet), each area with an amount
    /// raises its stake and return, then the seat raises its changed coin.
    /// </summary>
    public void ResultBetData(BCR_NL_ScoreboardCellData cell)
    {
        foreach (var (seat, player) in BCR_NL_PlayerDataManager.GetInstance().dic)
        {
            if (player.PrevBetCoin == 0)
            {
                continue;
            }
            foreach (var (area, amount) in player.Betting)
            {
                if (amount != 0)
                {
                    OnResultBetAreaCoin?.Invoke(seat, area, amount, GetReturn(area, amount, cell));
                }
            }
            OnResultCoin?.Invoke(seat, player.ChangedCoin);
        }
    }

    /// <summary>The first seat, in the store's order, that won an area on which it bet the maximum; at most one per round.</summary>
    public void CheckMaxWin(BCR_NL_ScoreboardCellData cell)
    {
        var game = BCR_NL_GameData.GetInstance();
        foreach (var (seat, player) in BCR_NL_PlayerDataManager.GetInstance().dic)
        {
            if (!player.isMaxBet())
            {
                continue;
            }
            foreach (var (area, amount) in player.Betting)
            {
                if (amount >= game.GetMax(area) && IsWon(area, cell))
                {
                    OnShowMaxwin?.Invoke(seat);
                    return;
                }
            }
        }
    }

    /// <summary>The manager's own listener of the result: the winner, then the pairs, then the Super Six.</summary>
    private void OnGameResultRelay(C_BaccaratGame_NL game, BCR_NL_ScoreboardCellData cell)
    {
        switch (cell.type)
        {
            case BCR_NL_ScoreboardCellData.TYPE_BANKER:
                OnBW?.Invoke();
                break;
            case BCR_NL_ScoreboardCellData.TYPE_TIE:
                OnTie?.Invoke();
                break;
            case BCR_NL_ScoreboardCellData.TYPE_PLAYER:
                OnPW?.Invoke();
                break;
        }
        if (cell.ppair)
        {
            OnPP?.Invoke();
        }
        if (cell.bpair)
        {
            OnBP?.Invoke();
        }
        if (cell.IsSuper6())
        {
            OnSuper6?.Invoke();
        }
    }
}
