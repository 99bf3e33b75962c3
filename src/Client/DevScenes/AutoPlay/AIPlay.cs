using System.Collections;
using System.Globalization;
using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The developer overlay that plays a card table by itself: it presses the table's own buttons through the pointer
/// listener the table listens on, as a touch would, and carries a label with the game server's round trip. One
/// overlay per table scene, made by <see cref="ButtonAI"/>; it dies with the scene. The on/off flag outlives it for
/// the session, so the next table's overlay starts as the last one was left.
/// </summary>
public abstract class AIPlay : cSingletonDestroyObject<AIPlay>
{
    public const string TemplatePath = "02_template/Ingame/AIPlay";

    /// <summary>The time a press waits for after the previous one (and after the overlay starts), in seconds.</summary>
    public const float PressDelay = 1f;

    private static readonly SessionValue<bool> s_auto = new();
    private static readonly SessionValue<Node?> s_AIObject = new();

    public Text? _tfBtnAutoText;
    public Text? _lblPing;
    public Slider? _sliderPing;
    public Button? _btnAuto;

    /// <summary>Local time the last heartbeat went out, in 100 ns ticks; 0 while none is outstanding.</summary>
    public long _pingTime;

    /// <summary>The last measured round trip, in 100 ns ticks.</summary>
    public long _delayTime;

    /// <summary>Time counted while auto-play is on; a press waits until it exceeds <see cref="PressDelay"/>.</summary>
    public float clickTime;

    private readonly object objLock = new();
    private GameServerIO? _io;
    private Action? _sendPing;
    private Action<string>? _resultPing;
    private Action? _onAuto;

    /// <summary>Auto-play on or off; one flag for every overlay of the session.</summary>
    public static bool auto
    {
        get => s_auto.Value;
        set => s_auto.Value = value;
    }

    /// <summary>The overlay's object, or none; a destroyed one counts as none.</summary>
    public static Node? _AIObject
    {
        get => s_AIObject.Value.IsLive() ? s_AIObject.Value : null;
        private set => s_AIObject.Value = value;
    }

    public static AIPlay? Create7Poker() => Create<AI7Poker>();

    public static AIPlay? CreateBaduki() => Create<AIBaduki>();

    public static AIPlay? CreateHoldem() => Create<AIHoldem>();

    public static AIPlay? CreateBaccarat() => Create<AIBaccarat>();

    /// <summary>The label's text: the flag as False or True.</summary>
    public static string AutoLabel(bool on) => string.Format(CultureInfo.InvariantCulture, "AUTO {0}", on);

    /// <summary>Flips auto-play and relabels the button.</summary>
    public void OnAuto()
    {
        auto = !auto;
        SetAutoLabel();
    }

    /// <summary>A heartbeat went out: the count starts.</summary>
    public void SendPing() => Interlocked.Exchange(ref _pingTime, DateTime.Now.Ticks);

    /// <summary>A heartbeat answer: one for the own user (or naming none) stops the count; another user's changes nothing.</summary>
    public void ResultPing(string id)
    {
        lock (objLock)
        {
            if (string.IsNullOrEmpty(id) || id == WebServerData.GetInstance().authData.userId)
            {
                RefreshDelay();
                _pingTime = 0;
            }
        }
    }

    /// <summary>The round trip shown: the running count while a ping is outstanding, else the last measured one, in seconds.</summary>
    public string ToStringDelayTime()
    {
        RefreshDelay();
        return ((float)(_delayTime / 10_000_000.0)).ToString(CultureInfo.InvariantCulture);
    }

    public void InitEvent()
    {
        RemoveEvent();
        _io = GameServerManager.GetInstance()?.socketio;
        if (_io is null)
        {
            return;
        }
        _sendPing ??= SendPing;
        _resultPing ??= ResultPing;
        _io.OnSendPIng += _sendPing;
        _io.OnReceivePIng += _resultPing;
    }

    public void RemoveEvent()
    {
        if (_io is not null)
        {
            _io.OnSendPIng -= _sendPing;
            _io.OnReceivePIng -= _resultPing;
            _io = null;
        }
    }

    /// <summary>One auto-play step, run once a frame after the ping label.</summary>
    public abstract void AutoPlay();

    /// <summary>
    /// Presses a button as a touch would: the click of the pointer listener the table listens on, with the
    /// button's object. A button without a listener is not pressed.
    /// </summary>
    public static bool Press(Node? button)
    {
        if (!button.IsLive() || button!.GetComponent<EventListenerCanvas>() is not { onClick: { } click })
        {
            return false;
        }
        click(button);
        return true;
    }

    protected override void OnShow()
    {
        InitEvent();
        FindTableParts();
    }

    protected override void OnHide() => RemoveEvent();

    protected override IEnumerator? OnStart()
    {
        _lblPing = Node.Find("lbPing")?.GetComponent<Text>();
        _btnAuto = Node.Find("btnAuto")?.GetComponent<Button>();
        _tfBtnAutoText = Node.Find("btnAuto/Label")?.GetComponent<Text>();
        _sliderPing = Node.Find("Control - Colored Progress Bar")?.GetComponent<Slider>();
        if (_btnAuto is not null)
        {
            _onAuto ??= OnAuto;
            _btnAuto.OnClick.RemoveAllListeners();
            _btnAuto.OnClick.AddListener(_onAuto);
        }
        SetAutoLabel();
        return null;
    }

    protected override void OnFrame()
    {
        if (_lblPing is not null)
        {
            _lblPing.Content = ToStringDelayTime();
        }
        AutoPlay();
    }

    /// <summary>Finds the table's parts the variant presses; runs whenever the overlay is switched on.</summary>
    protected abstract void FindTableParts();

    private void SetAutoLabel()
    {
        if (_tfBtnAutoText is not null)
        {
            _tfBtnAutoText.Content = AutoLabel(auto);
        }
    }

    private void RefreshDelay()
    {
        long sent = Interlocked.Read(ref _pingTime);
        if (sent != 0)
        {
            _delayTime = DateTime.Now.Ticks - sent;
        }
    }

    // Every variant's overlay is a canvas of its own at the scene's top level, over the table it plays.
    private static T? Create<T>()
        where T : AIPlay, new()
    {
        if (_AIObject is not null || !DevSceneMode.IsOn || !Scenes.ActiveScene.Name.Contains("SceneInGame", StringComparison.Ordinal))
        {
            return null;
        }
        var node = Resources.InstantiateTemplate(TemplatePath);
        if (node is null)
        {
            return null;
        }
        _AIObject = node;
        return node.AddComponent<T>();
    }
}
