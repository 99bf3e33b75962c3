using System.Globalization;
using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The developer scene of one wheel kind: the wheel shown, the choice lists of that kind (free spins: multiplier and
/// count; bonus: multiplier and prize), each stepping through its options when pressed, and a button that turns the
/// wheel to the chosen values. Text that does not read as a number turns to 0.
/// </summary>
public sealed class TestSceneGlimmerdeep_Wheel : Component
{
    public Wheel? wheel;
    public ETYPE_SPIN kind = ETYPE_SPIN.FREE;
    public ChoiceList dropdownFreeSpinMulti = new("X1", "X2", "X3", "X4");
    public ChoiceList dropdownFreeSpinCount = new("FreeSpin8", "FreeSpin10", "FreeSpin12", "FreeSpin15", "FreeSpin20", "FreeSpin25");
    public ChoiceList dropdownBonusMulti = new("X1", "X2", "X3");
    public ChoiceList dropdownBonusPrize = new("100,000", "200,000", "300,000", "500,000");
    public Button? btnStart;

    protected override void OnWake()
    {
        btnStart?.OnClick.AddListener(OnClickStart);
        foreach (var list in new[] { dropdownFreeSpinMulti, dropdownFreeSpinCount, dropdownBonusMulti, dropdownBonusPrize })
        {
            list.Bind();
        }
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        wheel?.Init();
        wheel?.SetWheelDefaultOn(kind);
        bool bonus = kind == ETYPE_SPIN.BONUS;
        dropdownBonusMulti.Show(bonus);
        dropdownBonusPrize.Show(bonus);
        dropdownFreeSpinMulti.Show(kind == ETYPE_SPIN.FREE);
        dropdownFreeSpinCount.Show(kind == ETYPE_SPIN.FREE);
        return null;
    }

    /// <summary>Turns the wheel to the chosen values of the scene's kind (other kinds: 0 and 0).</summary>
    public void OnClickStart()
    {
        long multi = 0, prize = 0;
        if (kind == ETYPE_SPIN.FREE)
        {
            multi = Number(dropdownFreeSpinMulti.Chosen.Replace("X", "", StringComparison.Ordinal));
            prize = Number(dropdownFreeSpinCount.Chosen.Replace("FreeSpin", "", StringComparison.Ordinal));
        }
        else if (kind == ETYPE_SPIN.BONUS)
        {
            multi = Number(dropdownBonusMulti.Chosen.Replace("X", "", StringComparison.Ordinal));
            prize = Number(dropdownBonusPrize.Chosen.Replace(",", "", StringComparison.Ordinal));
        }
        wheel?.StartWheel(multi, prize, kind, null);
    }

    private static long Number(string text) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;

    /// <summary>A choice list: a button whose label shows the chosen option and steps to the next when pressed.</summary>
    public sealed class ChoiceList
    {
        private readonly string[] _options;

        public ChoiceList(params string[] options) => _options = options;

        public Button? button;
        public Text? label;

        public int Value { get; private set; }

        public string Chosen => _options.Length == 0 ? string.Empty : _options[Value];

        public void Bind()
        {
            button?.OnClick.AddListener(Next);
            Refresh();
        }

        public void Next()
        {
            Value = _options.Length == 0 ? 0 : (Value + 1) % _options.Length;
            Refresh();
        }

        public void Show(bool shown) => button?.Node.SetActive(shown);

        private void Refresh()
        {
            if (label is not null)
            {
                label.Content = Chosen;
            }
        }
    }
}
