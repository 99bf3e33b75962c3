using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The friend room number popup ("pop_friend_enter"): five digits from its keypad or the keyboard, reported as a
/// number through <see cref="OnEnter"/> (leading zeros vanish), after which the popup closes. The keyboard's digit row, backspace and enter work too.
/// </summary>
public sealed class PopFriendEnter : PopupBase
{
    public const string TEMPLATE = "pop_friend_enter";
    public const int MAX_NUM = 5;

    // The desktop keyboard's digit row; the engine reads no separate number-pad keys.
    private static readonly Key[] Digits = [Key.D0, Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9];

    public readonly List<int> list_num = new(MAX_NUM);
    public readonly List<Text> list_tf = [];
    public readonly List<Node> list_btn = [];
    public Text? tf_title;
    public Text? tf_msg;
    public Node? btn_enter;
    public Node? btn_close;
    public Node? btn_backspace;
    public Node? btn_reset;

    private Action<Node>? _onEnter;
    private Action<Node>? _onClose;
    private Action<Node>? _onBackspace;
    private Action<Node>? _onReset;
    private Action<Node>? _onKey;

    private static readonly SessionValue<Action<int>?> s_onEnterSession = new();

    /// <summary>Raised with the room number when five digits are submitted.</summary>
    public static event Action<int>? OnEnter
    {
        add => s_onEnterSession.Value += value;
        remove => s_onEnterSession.Value -= value;
    }

    public bool IsFullNum() => list_num.Count == MAX_NUM;

    public void Reset()
    {
        list_num.Clear();
        Display();
    }

    public void InputNum(int digit)
    {
        if (list_num.Count >= MAX_NUM)
        {
            return;
        }
        list_num.Add(digit);
        Display();
    }

    public void Backspace()
    {
        if (list_num.Count > 0)
        {
            list_num.RemoveAt(list_num.Count - 1);
        }
        Display();
    }

    /// <summary>Five digits: the number goes to the listeners and the popup closes; fewer: nothing.</summary>
    public void Enter()
    {
        if (!IsFullNum())
        {
            return;
        }
        int number = 0;
        foreach (int digit in list_num)
        {
            number = number * 10 + digit;
        }
        if (s_onEnterSession.Value is null)
        {
            // Nothing in this client joins friend rooms yet: the player is told instead of the number vanishing.
            FeatureNotOpenMessage.Show(TEMPLATE);
        }
        s_onEnterSession.Value?.Invoke(number);
        Close();
    }

    public void Display()
    {
        for (int i = 0; i < list_tf.Count; i++)
        {
            list_tf[i].Content = i < list_num.Count ? list_num[i].ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    protected override void OnWake()
    {
        if (Node.Find("grid_tf") is { } slots)
        {
            for (int i = 0; i < slots.ChildCount; i++)
            {
                if (slots.GetChild(i).Find("tf")?.GetComponent<Text>() is { } text)
                {
                    list_tf.Add(text);
                }
            }
        }
        if (Node.Find("grid_btn") is { } keys)
        {
            for (int i = 0; i < keys.ChildCount; i++)
            {
                list_btn.Add(keys.GetChild(i));
            }
        }
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        tf_msg = Node.Find("tf_msg")?.GetComponent<Text>();
        btn_enter = Node.Find("btn_enter");
        btn_close = Node.Find("title/btn_close");
        btn_backspace = Node.Find("btn_backspace");
        btn_reset = Node.Find("btn_reset");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onEnter ??= _ => Enter();
        _onClose ??= _ => Close();
        _onBackspace ??= _ => Backspace();
        _onReset ??= _ => Reset();
        _onKey ??= OnClickKey;
        Wire(true);
        Reset();
    }

    protected override void OnHide()
    {
        base.OnHide();
        Wire(false);
    }

    protected override void OnFrame()
    {
        for (int d = 0; d < Digits.Length; d++)
        {
            if (Input.GetKeyDown(Digits[d]))
            {
                InputNum(d);
            }
        }
        if (Input.GetKeyDown(Key.Backspace))
        {
            Backspace();
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            Enter();
        }
    }

    // Key i of the keypad reads (i + 1) mod 10: 1 to 9, then 0.
    private void OnClickKey(Node key)
    {
        int index = list_btn.IndexOf(key);
        if (index >= 0)
        {
            InputNum((index + 1) % 10);
        }
    }

    private void Wire(bool on)
    {
        EventListenerCanvas.Wire(btn_enter, _onEnter, on);
        EventListenerCanvas.Wire(btn_close, _onClose, on);
        EventListenerCanvas.Wire(btn_backspace, _onBackspace, on);
        EventListenerCanvas.Wire(btn_reset, _onReset, on);
        foreach (var key in list_btn)
        {
            EventListenerCanvas.Wire(key, _onKey, on);
        }
    }
}
