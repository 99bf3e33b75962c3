using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>
/// What the seven-card poker and Hold'em overlays share: the nine buttons of the betting bar with their lit markers
/// and the table's start button. A betting button is pressed once per turn and the start button once each time it
/// shows: after a press the overlay waits for the table to put the markers out (or hide the button) before it
/// presses again.
/// </summary>
public abstract class AIBettingPlay : AIPlay
{
    public const int Buttons = 9;

    public readonly Node?[] _arrBtnOn = new Node?[Buttons];
    public readonly BtnBetting?[] _arrBtn = new BtnBetting?[Buttons];
    public BtnDelay? _btnStart;

    /// <summary>A betting button was pressed and the table has not yet put its lit markers out.</summary>
    public bool pressedThisTurn;

    /// <summary>The start button was pressed and the table has not yet hidden it.</summary>
    public bool pressedStart;

    private readonly List<int> _lit = new(Buttons);

    /// <summary>One in this many choices takes the first lit button; the others take one of the rest.</summary>
    protected abstract int FirstButtonOdds { get; }

    /// <summary>The lit betting buttons, by index, ascending.</summary>
    public IReadOnlyList<int> LitButtons()
    {
        _lit.Clear();
        for (int i = 0; i < Buttons; i++)
        {
            if (_arrBtn[i] is { } button && button.IsLive() && button.Node.ActiveInHierarchy && button.IsEnable
                && _arrBtnOn[i] is { } on && on.ActiveInHierarchy)
            {
                _lit.Add(i);
            }
        }
        return _lit;
    }

    /// <summary>
    /// Which lit button to press: a draw of 0 in <see cref="FirstButtonOdds"/> takes the first, any other draw one of
    /// the rest with equal odds; a single lit button is the one pressed.
    /// </summary>
    public int Choose(IReadOnlyList<int> lit, Random random)
    {
        ArgumentNullException.ThrowIfNull(lit);
        ArgumentNullException.ThrowIfNull(random);
        if (lit.Count == 1 || random.Next(FirstButtonOdds) == 0)
        {
            return lit[0];
        }
        return lit[random.Next(1, lit.Count)];
    }

    public override void AutoPlay()
    {
        if (!auto)
        {
            return;
        }
        var lit = LitButtons();
        if (lit.Count == 0)
        {
            pressedThisTurn = false;
        }
        else if (!pressedThisTurn && clickTime > PressDelay)
        {
            int index = Choose(lit, Random.Shared);
            if (Press(_arrBtn[index]!.Node))
            {
                pressedThisTurn = true;
                clickTime = 0f;
            }
        }
        if (_btnStart is not { } start || !start.IsLive() || !start.Node.ActiveInHierarchy)
        {
            pressedStart = false;
        }
        else if (!pressedStart && clickTime > PressDelay && Press(start.Node))
        {
            pressedStart = true;
            clickTime = 0f;
        }
        AfterBetting();
        clickTime += Time.DeltaTime;
    }

    /// <summary>The variant's own step after the betting bar and the start button.</summary>
    protected virtual void AfterBetting()
    {
    }

    /// <summary>Takes the bar's first nine buttons and their lit markers.</summary>
    protected void FindBar(UIBettingList? bar, BtnDelay? start)
    {
        for (int i = 0; i < Buttons; i++)
        {
            var button = bar is not null && i < bar.list_btnBetting.Count ? bar.list_btnBetting[i] : null;
            _arrBtn[i] = button;
            _arrBtnOn[i] = button?.on;
        }
        _btnStart = start;
    }
}
