using System.Globalization;

namespace Cardlume.Baccarat;

/// <summary>The table-limits banner with the room number, alternating between the bet limits and the tie and pair limits.</summary>
public sealed class BCR_NL_ViewMinMax : Component, IAnimationEventReceiver
{
    public const string CLIP = "viewBaccaratMinMax";
    public const string SWITCH_EVENT = "OnChange";

    public Node? go;
    public Text? tf;
    public LegacyAnimation? anim;
    public bool isBet = true;

    private Action? _onEnterGame;

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf = go?.Find("tf")?.GetComponent<Text>();
        anim = GetComponent<LegacyAnimation>();
    }

    protected override void OnShow()
    {
        _onEnterGame ??= Display;
        BCR_NL_GameManager.Instance.OnEnterGame += _onEnterGame;
        anim?.Play(CLIP);
        Display();
    }

    protected override void OnHide()
    {
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnEnterGame -= _onEnterGame;
        }
    }

    /// <summary>Switches to the other limits line (called by the banner's animation).</summary>
    public void OnChange()
    {
        isBet = !isBet;
        Display();
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == SWITCH_EVENT)
        {
            OnChange();
        }
    }

    /// <summary>One of the two limit lines in the client's language: the bet limits, or the tie and pair limits.</summary>
    public static string LimitsText(bool isBet, long min, long max) =>
        string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(isBet ? "baccarat_minmax" : "baccarat_tiepair"), StringUtil.ParseMoney(min), StringUtil.ParseMoney(max));

    public void Display()
    {
        var channels = ChannelData.GetInstance();
        var id = channels.GetChannelName();
        if (string.IsNullOrEmpty(id) || channels.GetData(id) is not { } row || tf is null)
        {
            return;
        }
        string limits = isBet ? LimitsText(true, row.BET_MIN, row.BET_MAX) : LimitsText(false, row.BCR_TIE_MIN, row.BCR_TIE_MAX);
        tf.Content = string.Format(CultureInfo.InvariantCulture, "{0}   <color=#EF4359>{1}:  </color><color=#CC868F>{2}</color>",
            limits, LocalizingManager.GetStr("baccarat_room_num"), BCR_NL_GameData.GetInstance().GetRoomNumber());
    }
}
