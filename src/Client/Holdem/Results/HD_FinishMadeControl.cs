namespace Cardlume.Holdem;

/// <summary>
/// The made-hand boxes of the nine seats: the name of the hand a seat's cards make, shown in a box by the
/// seat's cards while its hand is open and at the end of the hand.
/// </summary>
public sealed class HD_FinishMadeControl : Component
{
    public const int MAX = HoldemGameManager.MAX;
    public const string img_result_box1 = "img_result_box1";
    public const string img_result_box2 = "img_result_box2";

    private static readonly SessionValue<HD_FinishMadeControl?> s_instanceSession = new();

    public static HD_FinishMadeControl? Instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public readonly Node?[] arrRoot = new Node?[MAX];
    public readonly Text?[] arrMade = new Text?[MAX];
    public readonly Image?[] arrBG = new Image?[MAX];

    /// <summary>The box of a seat shows the text; an empty text hides it (an empty box would say nothing).</summary>
    public void SetMade(bool win, int seat, string text)
    {
        _ = win;
        if (seat is < 0 or >= MAX)
        {
            return;
        }
        if (arrMade[seat] is { } label)
        {
            label.Content = text;
        }
        arrRoot[seat]?.SetActive(text.Length > 0);
    }

    public void Hide(int seat)
    {
        if (seat is >= 0 and < MAX)
        {
            arrRoot[seat]?.SetActive(false);
        }
    }

    public void AllHide()
    {
        for (int seat = 0; seat < MAX; seat++)
        {
            Hide(seat);
        }
    }

    /// <summary>The text a seat's box shows; empty while it is hidden.</summary>
    public string GetMade(int seat) =>
        seat is >= 0 and < MAX && arrRoot[seat] is { ActiveSelf: true } && arrMade[seat] is { } label ? label.Content : "";

    protected override void OnWake()
    {
        Instance = this;
        for (int seat = 0; seat < MAX; seat++)
        {
            arrRoot[seat] = Node.Find("Player" + (seat + 1) + "/HD_FinishMade");
            arrMade[seat] = arrRoot[seat]?.Find("tf")?.GetComponent<Text>();
            arrBG[seat] = arrRoot[seat]?.Find("spr")?.GetComponent<Image>();
        }
        AllHide();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
