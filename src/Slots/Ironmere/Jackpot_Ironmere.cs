using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The three jackpot counters beside the reels ("Mega/Num", "Major/Num", "Mini/Num"): fixed multiples of the total
/// bet, rewritten whenever the bet changes while they are shown, and at once when they are shown again.
/// </summary>
public sealed class Jackpot_Ironmere : Component
{
    public const long JACKPOT_MEGA = SlotManager_Ironmere.JACKPOT_MEGA;
    public const long JACKPOT_MAJOR = SlotManager_Ironmere.JACKPOT_MAJOR;
    public const long JACKPOT_MINI = SlotManager_Ironmere.JACKPOT_MINI;

    public Text? txtMega;
    public Text? txtMajor;
    public Text? txtMini;

    private Action? _processUpdateJackpot;

    /// <summary>Finds the three counters' texts.</summary>
    public void Reset()
    {
        txtMega = Node.Find("Mega/Num")?.GetComponent<Text>();
        txtMajor = Node.Find("Major/Num")?.GetComponent<Text>();
        txtMini = Node.Find("Mini/Num")?.GetComponent<Text>();
    }

    /// <summary>Each counter shows its multiple of the current total bet, thousands separated.</summary>
    public void UpdateJackpot()
    {
        long totalBet = SlotRuleManager.Instance?.TotalBet ?? 0;
        Write(txtMega, totalBet * JACKPOT_MEGA);
        Write(txtMajor, totalBet * JACKPOT_MAJOR);
        Write(txtMini, totalBet * JACKPOT_MINI);
    }

    /// <summary>The total bet changed: the counters follow it.</summary>
    public void ProcessUpdateJackpot() => UpdateJackpot();

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _processUpdateJackpot = null;
    }

    protected override void OnWake() => Reset();

    protected override void OnShow()
    {
        _processUpdateJackpot ??= ProcessUpdateJackpot;
        SlotRuleManager.OnChangeTotalBet += _processUpdateJackpot;
        UpdateJackpot();
    }

    protected override void OnHide()
    {
        if (_processUpdateJackpot is not null)
        {
            SlotRuleManager.OnChangeTotalBet -= _processUpdateJackpot;
        }
    }

    private static void Write(Text? text, long value)
    {
        if (text is not null)
        {
            text.Content = SlotStringUtil.GetLastSize(value, 0f, false, string.Empty);
        }
    }
}
