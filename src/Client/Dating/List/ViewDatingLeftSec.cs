namespace Cardlume.Dating;

/// <summary>
/// How long the player still holds a character: "무제한" for the default character and for one held without end
/// (a time left of ten years or more), "미보유" when not owned, the time left (red in the last day) while held,
/// "기간만료" once it ran out. While shown it redraws every second
/// and, after each redraw, lets the record notice the moment its time runs out.
/// </summary>
public sealed class ViewDatingLeftSec : Component
{
    public const string Unlimited = "무제한";
    public const string NotOwned = "미보유";
    public const string Expired = "기간만료";

    /// <summary>A time left at least this long is a hold without end, shown as the default character's is.</summary>
    public const float WithoutEndSeconds = 3650f * 86400f;

    public static readonly Color Grey = Color.FromRgba32(100, 107, 144);
    public static readonly Color Red = Color.FromRgba32(254, 53, 76);

    public Text? tf_leftSec;
    public GirlCharInfoData? data;

    private Routine? _refresh;

    public void Init(GirlCharInfoData record)
    {
        data = record;
        Display();
    }

    public void Display()
    {
        if (data is null || tf_leftSec is null)
        {
            return;
        }
        var (text, color) = data.GetState() switch
        {
            GirlCharInfoData.STATE.DEFAULT => (Unlimited, Color.White),
            GirlCharInfoData.STATE.NULL => (NotOwned, Grey),
            GirlCharInfoData.STATE.HOLD when data.GetLeftTime() >= WithoutEndSeconds => (Unlimited, Color.White),
            GirlCharInfoData.STATE.HOLD => (LeftText(data), Color.White),
            GirlCharInfoData.STATE.HOLD_TIMELIMIT => (LeftText(data), Red),
            _ => (Expired, Grey),
        };
        tf_leftSec.Content = text;
        tf_leftSec.Color = color;
        data.CheckTimeout();
    }

    protected override void OnWake() => tf_leftSec = Node.Find("tf_leftSec")?.GetComponent<Text>();

    protected override void OnShow() => _refresh = StartRoutine(Refresh());

    protected override void OnHide()
    {
        if (_refresh is not null)
        {
            StopRoutine(_refresh);
            _refresh = null;
        }
    }

    private static string LeftText(GirlCharInfoData record) =>
        StringUtil.GetTimeShortString((long)Math.Max(record.GetLeftTime(), 0f) * TimeSpan.TicksPerSecond);

    private System.Collections.IEnumerator Refresh()
    {
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            yield return second;
            Display();
        }
    }
}
