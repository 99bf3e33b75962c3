using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's reading of a spin reply: the mega and bonus flags, the bonus-symbol cells, the four options of the
/// spin body (the running multiplier and pay of free spins, the bonus game's starting multiplier and pay), the wins as
/// cells, and its credit-change rule: a free spin's win is the growth of the round's reported pay ("CURRENT_PAY")
/// since the last report; every other spin's is its "winningCoin". The bonus game's picks report their pay the same
/// way (<see cref="SetCreditChangeAmount_Glimmerdeep_Bonus"/>).
/// </summary>
public sealed class SlotResultManager_Glimmerdeep : SlotResultManager
{
    public const string OptionBetX = "CURRENT_BET_X";
    public const string OptionPay = "CURRENT_PAY";
    public const string OptionBonusBetX = "HOOD_BONUS_START_BETX";
    public const string OptionBonusPay = "HOOD_BONUS_START_PAY";

    /// <summary>Raised by the option-view step of the spin sequences.</summary>
    public event Action? OnChangeOption;

    public long Option_bet_x { get; private set; } = 1;

    public long Option_pay { get; private set; }

    public long Option_bonus_bet_x { get; private set; } = 1;

    public long Option_bonus_pay { get; private set; }

    /// <summary>The spin result's total bet.</summary>
    public int Bet { get; private set; }

    /// <summary>The last accumulated pay reported (free spins or bonus game); kept across spins.</summary>
    public long OldWinningCoin { get; private set; }

    /// <summary>The visible cells holding the bonus symbol, reel by reel, top to bottom.</summary>
    public List<Cell> ListBonusCell { get; } = new();

    public static SlotResultManager_Glimmerdeep? GetInstance() => Instance as SlotResultManager_Glimmerdeep;

    public override bool WinCheck => SpinInfo is { listWinPayLineAll.Count: > 0 } || slotResultData.winningCoin != 0;

    /// <summary>The wins hold more than their scatter and bonus entries.</summary>
    public bool WinCheckWithOutSctterAndBonus =>
        SpinInfo is { } view && view.listWinPayLineAll.Count > view.listWinPayLineAll.Count(static win => win.Symbol is Consts_Glimmerdeep.SYMBOL_SCATTER or Consts_Glimmerdeep.SYMBOL_BONUS);

    public bool IsNextBonusGame() => SlotRuleManager.Instance?.nextSlotSubGameKey == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS;

    public void RaiseChangeOption() => OnChangeOption?.Invoke();

    public void SetCreditChange(long money) => creditChange = money;

    public void SetFreeSpinTotalWinMoney(long money) => SlotSpinStateManager.instance?.SetFreeSpinTotalWinMoney(money);

    public void SetOldWinningCoin(long money) => OldWinningCoin = money;

    /// <summary>The reel's visible rows hold a bonus symbol.</summary>
    public bool CheckResultBonusByIndex(int reel) =>
        SpinInfo is { } view && reel >= 0 && reel < view.windowTrim.Count && view.windowTrim[reel].Contains(Consts_Glimmerdeep.SYMBOL_BONUS);

    /// <summary>How many of the reels 0 to <paramref name="reel"/> show a bonus symbol.</summary>
    public int GetBonusCountUntilIndex(int reel)
    {
        int count = 0;
        for (int i = 0; i <= reel; i++)
        {
            count += CheckResultBonusByIndex(i) ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// The scatter win the client shows itself: three or more scatters on the visible rows add a scatter entry of no
    /// earning when the server sent none (a second entry would light the scatters twice); then the two flags.
    /// </summary>
    public override void ServerExceptionHandling()
    {
        var result = slotResultData.spinResult;
        var data = SlotClientDataManager.Get();
        if (result?.spin is { window: { } window } spin)
        {
            int half = data.bufferRow / 2;
            int scatters = 0;
            foreach (var column in window)
            {
                for (int row = half; row < column.Count - half; row++)
                {
                    scatters += column[row] == Consts_Glimmerdeep.SYMBOL_SCATTER ? 1 : 0;
                }
            }
            spin.scatterBonus ??= new List<WinPayLineData>();
            if (scatters >= Consts_Glimmerdeep.FREESPIN_BONUS_SCATTER_COUNT && !spin.scatterBonus.Exists(static win => win.Symbol == Consts_Glimmerdeep.SYMBOL_SCATTER))
            {
                spin.scatterBonus.Add(new WinPayLineData { Symbol = data.scatterId, Num = scatters, Earning = 0, Multi = 0, LineIndex = 0 });
            }
        }
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = result is { freeSpinPrice: > 0 };
        SlotRuleManager_Glimmerdeep.IsBonusGame = slotResultData.GetNextSubGameKey() == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS;
    }

    /// <summary>The engine's reading; a reply of the bonus game then goes to the board (a pick's reply starts no spin tree).</summary>
    public override void ParseSlotResultData(ToC_SLOTMACHINE_SPIN reply)
    {
        base.ParseSlotResultData(reply);
        if (slotResultData.spinResult?.subGameKey == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS && BonusGame_Glimmerdeep.instance is { } bonus)
        {
            bonus.OnResultData();
        }
    }

    /// <summary>The bet, the bonus cells and the four options (defaults 1, 0, 1, 0); a bonus game starting now takes its bet and start.</summary>
    public override void InitData()
    {
        Bet = slotResultData.spinResult?.bet ?? 0;
        ListBonusCell.Clear();
        if (SpinInfo is { } view)
        {
            for (int reel = 0; reel < view.windowTrim.Count; reel++)
            {
                for (int row = 0; row < view.windowTrim[reel].Count; row++)
                {
                    if (view.windowTrim[reel][row] == Consts_Glimmerdeep.SYMBOL_BONUS)
                    {
                        ListBonusCell.Add(new Cell(reel, row));
                    }
                }
            }
        }
        var option = slotResultData.spinResult?.spin?.option;
        Option_bet_x = Read(option, OptionBetX, 1);
        Option_pay = Read(option, OptionPay, 0);
        Option_bonus_bet_x = Read(option, OptionBonusBetX, 1);
        Option_bonus_pay = Read(option, OptionBonusPay, 0);
        if (SlotRuleManager_Glimmerdeep.GetInstance() is { StartBonusModeFromBaseSpin: true } && BonusGame_Glimmerdeep.instance is { } bonus)
        {
            bonus.SetStart(Bet, (int)Math.Clamp(Option_bonus_bet_x, 1, int.MaxValue), Option_bonus_pay);
        }
    }

    /// <summary>The anticipation start: the engine's rule, from the scatters.</summary>
    public override void InitReelEffect() => base.InitReelEffect();

    /// <summary>
    /// A spin that starts free spins, or any spin outside them that does not end them, wins its "winningCoin"; a free
    /// spin (the last one included) wins the growth of the round's reported pay.
    /// </summary>
    public override void SetCreditChangeAmount()
    {
        var rules = SlotRuleManager.Instance;
        bool starting = rules is { StartFreeSpinMode: true };
        bool ending = rules is { StartBaseSpinMode: true };
        if (starting || (rules?.nextSlotSubGameKey != SlotRuleManager.GAME_TYPE_FREE_BASIC && !ending))
        {
            creditChange = slotResultData.winningCoin;
            return;
        }
        creditChange = Option_pay - OldWinningCoin;
        OldWinningCoin = Option_pay;
    }

    /// <summary>The bonus game's pay as it grew since the last report: the bonus flag from the next key, then the credit change.</summary>
    public void SetCreditChangeAmount_Glimmerdeep_Bonus()
    {
        SlotRuleManager_Glimmerdeep.IsBonusGame = IsNextBonusGame();
        if (!SlotRuleManager_Glimmerdeep.IsBonusGame && SlotRuleManager.Instance?.curSlotSubGamekey != Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS)
        {
            return;
        }
        long pay = BonusGame_Glimmerdeep.instance?.WinPay ?? 0;
        creditChange = pay - OldWinningCoin;
        OldWinningCoin = pay;
    }

    /// <summary>The wins as cells: scatter and bonus wins hold every visible cell of their symbol; a line win the run of its symbol or wilds from the first reel.</summary>
    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        if (SpinInfo is not { } view)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        var rules = SlotRuleManager.Instance;
        var windows = view.windowTrim;
        foreach (var win in view.listWinPayLineAll)
        {
            var cells = new List<Cell>();
            if (win.Symbol == data.scatterId || win.Symbol == Consts_Glimmerdeep.SYMBOL_BONUS)
            {
                for (int reel = 0; reel < windows.Count; reel++)
                {
                    for (int row = 0; row < windows[reel].Count; row++)
                    {
                        if (windows[reel][row] == win.Symbol)
                        {
                            cells.Add(new Cell(reel, row));
                        }
                    }
                }
            }
            else if (rules?.GetPayLineByIndex(win.LineIndex) is { } line)
            {
                for (int reel = 0; reel < line.Count && reel < windows.Count && cells.Count < win.Num; reel++)
                {
                    int row = line[reel];
                    int id = row >= 0 && row < windows[reel].Count ? windows[reel][row] : -1;
                    if (id == win.Symbol || data.listWildIds.Contains(id))
                    {
                        cells.Add(new Cell(reel, row));
                    }
                    else if (cells.Count < win.Num)
                    {
                        cells.Clear();
                    }
                }
            }
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
    }

    /// <summary>A whole-number option of a spin body; 0 when it is absent.</summary>
    public static long ReadOption(IReadOnlyDictionary<string, object?> option, string key) => Read(option, key, 0);

    private static long Read(IReadOnlyDictionary<string, object?>? option, string key, long fallback) =>
        option is not null && option.ContainsKey(key) ? SlotOptionReaders.GetDataByJSon<long>(option, key) : fallback;
}
