using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// One bet area on the felt: a touch places one chip of the chosen kind while betting is open; an area refuses the
/// opposite side of a bet the player already holds (player against banker and Super Six); at the result the
/// winning areas light up until the next round's first update.
/// </summary>
public sealed class BCR_NL_UIBetArea : Component
{
    public BaccaratBettingType type;
    public Node? on;
    public Node? off;
    public Node? fx_active;
    public Node? fx_result;
    public bool isEnable;

    private Action<Node>? _onClick;
    private Action<C_BaccaratGame_NL>? _onGame;
    private Action<int>? _onChange;
    private Action? _onPW;
    private Action? _onBW;
    private Action? _onTie;
    private Action? _onPP;
    private Action? _onBP;
    private Action? _onSuper6;
    private BCR_NL_PlayerDataManager? _seats;

    public bool IsEnable
    {
        get => isEnable;
        set
        {
            isEnable = value;
            Display();
        }
    }

    /// <summary>The record exists and holds an amount above 0 on the area.</summary>
    public static bool hasBet(C_BaccaratPlayer_NL? player, BaccaratBettingType area) => player is not null && player.GetBet(area) > 0;

    protected override void OnWake()
    {
        on = Node.Find("on");
        off = Node.Find("off");
        fx_active = Node.Find("fx_active");
        fx_result = Node.Find("fx_result");
        on?.SetActive(false);
        fx_active?.SetActive(false);
        fx_result?.SetActive(false);
        off?.SetActive(true);
    }

    protected override void OnShow()
    {
        _onClick ??= _ => Betting();
        _onGame ??= _ => Logic();
        _onChange ??= _ => Logic();
        _onPW ??= () => Light(BaccaratBettingType.PW, exclusive: true);
        _onBW ??= () => Light(BaccaratBettingType.BW, exclusive: true);
        _onTie ??= () => Light(BaccaratBettingType.TIE, exclusive: true);
        _onPP ??= () => Light(BaccaratBettingType.PP, exclusive: false);
        _onBP ??= () => Light(BaccaratBettingType.BP, exclusive: false);
        _onSuper6 ??= () => Light(BaccaratBettingType.S6, exclusive: false);
        if (on is not null)
        {
            EventListenerCanvas.Get(on).onClick += _onClick;
        }
        var manager = BCR_NL_GameManager.Instance;
        manager.OnBaccaratGame += _onGame;
        manager.OnPW += _onPW;
        manager.OnBW += _onBW;
        manager.OnTie += _onTie;
        manager.OnPP += _onPP;
        manager.OnBP += _onBP;
        manager.OnSuper6 += _onSuper6;
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onChange;
        Logic();
    }

    protected override void OnHide()
    {
        if (on?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
            manager.OnPW -= _onPW;
            manager.OnBW -= _onBW;
            manager.OnTie -= _onTie;
            manager.OnPP -= _onPP;
            manager.OnBP -= _onBP;
            manager.OnSuper6 -= _onSuper6;
        }
        if (_seats is not null)
        {
            _seats.OnChange -= _onChange;
            _seats = null;
        }
    }

    /// <summary>
    /// Whether the area takes bets now: only during betting; player win is closed to a player holding banker or Super
    /// Six, and those to a player holding player win. At the result the lighting stays as it is.
    /// </summary>
    public void Logic()
    {
        var game = BCR_NL_GameData.GetInstance();
        if (game.step == BaccaratGameStep.GAMERESULT)
        {
            return;
        }
        if (game.IsSeat())
        {
            var mine = BCR_NL_PlayerDataManager.GetInstance().GetData(game.mySeatIndex);
            if (type == BaccaratBettingType.PW && (hasBet(mine, BaccaratBettingType.BW) || hasBet(mine, BaccaratBettingType.S6)))
            {
                IsEnable = false;
                return;
            }
            if (type is BaccaratBettingType.BW or BaccaratBettingType.S6 && hasBet(mine, BaccaratBettingType.PW))
            {
                IsEnable = false;
                return;
            }
        }
        IsEnable = game.step == BaccaratGameStep.BETTING;
    }

    /// <summary>A touch on an open area: one chip of the chosen kind, when the player holds a seat.</summary>
    public void Betting()
    {
        if (!isEnable)
        {
            return;
        }
        var game = BCR_NL_GameData.GetInstance();
        if (game.IsSeat())
        {
            BCR_NL_GameManager.Instance.SendBaccaratAction(BaccaratActionType.Betting, game.GetActionData(type));
        }
    }

    public void Display()
    {
        on?.SetActive(isEnable);
        off?.SetActive(!isEnable);
        bool result = BCR_NL_GameData.GetInstance().step == BaccaratGameStep.GAMERESULT;
        fx_active?.SetActive(!result && isEnable);
        fx_result?.SetActive(result && isEnable);
    }

    private void Light(BaccaratBettingType area, bool exclusive)
    {
        if (exclusive)
        {
            IsEnable = type == area;
        }
        else if (type == area)
        {
            IsEnable = true;
        }
    }
}
