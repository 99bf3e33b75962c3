using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// The jackpot counters of a reel machine ("Frame/Jackpot"): the amount of each tier in its label ("Mini/Num",
/// "Minor/Num", "Major/Num", "Grand/Num"), the base game's prizes. While shown, a change of the bet counts every label
/// up to its new amount over 0.3 s; <see cref="UpdateJackpot"/> shows the amounts at once (a hidden counter catches
/// up that way when its reel machine is shown). A tier without a label is left alone.
/// </summary>
public class Jackpot_Kyrelle : Component
{
    public const float CountSeconds = 0.3f;
    public const int TextSize = 16;

    private static readonly ESTATE_JACKPOT[] s_tiers = { ESTATE_JACKPOT.MINI, ESTATE_JACKPOT.MINOR, ESTATE_JACKPOT.MAJOR, ESTATE_JACKPOT.GRAND };

    public Text? txtMini;
    public Text? txtMinor;
    public Text? txtMajor;
    public Text? txtGrand;

    private readonly Action _processUpdateJackpot;
    private readonly SlotMoneyText[] _writers = { new(), new(), new(), new() };
    private readonly Action<long, bool>[] _countSteps = new Action<long, bool>[4];

    public Jackpot_Kyrelle()
    {
        _processUpdateJackpot = ProcessUpdateJackpot;
        for (int i = 0; i < s_tiers.Length; i++)
        {
            var tier = s_tiers[i];
            _countSteps[i] = (value, _) => SetUpdateText(tier, value, TextSize);
        }
    }

    /// <summary>The counter shows the free-spin prizes.</summary>
    public bool IsFreeSpin { get; set; }

    protected override void OnWake() => Reset();

    protected override void OnShow() => SlotRuleManager.OnChangeTotalBet += _processUpdateJackpot;

    protected override void OnHide() => SlotRuleManager.OnChangeTotalBet -= _processUpdateJackpot;

    /// <summary>Finds the labels: mini and minor, and major and grand unless the counter shows the free-spin prizes.</summary>
    public virtual void Reset()
    {
        txtMini = Label("Mini/Num");
        txtMinor = Label("Minor/Num");
        if (!IsFreeSpin)
        {
            txtMajor = Label("Major/Num");
            txtGrand = Label("Grand/Num");
        }
    }

    /// <summary>Writes the base game's prize of <paramref name="tier"/> into its label (nothing for none); the size is not used.</summary>
    public virtual void SetText(ESTATE_JACKPOT tier, int size)
    {
        if (tier != ESTATE_JACKPOT.NONE)
        {
            SetUpdateText(tier, SlotRuleManager_Kyrelle.GetInstance()?.GetWinMoneyJackpotBase(tier) ?? 0, TextSize);
        }
    }

    /// <summary>
    /// Writes <paramref name="money"/>, comma-grouped, into the label of <paramref name="tier"/> (the size changes
    /// nothing); nothing for another value or a tier without a label. A count-up writes every frame: the figure is
    /// written without making a new text.
    /// </summary>
    public void SetUpdateText(ESTATE_JACKPOT tier, long money, int size)
    {
        if (LabelOf(tier) is { } label)
        {
            _writers[(int)tier - 1].Set(label, money);
        }
    }

    /// <summary>Shows the current amounts at once.</summary>
    public void UpdateJackpot()
    {
        SetText(ESTATE_JACKPOT.MINI, TextSize);
        SetText(ESTATE_JACKPOT.MINOR, TextSize);
        if (txtMajor is not null)
        {
            SetText(ESTATE_JACKPOT.MAJOR, TextSize);
        }
        if (txtGrand is not null)
        {
            SetText(ESTATE_JACKPOT.GRAND, TextSize);
        }
    }

    /// <summary>Counts every label up to its current amount (nothing while the counter is hidden).</summary>
    public void ProcessUpdateJackpot()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        var rules = SlotRuleManager_Kyrelle.GetInstance();
        for (int i = 0; i < s_tiers.Length; i++)
        {
            var tier = s_tiers[i];
            long target = rules is null ? 0 : IsFreeSpin ? rules.GetWinMoneyJackpotFree(tier) : rules.GetWinMoneyJackpotBase(tier);
            StartRoutine(SlotMoneyCountCallback.MoneyCount(target, CountSeconds, _countSteps[i]));
        }
    }

    private Text? LabelOf(ESTATE_JACKPOT tier) => tier switch
    {
        ESTATE_JACKPOT.MINI => txtMini,
        ESTATE_JACKPOT.MINOR => txtMinor,
        ESTATE_JACKPOT.MAJOR => txtMajor,
        ESTATE_JACKPOT.GRAND => txtGrand,
        _ => null,
    };

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
