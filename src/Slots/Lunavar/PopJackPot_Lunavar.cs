using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// The theme's jackpot popup, a component for a scene to open: the badge of the won grade and the total counted
/// up from 0 over <see cref="CountSeconds"/>; when the count ends the caller's callback runs. It does not close
/// itself.
/// </summary>
public sealed class PopJackPot_Lunavar : Component
{
    public const string TotalMoneyPath = "TotalMoney/textTotalMoney";
    public const float CountSeconds = 3f;

    public Text? textTotalMoney;
    public Routine? moneyCountRoutine;

    private JackpotBadges_Lunavar? _badges;
    private SlotMoneyCountCallback.MoneyCountRoutine? _count;

    protected override void OnWake()
    {
        _badges = new JackpotBadges_Lunavar(Node);
        textTotalMoney = Node.Find(TotalMoneyPath)?.GetComponent<Text>();
    }

    /// <summary>The badge shown.</summary>
    public bool IsGradeShown(JackpotGrade_Lunavar grade) => _badges?.IsShown(grade) == true;

    /// <summary>Shows the popup with only <paramref name="grade"/>'s badge and counts <paramref name="totalMoney"/> up; <paramref name="callback"/> runs when the count ends.</summary>
    public void Open(JackpotGrade_Lunavar grade, long totalMoney, Action? callback)
    {
        Node.SetActive(true);
        _badges ??= new JackpotBadges_Lunavar(Node);
        _badges.Show(grade);
        StopMoneyCount();
        Show(0);
        _count = SlotMoneyCountCallback.MoneyCount(totalMoney, CountSeconds, (value, end) =>
        {
            Show(value);
            if (end)
            {
                StopMoneyCount();
                callback?.Invoke();
            }
        });
        if (Node.ActiveInHierarchy)
        {
            moneyCountRoutine = StartRoutine(_count);
            return;
        }
        Show(totalMoney);
        StopMoneyCount();
        callback?.Invoke();
    }

    /// <summary>Stops a running count-up (the total keeps the value shown last).</summary>
    public void StopMoneyCount()
    {
        if (moneyCountRoutine is { } routine)
        {
            StopRoutine(routine);
            moneyCountRoutine = null;
        }
        SlotMoneyCountCallback.Stop(_count);
        _count = null;
    }

    protected override void OnDestroy() => StopMoneyCount();

    private void Show(long value)
    {
        if (textTotalMoney is not null)
        {
            textTotalMoney.Content = SlotStringUtil.GetComma(value);
        }
    }
}
