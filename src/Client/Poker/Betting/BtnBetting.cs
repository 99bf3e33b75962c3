using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// One betting button: the action's name in its colours, the amount for the calls and raises, an enabled and a
/// disabled look, and at a lounge table the pre-fold mark on the fold button.
/// </summary>
public sealed class BtnBetting : Component
{
    public static readonly Vector3 lblOriginPos = new(0f, -2f, 0f);
    public static readonly Vector3 lblDiePos = new(25f, -2f, 0f);

    private static readonly Vector3 MarkPos = new(29f, 3.3f, 0f);

    public BettingType type;
    public Node? on;
    public Node? off;
    public Text? on_tf;
    public Text? off_tf;
    public Text? tf_money;
    public Node? spr_money;

    /// <summary>The button's touch target (the collider of the button).</summary>
    public Graphic? collider;

    public Node? die_check;
    public Node? die_check_on;
    public Node? die_check_off;

    private bool _isEnable = true;

    public bool IsEnable
    {
        get => _isEnable;
        set
        {
            _isEnable = value;
            if (collider is not null)
            {
                collider.RaycastTarget = value;
            }
            Display();
        }
    }

    /// <summary>Shows an action: its name in both looks, the gradient on the enabled one, the lounge's pre-fold mark.</summary>
    public void Init(BettingType bettingType)
    {
        FindParts();
        type = bettingType;
        string text = ViewBet.ToText(bettingType);
        if (on_tf is not null)
        {
            on_tf.Content = text;
            on_tf.Gradient = ViewBet.Gradient(bettingType);
        }
        if (off_tf is not null)
        {
            off_tf.Content = text;
        }
        if (die_check is not null)
        {
            die_check.LocalPosition = MarkPos;
            bool lounge = LoungeGameManager.GetInstance()?.IngameLounge ?? false;
            bool isDie = bettingType == BettingType.Die;
            die_check.SetActive(lounge && isDie);
            if (lounge)
            {
                SetDieCheck(false);
                var labelPos = isDie ? lblDiePos : lblOriginPos;
                if (on_tf is not null)
                {
                    on_tf.Node.LocalPosition = labelPos;
                }
                if (off_tf is not null)
                {
                    off_tf.Node.LocalPosition = labelPos;
                }
            }
        }
        Display();
    }

    public new BettingType GetType() => type;

    /// <summary>A non-zero amount shows as short money with its icon; zero shows nothing.</summary>
    public void SetMoney(long amount)
    {
        FindParts();
        if (tf_money is not null)
        {
            tf_money.Content = amount != 0 ? StringUtil.ParseMoney(amount) : "";
        }
        spr_money?.SetActive(amount != 0);
    }

    public void SetDieCheck(bool visible)
    {
        die_check_on?.SetActive(visible);
        die_check_off?.SetActive(!visible);
    }

    public void Display()
    {
        FindParts();
        on?.SetActive(_isEnable);
        off?.SetActive(!_isEnable);
    }

    protected override void OnWake() => FindParts();

    private void FindParts()
    {
        if (on is not null)
        {
            return;
        }
        on = Node.Find("on");
        off = Node.Find("off");
        on_tf = Node.Find("on/tf")?.GetComponent<Text>();
        off_tf = Node.Find("off/tf")?.GetComponent<Text>();
        tf_money = Node.Find("tf_money")?.GetComponent<Text>();
        spr_money = Node.Find("spr_money");
        collider = GetComponent<Graphic>();
        die_check = Node.Find("die_check");
        die_check_on = Node.Find("die_check/on");
        die_check_off = Node.Find("die_check/off");
    }
}
