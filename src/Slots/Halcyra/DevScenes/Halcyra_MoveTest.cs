using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// The developer scene of the multiplier symbol's three sizes and of the count-up: two effect toggles, a button per
/// size (small x8, medium x25, big x100) and a button that counts 2,514,000,000 up into the label "Text" over 3 s.
/// </summary>
public sealed class Halcyra_MoveTest : DevPanel
{
    public enum MultiSize
    {
        small = 0,
        medium = 1,
        big = 2,
    }

    public const long CountTarget = 2_514_000_000;

    public bool is_boom;
    public bool is_boom1;
    public Symbol_Halcyra? symbol;
    public int multi = 100;
    public bool is_big;
    public MultiSize size;
    public Text? text;
    public Routine? moneyCountRoutine;

    private readonly Action<long, bool> _tick;

    public Halcyra_MoveTest()
    {
        _tick = Tick;
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        text = Node.Find("Text")?.GetComponent<Text>();
        return null;
    }

    protected override void OnDevGui()
    {
        DevGui.BeginArea(new Rect(20f, 10f, 200f, 300f));
        is_boom = DevGui.Toggle(is_boom, "Fx_Boom", 100f, 30f);
        is_boom1 = DevGui.Toggle(is_boom1, "Fx_Boom_03", 100f, 30f);
        DevGui.Space(18f);
        if (DevGui.Button("small skeleton", 150f, 30f))
        {
            Choose(MultiSize.small, 8);
        }
        if (DevGui.Button("medium skeleton", 150f, 30f))
        {
            Choose(MultiSize.medium, 25);
        }
        if (DevGui.Button("big skeleton", 150f, 30f))
        {
            Choose(MultiSize.big, 100);
        }
        DevGui.Space(8f);
        if (DevGui.Button("Start", 200f, 30f))
        {
            moneyCountRoutine?.Stop();
            moneyCountRoutine = StartRoutine(SlotMoneyCountCallback.MoneyCount(CountTarget, 3f, _tick));
        }
        DevGui.EndArea();
    }

    /// <summary>The symbol in one of its three looks with the given label.</summary>
    public void Choose(MultiSize chosen, int value)
    {
        size = chosen;
        is_big = chosen == MultiSize.big;
        symbol?.TestInit(chosen == MultiSize.small, chosen == MultiSize.medium, chosen == MultiSize.big, value);
    }

    private void Tick(long value, bool isEnd)
    {
        if (text is not null)
        {
            text.Content = SlotStringUtil.GetLastSize(isEnd ? CountTarget : value, 85f, false, "");
        }
        if (isEnd)
        {
            moneyCountRoutine?.Stop();
            moneyCountRoutine = null;
        }
    }
}
