using System.Collections;
using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>
/// One chip spot of a seat (bet or insurance): its stack with the amount label, and the flights of stacks between
/// the seat's player, the spot and the dealer. While the table catches up nothing flies: stacks and labels jump to
/// their end state.
/// </summary>
public abstract class BJ_ViewChipsFX : Component
{
    public const float TW_SPEED = 0.5f;
    public const float TW_SLOW = 1f;
    public const float TW_TERM = 0.5f;
    public static readonly Vector3 POS_DEALER = new(0f, 380f, 0f);

    public static readonly Vector3[] list_pos =
    [
        new(385f, -144f, 0f),
        new(130f, -184f, 0f),
        new(-130f, -184f, 0f),
        new(-385f, -144f, 0f),
    ];

    private static readonly Vector3 pos_div = new(-30f, 0f, 0f);
    private const float MinusRise = 10f;
    private const float MinusSeconds = 0.5f;

    public int index_seat;
    public Node? root;
    public BJ_ViewChips? viewChips;
    public Text? tf_chip;
    public Text? tf_plus;
    public Text? tf_minus;
    public readonly List<BJ_ViewChips> list_fx = [];
    public Vector3 pos_init;

    private Routine? _minus;
    private readonly List<int> _split = [];

    /// <summary>The amount the spot's label shows ("" for none).</summary>
    public string Label => tf_chip?.Content ?? "";

    public void SetValue(long value)
    {
        if (value == 0)
        {
            Reset();
            return;
        }
        viewChips?.Init(value, true);
        Display(value);
    }

    public void Display(long value)
    {
        if (tf_chip is not null)
        {
            tf_chip.Content = value == 0 ? "" : StringUtil.ParseMoney(value);
        }
    }

    /// <summary>Chips fly from the player onto the spot: the spot shows the first amount, then the whole when they land.</summary>
    public void Add(long value_init, long value_total)
    {
        if (BJ_TimeData.isEnter)
        {
            viewChips?.Init(value_total, false);
            Display(value_total);
            return;
        }
        int height = viewChips?.GetLenght() ?? 0;
        viewChips?.Init(value_init, false);
        Display(value_init);
        var fx = CreateCoins(value_total - value_init);
        fx.Node.LocalPosition = GetPlayerPosition();
        bool isTween = CountChips(value_init) >= CountChips(value_total);
        fx.Node.TweenLocalMove(GetBetPosition(height), TW_SPEED).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            RemoveCoins(fx);
            viewChips?.Init(value_total, isTween);
            Display(value_total);
            if (isTween)
            {
                SoundManager.GetInstance().PlaySFX("BACCART_COIN_BETTING_STACK");
            }
        });
        SoundManager.GetInstance().PlaySFX("BJ_SFX_CHIP");
    }

    /// <summary>Chips leave the spot for the dealer; the rest stays.</summary>
    public void Remove(long value_move, long value_stay)
    {
        viewChips?.Init(value_stay, false);
        Display(value_stay);
        DisplayMinus(value_move);
        if (BJ_TimeData.isEnter)
        {
            return;
        }
        var fx = CreateCoins(value_move);
        fx.Node.LocalPosition = GetBetPosition(0);
        fx.Node.TweenLocalMove(GetDealerPosition(), TW_SPEED).SetEase(Ease.InExpo).OnComplete(() => RemoveCoins(fx));
    }

    /// <summary>Chips go back from the spot to the player; the rest stays.</summary>
    public void Return(long value_move, long value_stay)
    {
        viewChips?.Init(value_stay, true);
        Display(value_stay);
        if (BJ_TimeData.isEnter)
        {
            return;
        }
        DisplayReturn(value_move);
        var fx = CreateCoins(value_move);
        fx.Node.LocalPosition = GetBetPosition(0);
        fx.Node.TweenLocalMove(GetPlayerPosition(), TW_SPEED).SetEase(Ease.InExpo).OnComplete(() => RemoveCoins(fx));
        SoundManager.GetInstance().PlaySFX("BACCART_COIN_GET");
    }

    /// <summary>The dealer pays onto the spot, payout and stake stand side by side, then everything goes to the player.</summary>
    public void Reward(long value_init, long value_total)
    {
        if (BJ_TimeData.isEnter)
        {
            viewChips?.Init(0, false);
            Display(0);
            return;
        }
        viewChips?.Init(value_init, false);
        Display(value_init);
        var pos_2 = GetBetPosition(0);
        var fx1 = CreateCoins(value_total - value_init);
        fx1.Node.LocalPosition = GetDealerPosition();
        fx1.Node.TweenLocalMove(pos_2 + pos_div, TW_SLOW - 0.3f).OnComplete(() =>
        {
            viewChips?.Init(0, false);
            Display(value_total);
            var fx2 = CreateCoins(value_init);
            fx2.Node.LocalPosition = pos_2;
            fx1.Node.TweenLocalMove(pos_2 + pos_div / 2f, 0.3f).SetEase(Ease.OutExpo);
            fx2.Node.TweenLocalMove(pos_2 - pos_div / 2f, 0.3f).SetEase(Ease.OutExpo);
            StartRoutine(CommonCallback.SetTimeout(() => PayOut(fx1, fx2, value_total), TW_TERM + 0.3f));
        });
    }

    /// <summary>Every flight removed, the spot and its labels emptied, every pending step stopped.</summary>
    public void Reset()
    {
        foreach (var fx in list_fx.ToArray())
        {
            RemoveCoins(fx);
        }
        viewChips?.Init(0, false);
        Display(0);
        foreach (var label in (Text?[])[tf_plus, tf_minus])
        {
            if (label is not null)
            {
                Tweens.Kill(label.Node);
                label.Node.SetActive(false);
            }
        }
        StopAllRoutines();
        _minus = null;
    }

    public void RemoveCoins(BJ_ViewChips stack)
    {
        ArgumentNullException.ThrowIfNull(stack);
        list_fx.Remove(stack);
        Tweens.Kill(stack.Node);
        stack.RemoveAll();
        Destroy(stack.Node);
    }

    /// <summary>A flying stack of the amount under this spot.</summary>
    public BJ_ViewChips CreateCoins(long value)
    {
        var node = new Node("fx", Node);
        _ = node.Rect;
        node.LocalScale = Vector3.One;
        var stack = node.AddComponent<BJ_ViewChips>();
        stack.Init(value, false);
        list_fx.Add(stack);
        return stack;
    }

    /// <summary>The loss label rises for half a second.</summary>
    public void DisplayMinus(long value)
    {
        if (_minus is { } running)
        {
            StopRoutine(running);
        }
        _minus = StartRoutine(ProcessMinus(value));
    }

    /// <summary>The returned amount flies to the player.</summary>
    public void DisplayReturn(long value)
    {
        if (tf_plus is null)
        {
            return;
        }
        var label = tf_plus.Node;
        tf_plus.Content = StringUtil.ParseMoney(value);
        Tweens.Kill(label);
        label.SetActive(true);
        label.LocalPosition = pos_init;
        label.TweenLocalMove(pos_init + GetPlayerPosition(), TW_SPEED).SetEase(Ease.InExpo).OnComplete(() => label.SetActive(false));
    }

    /// <summary>The seat's player position in this spot's space.</summary>
    public Vector3 GetPlayerPosition() => FromRoot(list_pos[Math.Clamp(index_seat, 0, list_pos.Length - 1)]);

    public Vector3 GetDealerPosition() => FromRoot(POS_DEALER);

    /// <summary>The top of a stack of that many chips.</summary>
    public static Vector3 GetBetPosition(int y) => new(0f, BJ_ViewChips.ChipStep * y, 0f);

    protected override void OnWake()
    {
        root = GetComponentInParent<Canvas>()?.Node;
        viewChips = Node.Find("viewChips")?.GetComponent<BJ_ViewChips>();
        tf_chip = Node.Find("tf_chip")?.GetComponent<Text>();
        tf_plus = Node.Find("tf_plus")?.GetComponent<Text>();
        tf_minus = Node.Find("tf_minus")?.GetComponent<Text>();
        if (tf_minus is not null)
        {
            pos_init = tf_minus.Node.LocalPosition;
            tf_minus.Node.SetActive(false);
        }
        tf_plus?.Node.SetActive(false);
    }

    private IEnumerator ProcessMinus(long value)
    {
        if (tf_minus is null)
        {
            yield break;
        }
        var label = tf_minus.Node;
        tf_minus.Content = "-" + StringUtil.ParseMoney(value);
        label.SetAsLastSibling();
        Tweens.Kill(label);
        label.SetActive(true);
        label.LocalPosition = pos_init;
        label.TweenLocalMove(pos_init + new Vector3(0f, MinusRise, 0f), MinusSeconds);
        yield return CommonCallback.WaitForSecond(MinusSeconds);
        label.SetActive(false);
        _minus = null;
    }

    private void PayOut(BJ_ViewChips fx1, BJ_ViewChips fx2, long total)
    {
        Display(0);
        DisplayReturn(total);
        var pos_3 = GetPlayerPosition();
        fx1.Node.TweenLocalMove(pos_3 + pos_div / 2f, TW_SPEED).SetEase(Ease.InExpo).OnComplete(() => RemoveCoins(fx1));
        fx2.Node.TweenLocalMove(pos_3 - pos_div / 2f, TW_SPEED).SetEase(Ease.InExpo).OnComplete(() => RemoveCoins(fx2));
        SoundManager.GetInstance().PlaySFX("BACCART_COIN_GET");
    }

    private int CountChips(long amount)
    {
        BJ_GameData.GetInstance().GetCoinSplit(amount, _split);
        return _split.Count;
    }

    private Vector3 FromRoot(Vector3 point) =>
        root is null ? point : Node.InverseTransformPoint(root.TransformPoint(point));
}
