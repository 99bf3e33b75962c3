
namespace Cardlume.Holdem;

/// <summary>
/// The big-blind amount picker: a knob (<see cref="BigBlindDrag"/>) slid up a track of 23 chips, plus and minus
/// buttons that step one big blind every frame while held, three scale labels between the bounds and confirm.
/// The table opens the free-raise slider instead; this picker stays closed unless a caller gives it a range.
/// </summary>
public sealed class HD_BigBlind : Component
{
    public const int CHIP_COUNT = 23;
    public const int CHIP_VALUE_PARTS = 25;

    public Node? go_confirm;
    public Node? go_groupline;
    public readonly List<Node> list_chip = new(CHIP_COUNT);
    public Node? go_minChip;
    public BigBlindDrag? drag;
    public Button? btn_confirm;
    public BtnCtrl? btn_plus;
    public BtnCtrl? btn_minus;
    public Text? tf_curcoin;
    public Text? tf_maxcoin;
    public Text? tf_bigblind;
    public Text? tf_firsthalf;
    public Text? tf_secondhalf;
    public Text? tf_thirdhalf;

    public long bet_min;
    public long bet_max;
    public long bb;
    public long cur_coin;

    /// <summary>The amount one chip of the stack stands for: a 25th of the range.</summary>
    public long chipValue;

    /// <summary>Receives the confirmed amount.</summary>
    public Action<long>? freeBetAction;

    /// <summary>The last change of the amount came from plus or minus, not from the knob.</summary>
    public bool isButtonSlide;

    private Action<long>? _setDrag;
    private Action? _onConfirm;

    /// <summary>Opens the picker at the minimum: the knob's range, the bound and scale labels, the bottom chip.</summary>
    public void SetData(long min, long max, long bb)
    {
        _setDrag ??= SetDrag;
        drag?.SetData(min, max, bb, _setDrag);
        Node.SetActive(true);
        DisableChip();
        bet_min = min;
        bet_max = max;
        this.bb = bb;
        cur_coin = min;
        Show(tf_curcoin, StringUtil.ParseMoney(min));
        Show(tf_maxcoin, StringUtil.ParseMoney(max));
        long mid = (min + max) / 2;
        Show(tf_firsthalf, StringUtil.ParseMoney((min + mid) / 2));
        Show(tf_secondhalf, StringUtil.ParseMoney(mid));
        Show(tf_thirdhalf, StringUtil.ParseMoney((max + mid) / 2));
        go_minChip?.SetActive(true);
        chipValue = (max - min) / CHIP_VALUE_PARTS;
    }

    /// <summary>The knob's amount.</summary>
    public void SetDrag(long cur_coin)
    {
        this.cur_coin = cur_coin;
        isButtonSlide = false;
        SetChip();
    }

    /// <summary>The amount as a plain number and the chips up to it; after a step button the knob follows the stack.</summary>
    public void SetChip()
    {
        Show(tf_curcoin, cur_coin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (cur_coin <= bet_min)
        {
            DisableChip();
            if (isButtonSlide && go_minChip is not null)
            {
                MoveKnob(go_minChip);
            }
            return;
        }
        long shown = chipValue == 0 ? 0 : (cur_coin - bet_min) / chipValue;
        Node? top = go_minChip;
        for (int k = 0; k < list_chip.Count; k++)
        {
            bool on = k <= shown;
            list_chip[k].SetActive(on);
            if (on)
            {
                top = list_chip[k];
            }
        }
        if (isButtonSlide && top is not null)
        {
            MoveKnob(top);
        }
    }

    public void DisableChip()
    {
        foreach (var chip in list_chip)
        {
            chip.SetActive(false);
        }
    }

    /// <summary>Held plus: one big blind up each frame, stopping at the maximum.</summary>
    public void OnClickPlus()
    {
        isButtonSlide = true;
        cur_coin = cur_coin + bb < bet_max ? cur_coin + bb : bet_max;
        SetChip();
    }

    /// <summary>Held minus: one big blind down each frame, stopping at the minimum.</summary>
    public void OnClickMinus()
    {
        isButtonSlide = true;
        cur_coin = cur_coin - bb > bet_min ? cur_coin - bb : bet_min;
        SetChip();
    }

    public void OnClickConfirm()
    {
        freeBetAction?.Invoke(cur_coin);
        Node.SetActive(false);
    }

    protected override void OnWake()
    {
        go_confirm = Node.Find("confirm");
        go_groupline = Node.Find("main/groupline");
        go_minChip = Node.Find("main/chips/chip0");
        drag ??= Node.Find("main/drag")?.GetComponent<BigBlindDrag>();
        for (int i = 1; i <= CHIP_COUNT; i++)
        {
            if (Node.Find("main/chips/chip" + i) is { } chip)
            {
                list_chip.Add(chip);
            }
        }
        btn_confirm = Node.Find("confirm/btn_confirm")?.GetComponent<Button>();
        Show(Node.Find("confirm/btn_confirm/tf_confirm")?.GetComponent<Text>(), LocalizingManager.GetStr("ok"));
        btn_plus = Node.Find("btns/btn_plus")?.GetComponent<BtnCtrl>();
        btn_minus = Node.Find("btns/btn_minus")?.GetComponent<BtnCtrl>();
        btn_plus?.SetCallback(OnClickPlus);
        btn_minus?.SetCallback(OnClickMinus);
        tf_curcoin = Node.Find("confirm/tf_value")?.GetComponent<Text>();
        tf_maxcoin = Node.Find("main/tf_max")?.GetComponent<Text>();
        tf_bigblind = Node.Find("btns/tf_bigblind")?.GetComponent<Text>();
        Show(tf_bigblind, LocalizingManager.GetStr("holdem_big_blind"));
        tf_firsthalf = Node.Find("main/tf_group/tf_value0")?.GetComponent<Text>();
        tf_secondhalf = Node.Find("main/tf_group/tf_value1")?.GetComponent<Text>();
        tf_thirdhalf = Node.Find("main/tf_group/tf_value2")?.GetComponent<Text>();
        _onConfirm = OnClickConfirm;
        btn_confirm?.OnClick.AddListener(_onConfirm);
    }

    protected override void OnShow() => isButtonSlide = false;

    private void MoveKnob(Node chip)
    {
        var at = chip.LocalPosition;
        drag?.SetChipPos(drag.Node.LocalPosition.X, at.Y, drag.Node.LocalPosition.Z);
    }

    private static void Show(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
