namespace Cardlume.Rewards;

/// <summary>One bonus box of the month gauge: its day, its check mark once rewarded, its effect, and a press that names its day.</summary>
public sealed class AttendanceMonthItem : Component
{
    public static readonly Color Rewarded = new(0x66 / 255f, 0x66 / 255f, 0x66 / 255f, 1f);

    /// <summary>The box's day, set on the template.</summary>
    public int day;

    public bool isReward;

    private Image? _img;
    private Node? _check;
    private Node? _fx;
    private Action? _onPress;

    /// <summary>Raised with the box's day when its picture is pressed.</summary>
    public event Action<int>? OnClick;

    /// <summary>Marks the box rewarded.</summary>
    public void Rewared()
    {
        isReward = true;
        _check?.SetActive(true);
        if (_img is not null)
        {
            _img.Color = Rewarded;
        }
    }

    public void ShowFx() => _fx?.SetActive(true);

    protected override void OnWake()
    {
        _img = Node.Find("img")?.GetComponent<Image>();
        _check = Node.Find("check");
        _fx = Node.Find("Fx_attendance_reward_get_01");
        _onPress ??= () => OnClick?.Invoke(day);
        _img?.GetComponent<Button>()?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide()
    {
        _fx?.SetActive(false);
        isReward = false;
        _check?.SetActive(false);
        if (_img is not null)
        {
            _img.Color = Color.White;
        }
    }
}
