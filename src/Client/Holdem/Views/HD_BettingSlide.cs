namespace Cardlume.Holdem;

/// <summary>
/// The free-raise slider: opened on the player's turn with the server's smallest free raise, the largest raise
/// and the big blind. The player drags the slider or steps one big blind with plus and minus; amounts between
/// the bounds are multiples of the big blind plus one, the bounds themselves are always reachable. Confirm hands
/// the amount to <see cref="freeBetAction"/> and closes the panel. A chip stack beside it grows with the amount.
/// </summary>
public sealed class HD_BettingSlide : Component
{
    public const int CHIP_COUNT = 25;
    public const string CHIP_EFFECT = "Chip_holdem_free";

    public readonly List<Text> tf_list = new();
    public readonly List<Node> list_chip = new(CHIP_COUNT);
    public Node? go_minChip;
    public Text? tf_value;
    public Button? btn_confirm;
    public Button? btn_plus;
    public Button? btn_minus;
    public Button? btn_plusDisable;
    public Button? btn_minusDisable;
    public Slider? slider;
    public Text? tf_bigblind;
    public Image? spr_minus;
    public Image? spr_plus;

    /// <summary>Receives the confirmed amount.</summary>
    public Action<long>? freeBetAction;

    public long bet_min;
    public long bet_max;
    public long bet_bb;
    public long bet_gap;
    public long cur_coin;

    /// <summary>The slider's value is being set by a step button, not by the player's drag.</summary>
    public bool isButton;

    private bool _wired;
    private Action? _onPlus;
    private Action? _onMinus;
    private Action? _onConfirm;
    private Action<float>? _onSlide;

    /// <summary>Opens the slider at the smallest amount.</summary>
    public void SetData(long bet_min, long bet_max, long bet_bb)
    {
        Wire();
        ShowPlus(true);
        ShowMinus(false);
        slider?.SetValueWithoutNotify(0f);
        Node.SetActive(true);
        DisableChip();

        // A maximum under the minimum (a turn that offered no maximum after a smaller one) would turn the range
        // round; the slider then offers the minimum alone.
        bet_max = Math.Max(bet_max, bet_min);
        this.bet_min = bet_min;
        this.bet_max = bet_max;
        this.bet_bb = Math.Max(1, bet_bb);
        bet_gap = bet_max - bet_min;
        cur_coin = bet_min;
        if (bet_gap == 0)
        {
            ShowPlus(false);
        }

        long step = bet_gap / 4;
        for (int k = 0; k < tf_list.Count; k++)
        {
            if (k == tf_list.Count - 1)
            {
                tf_list[k].Content = StringUtil.ParseMoney(bet_max);
                continue;
            }
            long value = bet_min + (k + 1) * step;
            tf_list[k].Content = StringUtil.ParseMoney(value - value % this.bet_bb + this.bet_bb);
        }
        SetCurrentCoinValue();
        go_minChip?.SetActive(true);
    }

    public void OnClickPlus()
    {
        if (cur_coin == bet_max)
        {
            return;
        }
        if (cur_coin + bet_bb < bet_max)
        {
            cur_coin = cur_coin / bet_bb * bet_bb + bet_bb;
            ShowPlus(true);
        }
        else
        {
            cur_coin = bet_max;
            ShowPlus(false);
        }
        ShowMinus(true);
        MoveByButton();
    }

    public void OnClickMinus()
    {
        if (cur_coin == bet_min)
        {
            return;
        }
        if (cur_coin - bet_bb > bet_min)
        {
            long multiple = cur_coin / bet_bb * bet_bb;
            cur_coin = multiple == cur_coin ? cur_coin - bet_bb : multiple;
            ShowMinus(true);
        }
        else
        {
            cur_coin = bet_min;
            ShowMinus(false);
        }
        ShowPlus(true);
        MoveByButton();
    }

    public void OnClickConfirm()
    {
        freeBetAction?.Invoke(cur_coin);
        Node.SetActive(false);
    }

    /// <summary>The slider moved to <paramref name="value"/> (0 to 1): the amount follows, snapped to the big blind.</summary>
    public void SetCurrentPercent(float value)
    {
        if (isButton)
        {
            isButton = false;
            return;
        }
        if (value <= 0f)
        {
            AtBottom();
        }
        else if (value >= 1f)
        {
            AtTop();
        }
        else
        {
            long t = (long)(value * bet_gap);
            long c = (bet_min + t) / bet_bb * bet_bb + bet_bb;
            if (c >= bet_max)
            {
                AtTop();
            }
            else if (c <= bet_min)
            {
                AtBottom();
            }
            else
            {
                cur_coin = c;
                ShowPlus(true);
                ShowMinus(true);
            }
        }
        SetCurrentCoinValue();
        SetCurrentChipByCoin();
    }

    public void SetCurrentCoinValue()
    {
        if (tf_value is not null)
        {
            tf_value.Content = StringUtil.ParseMoney(cur_coin);
        }
    }

    /// <summary>As many of the 25 chips as the slider's share of its range; each chip that appears or goes plays the chip sound.</summary>
    public void SetCurrentChipByCoin()
    {
        int shown = (int)((slider?.Value ?? 0f) * CHIP_COUNT);
        for (int k = 0; k < list_chip.Count; k++)
        {
            bool on = k < shown;
            if (list_chip[k].ActiveSelf != on)
            {
                list_chip[k].SetActive(on);
                HoldemSounds.Effect(CHIP_EFFECT);
            }
        }
    }

    public void DisableChip()
    {
        foreach (var chip in list_chip)
        {
            chip.SetActive(false);
        }
    }

    protected override void OnWake()
    {
        Wire();
        SetData(20, 800, 30);
    }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }
        _wired = true;
        if (Node.Find("slide/grouplabel") is { } labels)
        {
            foreach (var child in labels.Children)
            {
                if (child.GetComponent<Text>() is { } text)
                {
                    tf_list.Add(text);
                }
            }
        }
        for (int i = 1; i <= CHIP_COUNT && Node.Find("main/chips/chip" + i) is { } chip; i++)
        {
            list_chip.Add(chip);
        }
        go_minChip = Node.Find("main/chips/chip0");
        tf_value = Node.Find("slide/Thumb/confirm/tf_value")?.GetComponent<Text>();
        btn_confirm = Node.Find("slide/Thumb/confirm/btn_confirm")?.GetComponent<Button>();
        btn_plus = Node.Find("btns/btn_plus")?.GetComponent<Button>();
        btn_minus = Node.Find("btns/btn_minus")?.GetComponent<Button>();
        btn_plusDisable = Node.Find("btns/btn_plusDisable")?.GetComponent<Button>();
        btn_minusDisable = Node.Find("btns/btn_minusDisable")?.GetComponent<Button>();
        slider = Node.Find("slide")?.GetComponent<Slider>();
        tf_bigblind = Node.Find("btns/tf_bigblind")?.GetComponent<Text>();
        spr_plus = btn_plus?.GetComponent<Image>();
        spr_minus = btn_minus?.GetComponent<Image>();
        if (tf_bigblind is not null)
        {
            tf_bigblind.Content = LocalizingManager.GetStr("holdem_big_blind");
        }
        _onPlus = OnClickPlus;
        _onMinus = OnClickMinus;
        _onConfirm = OnClickConfirm;
        _onSlide = SetCurrentPercent;
        btn_plus?.OnClick.AddListener(_onPlus);
        btn_minus?.OnClick.AddListener(_onMinus);
        btn_confirm?.OnClick.AddListener(_onConfirm);
        slider?.OnValueChanged.AddListener(_onSlide);
    }

    /// <summary>
    /// A step button sets the slider to the amount; the slider's change event, raised at once if the value
    /// moved, is told to keep the button's amount. A value that did not move raises no event, so the flag is
    /// cleared here too: left standing it would swallow the player's next drag.
    /// </summary>
    private void MoveByButton()
    {
        isButton = true;
        if (slider is not null)
        {
            slider.Value = bet_gap == 0 ? 0f : (float)(cur_coin - bet_min) / bet_gap;
        }
        isButton = false;
        SetCurrentCoinValue();
        SetCurrentChipByCoin();
    }

    private void AtBottom()
    {
        cur_coin = bet_min;
        ShowPlus(bet_gap > 0);
        ShowMinus(false);
    }

    private void AtTop()
    {
        cur_coin = bet_max;
        ShowPlus(false);
        ShowMinus(bet_gap > 0);
    }

    private void ShowPlus(bool active)
    {
        btn_plus?.Node.SetActive(active);
        btn_plusDisable?.Node.SetActive(!active);
    }

    private void ShowMinus(bool active)
    {
        btn_minus?.Node.SetActive(active);
        btn_minusDisable?.Node.SetActive(!active);
    }
}
