using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>
/// The Baduki overlay: it passes every exchange, takes the fourth button of the betting bar when that one is lit (the
/// call or check button otherwise) and presses start; at most one press a second, one betting press a turn and one start press each time it shows.
/// </summary>
public sealed class AIBaduki : AIPlay
{
    public const int FourthButton = 3;

    public Node? _btnPassOn;
    public Node? _btnCallOn;
    public BtnEnable? _btnPass;
    public BtnBetting? _btnCall;
    public UIBettingList? _bar;
    public BtnDelay? _btnStart;

    /// <summary>A betting button was pressed and the table has not yet put it out.</summary>
    public bool pressedThisTurn;

    /// <summary>The start button was pressed and the table has not yet hidden it.</summary>
    public bool pressedStart;

    protected override void FindTableParts()
    {
        var table = Scenes.FindFirst<SceneInGameBaduki>();
        _btnPass = table?.lowbaSelect?.btn_pass;
        _btnPassOn = _btnPass?.btn_on;
        _bar = table?.uiBettingList;
        _btnCall = _bar is not null && _bar.list_btnBetting.Count > FourthButton ? _bar.list_btnBetting[FourthButton] : null;
        _btnCallOn = _btnCall?.on;
        _btnStart = table?.btn_start;
    }

    public override void AutoPlay()
    {
        if (!auto)
        {
            return;
        }
        if (clickTime > PressDelay && _btnPass is { } pass && pass.IsLive() && pass.Node.ActiveInHierarchy && pass.IsEnable
            && _btnPassOn is { ActiveInHierarchy: true } && Press(pass.Node))
        {
            clickTime = 0f;
        }
        var bet = BettingButton();
        if (bet is null)
        {
            pressedThisTurn = false;
        }
        else if (!pressedThisTurn && clickTime > PressDelay && Press(bet.Node))
        {
            pressedThisTurn = true;
            clickTime = 0f;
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
        clickTime += Time.DeltaTime;
    }

    /// <summary>The lit betting button to press: the fourth, else the call or check button; none while neither is lit.</summary>
    public BtnBetting? BettingButton()
    {
        if (IsLit(_btnCall))
        {
            return _btnCall;
        }
        return _bar is not null && IsLit(_bar.btn_call) ? _bar.btn_call : null;
    }

    private static bool IsLit(BtnBetting? button) =>
        button is not null && button.IsLive() && button.Node.ActiveInHierarchy && button.IsEnable && button.on is { ActiveInHierarchy: true };
}
