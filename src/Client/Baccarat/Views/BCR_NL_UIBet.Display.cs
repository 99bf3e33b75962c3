using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public sealed partial class BCR_NL_UIBet
{
    /// <summary>The chip toggles: with my record, each chip I can afford is enabled and the others not.</summary>
    public void DisplayBet()
    {
        if (BCR_NL_PlayerDataManager.GetInstance().GetMyData() is not { } mine)
        {
            return;
        }
        foreach (var (index, value) in dic_value)
        {
            bool affordable = mine.Coin >= value;
            if (dic_btn.TryGetValue(index, out var look))
            {
                look.IsEnable = affordable;
            }
            if (index < list_toggle.Count)
            {
                list_toggle[index].Interactable = affordable;
            }
        }
    }

    /// <summary>
    /// The bar's buttons: all disabled without my record, after my bets are confirmed, and outside betting. Otherwise
    /// cancel needs a bet and pass needs none; finish shows once a bet reaches an area's minimum, again in its place
    /// before that (usable without a bet when the previous round's stake is affordable); double up needs the money
    /// for the amount it adds and room under each area's maximum, whose amount its badge shows.
    /// </summary>
    public void Display()
    {
        var game = BCR_NL_GameData.GetInstance();
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        var mine = seats.GetMyData();
        if (mine is null || game.isBetDone || game.step != BaccaratGameStep.BETTING)
        {
            SetLook(btn_bet_cancel, false);
            SetLook(btn_bet_agin, false);
            SetLook(btn_bet_doubleup, false);
            SetLook(btn_bet_start, false);
            SetLook(btn_bet_pass, false);
            btn_bet_start?.Node.SetActive(true);
            btn_bet_agin?.Node.SetActive(false);
            go_doubleup?.SetActive(false);
            return;
        }
        long total = seats.GetTotalBetting();
        long prev = mine.PrevBetCoin;
        bool againOk = prev >= 1 && mine.Coin >= prev;
        bool noBet = total < 1;
        long amount = noBet ? 2 * prev : total;
        var basis = noBet ? game.dic_prev : mine.Betting;
        bool doubleOk = amount >= 1 && mine.Coin >= amount;
        foreach (var (area, bet) in basis)
        {
            if (game.GetMax(area) < 2 * bet)
            {
                doubleOk = false;
            }
        }
        bool atMin = false;
        if (!noBet)
        {
            foreach (var (area, bet) in mine.Betting)
            {
                if (bet >= game.GetMin(area))
                {
                    atMin = true;
                }
            }
        }
        SetLook(btn_bet_start, true);
        btn_bet_start?.Node.SetActive(atMin);
        btn_bet_agin?.Node.SetActive(!atMin);
        SetLook(btn_bet_agin, noBet && againOk);
        SetLook(btn_bet_pass, noBet);
        SetLook(btn_bet_cancel, !noBet);
        SetLook(btn_bet_doubleup, doubleOk);
        go_doubleup?.SetActive(doubleOk);
        if (doubleOk && tf_doubleup is not null)
        {
            tf_doubleup.Content = StringUtil.ParseMoney(amount);
        }
    }

    private static void SetLook(BCR_NL_BtnEnable? button, bool enabled)
    {
        if (button is not null)
        {
            button.IsEnable = enabled;
        }
    }

    /// <summary>A press on an enabled bar button sends its code; cancel and again play their sounds.</summary>
    private void OnClickBetAction(Node node)
    {
        if (!dic_bet.TryGetValue(node, out int code) || node.GetComponent<BCR_NL_BtnEnable>() is not { IsEnable: true })
        {
            return;
        }
        BCR_NL_GameManager.Instance.SendBaccaratAction(BaccaratActionType.Betting, code);
        if (node == btn_bet_cancel?.Node)
        {
            SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
        }
        else if (node == btn_bet_agin?.Node)
        {
            SoundManager.GetInstance().PlaySFX("BACCART_REPEAT_BETTING");
        }
    }

    /// <summary>A chip toggle switched on chooses its chip.</summary>
    public void OnChangeToggle(int index)
    {
        if (index == -1)
        {
            return;
        }
        index_ = index;
        SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
        BCR_NL_GameData.GetInstance().SetCoinType(index);
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        if (game.Step is BaccaratGameStep.BETTING or BaccaratGameStep.NO_MORE_BET)
        {
            Display();
        }
    }

    private void OnChange(int seat)
    {
        if (seat != BCR_NL_GameData.GetInstance().mySeatIndex)
        {
            return;
        }
        Display();
        DisplayBet();
    }

    private void SubscribeToggles()
    {
        UnsubscribeToggles();
        for (int i = 0; i < list_toggle.Count; i++)
        {
            int index = i;
            Action<bool> listener = on =>
            {
                if (on)
                {
                    OnChangeToggle(index);
                }
            };
            _toggleListeners.Add(listener);
            list_toggle[i].OnValueChanged.AddListener(listener);
        }
    }

    private void UnsubscribeToggles()
    {
        for (int i = 0; i < _toggleListeners.Count && i < list_toggle.Count; i++)
        {
            list_toggle[i].OnValueChanged.RemoveListener(_toggleListeners[i]);
        }
        _toggleListeners.Clear();
    }
}
