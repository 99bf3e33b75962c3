/*
 * Carries an accepted play from its reply to the result popup and, in continuous mode, on to the
 * next play. PlayRoutine turns and stops the wheels, then hands the reply to OpenResult, which
 * either leaves the screen waiting for start or begins ContinueRoutine, and that calls
 * StartOnePlay again. Around this, Create collects the controls once, and LayOutWheels and
 * FillPrices copy the day's info into them. Play state lives in the shared RouletteManager, so the
 * order in which its flags change decides whether another play can start.
 */
using System.Collections;
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>The mini-game's play routine, its continuous run, its daily info and its price list.</summary>
public sealed partial class SceneMiniGame
{
    private IEnumerator PlayRoutine(ToC_PLAY_ROULETTE reply)
    {
        // Numbers pair with wheels by position, so the first one stops the group wheel. With four
        // wheels the waits add up to 4 × 0.1 + 2 × 0.5 + 4 × 0.5 = 3.4 seconds before the result
        // opens.
        var numbers = StringUtil.ParseNumberList(reply.resultNumber ?? "");
        foreach (var wheel in list_roulette)
        {
            wheel.IsSelected = false;
        }
        _spinStagger ??= new WaitForSeconds(SpinStagger);
        _spinHold ??= new WaitForSeconds(SpinHold);
        _stopStagger ??= new WaitForSeconds(StopStagger);
        foreach (var wheel in list_roulette)
        {
            wheel.Play();
            yield return _spinStagger;
        }
        yield return _spinHold;
        yield return _spinHold;
        for (int i = 0; i < list_roulette.Count; i++)
        {
            // A wheel without a drawn number stays where it is, as one whose number is not on it.
            list_roulette[i].Stop(i < numbers.Count ? numbers[i] : int.MinValue);
            yield return _stopStagger;
        }
        // Cleared first, so IsShowingPlay is already false when the result opens.
        _play = null;
        OpenResult(reply);
    }

    private void OpenResult(ToC_PLAY_ROULETTE reply)
    {
        // StartOnePlay and OnClickBack return early while this is set, so it must drop before the
        // next play.
        Roulette.isPlaying = false;
        UpdateHoldings();
        PopMinigameResult.Create().Init(reply);
        if (!Roulette.isContinuePlay)
        {
            RefreshStartButton();
            return;
        }
        Roulette.count_continue++;
        StartRoutine(ContinueRoutine());
    }

    private IEnumerator ContinueRoutine()
    {
        float left = ContinueSeconds;
        while (left > 0f)
        {
            // A closed popup zeroes the wait and ends the loop in the same frame; otherwise 1.5
            // seconds run down frame by frame.
            left = PopMinigameResult.IsClosed() ? 0f : left - Time.DeltaTime;
            if (left > 0f)
            {
                yield return null;
            }
        }
        // Read after the wait because the mode tabs can change it meanwhile: switching to one game
        // ends the run here.
        if (Roulette.isContinuePlay)
        {
            PopMinigameResult.Close();
            StartOnePlay();
        }
        else
        {
            RefreshStartButton();
        }
    }

    private IEnumerator TodayInfo()
    {
        girl?.SetActive(false);
        var popup = PopMinigameTodayInfo.Create();
        while (popup.ActiveInHierarchy)
        {
            yield return null;
        }
        girl?.SetActive(true);
    }

    // The first frame's end: the lotto row cleared, then the day's info shown, or fetched when none has arrived.
    private void AfterFirstFrame()
    {
        lottoNums?.Reset();
        if (Roulette.isSuccess)
        {
            OnRouletteInfo();
            return;
        }
        // After a non-null return the daily check is left to OnRouletteInfo, which runs it when
        // the info arrives; on null it runs here.
        _fetched = Roulette.GetRouletteInfo() is not null;
        if (!_fetched)
        {
            DailyCheck();
        }
    }

    // The day's check runs once per showing, after the info is at hand, so the today-info popup has its numbers;
    // when the day has turned since the info arrived, the new day's info is fetched.
    private void DailyCheck()
    {
        _dailyChecked = true;
        // CheckInfoExpired is called even when a fetch was already made; _fetched only holds back
        // a second fetch in the same showing.
        if (Roulette.CheckInfoExpired() && !_fetched)
        {
            _fetched = Roulette.GetRouletteInfo() is not null;
        }
    }

    private void LayOutWheels()
    {
        if (list_roulette.Count == 0)
        {
            return;
        }
        var group = list_roulette[0];
        group.Node.SetActive(true);
        group.index = 0;
        group.SetData(RouletteBase.GroupKey, [.. GroupNumbers]);
        int k = 1;
        foreach (var (key, numbers) in Roulette.dic_roulette)
        {
            // Wheel 0 is the group wheel, so entries fill wheels 1 onwards in the dictionary's
            // order. Four wheels take three entries, and a fourth entry is dropped.
            if (k >= list_roulette.Count)
            {
                break;
            }
            var wheel = list_roulette[k];
            wheel.Node.SetActive(true);
            wheel.Init(k);
            wheel.SetData(key, numbers);
            k++;
        }
    }

    /// <summary>The prices on offer in the list; the chosen one kept when still offered, else the first.</summary>
    private void FillPrices()
    {
        var prices = Roulette.list_price;
        if (prices.Count == 0)
        {
            return;
        }
        int chosen = prices.IndexOf(Roulette.str_price);
        if (chosen < 0)
        {
            chosen = 0;
            Roulette.SetPrice(prices[0]);
        }
        // The manager's price is settled above, so it is valid even without a list control.
        if (select_price is null)
        {
            return;
        }
        select_price.ClearOptions();
        var texts = new List<string>(prices.Count);
        foreach (var price in prices)
        {
            texts.Add(PriceText(price));
        }
        select_price.AddOptions(texts);
        // Set silently so that OnChangePrice does not run. Options keep the order of list_price,
        // which lets OnChangePrice use the option index directly.
        select_price.SetValueWithoutNotify(chosen);
    }

    /// <summary>A price key as the player reads it: the amount and its currency ("10K Coin").</summary>
    public static string PriceText(string price)
    {
        var money = MoneyData.Parse(price);
        return money is null ? price : StringUtil.ParseMoney(money.value, money.type);
    }

    private void OnChangePrice(int index)
    {
        if (index >= 0 && index < Roulette.list_price.Count)
        {
            Roulette.SetPrice(Roulette.list_price[index]);
        }
        RefreshStartButton();
    }

    private void UpdateHoldings()
    {
        var player = WebServerData.GetInstance().playerData;
        if (tf_coin is not null)
        {
            tf_coin.Content = StringUtil.ParseMoney(player.coin);
        }
        if (tf_chip is not null)
        {
            tf_chip.Content = StringUtil.ParseMoney(player.chip);
        }
    }

    private void Create()
    {
        // OnWake and OnShow both come here; without the flag each wheel would be added twice.
        // OnClone resets it together with the list.
        if (_created)
        {
            return;
        }
        _created = true;
        if (Node.Find("roulettes") is { } wheels)
        {
            for (int i = 0; i < wheels.ChildCount; i++)
            {
                if (wheels.GetChild(i).GetComponent<RouletteBase>() is { } wheel)
                {
                    list_roulette.Add(wheel);
                }
            }
        }
        // These paths must match the node names in SceneMiniGameLayout. A missing node leaves its
        // field null, and the users of that field then skip it.
        lottoNums = Node.Find("title/lotto")?.GetComponent<UILottoNums>();
        toggle_mode = Node.Find("mode")?.GetComponent<UIToggleHandler>();
        btn_start = Node.Find("btn_start")?.GetComponent<Button>();
        img_start = btn_start?.GetComponent<Image>();
        fx_start = Node.Find("btn_start/fx_glow");
        select_price = Node.Find("price/select_price")?.GetComponent<Dropdown>();
        fx_price = Node.Find("price/fx_highlight");
        fx_price?.SetActive(false);
        girl = Node.Find("girl");
        btn_back = Node.Find("top/btn_back")?.GetComponent<Button>();
        btn_notice = Node.Find("top/btn_notice")?.GetComponent<Button>();
        tf_coin = Node.Find("holding/coin/tf")?.GetComponent<Text>();
        tf_chip = Node.Find("holding/chip/tf")?.GetComponent<Text>();
        if (select_price is not null)
        {
            SettingSections.Wire(select_price);
        }
        Label("holding/coin/label", "minigame_holding_coin");
        Label("holding/chip/label", "minigame_holding_chip");
        Label("price/label", "minigame_one_game_cost");
    }

    private void Label(string path, string key)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }
}
