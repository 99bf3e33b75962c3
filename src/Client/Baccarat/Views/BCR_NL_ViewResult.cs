using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// A seat's result: the money won or lost in the round (shown when the returned chips have flown, from the
/// shoe's first round on), and a win effect graded by the size of the return when the reward lands.
/// </summary>
public sealed class BCR_NL_ViewResult : Component
{
    /// <summary>Seconds from the result to the money text: the coin flights' wait, flight and pause.</summary>
    public const float RESULT_DELAY = 2.0f;

    public int index;
    public Node? plus;
    public Node? minus;
    public Text? tf_plus;
    public Text? tf_minus;
    public readonly List<Node> list_fx = [];

    private static readonly SessionValue<Action<int>?> s_onFX = new();

    private Action<int, long>? _onResultCoin;
    private Action<C_BaccaratGame_NL>? _onGame;
    private Action<int>? _onFX;
    private Routine? _pending;

    /// <summary>A seat's reward has landed (raised by the coin flights).</summary>
    public static event Action<int>? OnFX
    {
        add => s_onFX.Value += value;
        remove => s_onFX.Value -= value;
    }

    public static void RaiseFX(int seat) => s_onFX.Value?.Invoke(seat);

    protected override void OnWake()
    {
        plus = Node.Find("go/plus");
        minus = Node.Find("go/minus");
        tf_plus = plus?.Find("tf")?.GetComponent<Text>();
        tf_minus = minus?.Find("tf")?.GetComponent<Text>();
        list_fx.Clear();
        for (int i = 1; i <= 5; i++)
        {
            if (Node.Find("go/fx" + i) is { } fx)
            {
                list_fx.Add(fx);
            }
        }
        HideAll();
    }

    protected override void OnShow()
    {
        _onResultCoin ??= OnResultCoin;
        _onGame ??= OnBaccaratGame;
        _onFX ??= OnSeatFX;
        var manager = BCR_NL_GameManager.Instance;
        manager.OnResultCoin += _onResultCoin;
        manager.OnBaccaratGame += _onGame;
        OnFX += _onFX;
    }

    protected override void OnHide()
    {
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnResultCoin -= _onResultCoin;
            manager.OnBaccaratGame -= _onGame;
        }
        OnFX -= _onFX;
    }

    private void OnResultCoin(int seat, long change)
    {
        if (seat != index)
        {
            return;
        }
        _pending?.Stop();
        _pending = StartRoutine(CommonCallback.SetTimeout(() => ShowMoney(change), RESULT_DELAY));
    }

    /// <summary>The money of the round: "-1.5K" in the loss look, "+2K" (also for 0) in the win look.</summary>
    public void ShowMoney(long change)
    {
        bool loss = change < 0;
        minus?.SetActive(loss);
        plus?.SetActive(!loss);
        if (loss)
        {
            if (tf_minus is not null)
            {
                tf_minus.Content = StringUtil.ParseMoney(change);
            }
        }
        else if (tf_plus is not null)
        {
            tf_plus.Content = "+" + StringUtil.ParseMoney(change);
        }
    }

    private void OnSeatFX(int seat)
    {
        if (seat != index || BCR_NL_PlayerDataManager.GetInstance().GetData(seat) is not { } player)
        {
            return;
        }
        int tier = GetTier(player.ChangedCoin + player.PrevBetCoin);
        if (tier >= 0 && tier < list_fx.Count)
        {
            list_fx[tier].SetActive(false);
            list_fx[tier].SetActive(true);
        }
    }

    /// <summary>The win effect of a return: none below 1, the fifth at the table maximum, else by the chip values it reaches.</summary>
    public static int GetTier(long returned)
    {
        if (returned < 1)
        {
            return -1;
        }
        var game = BCR_NL_GameData.GetInstance();
        if (returned >= game.max_bet)
        {
            return 4;
        }
        for (int i = game.list_bet.Count - 1; i >= 0; i--)
        {
            if (game.list_bet[i] <= returned)
            {
                return i;
            }
        }
        return 0;
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        if (game.Step == BaccaratGameStep.READY)
        {
            _pending?.Stop();
            HideAll();
        }
    }

    private void HideAll()
    {
        plus?.SetActive(false);
        minus?.SetActive(false);
        foreach (var fx in list_fx)
        {
            fx.SetActive(false);
        }
    }
}
