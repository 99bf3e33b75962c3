using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The blind mark over one seat: shown while the seat's player plays a blind hand in the start or first betting
/// step, and gone as soon as the player's cards are shown (5021).
/// </summary>
public sealed class ViewBlindBetting : Component
{
    /// <summary>The local seat of this mark, a value of the scene; -1 for none.</summary>
    public int index = -1;

    public Node? go;

    private Action<int, C_PlayerInfo>? _onSeat;
    private Action? _display;
    private Action<GS2C_CHECK_PLAYER_CARDS>? _onCheck;
    private GameServerIO? _io;

    /// <summary>The mark applies: a blind room, a playing player on the seat, the start or first betting step.</summary>
    public bool IsBlind()
    {
        if (index == -1 || !GameServerData.GetInstance().blindBet)
        {
            return false;
        }
        if (PlayerInfoManager.GetInstance().GetInfo(index) is not { } player || !player.IsStatePlaying())
        {
            return false;
        }
        return GameServerData.GetInstance().game_step is (int)BadukiGameStep.Start or (int)BadukiGameStep.Betting1;
    }

    public void Display() => go?.SetActive(IsBlind());

    protected override void OnWake()
    {
        go = Node.Find("go");
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        Display();
        _onSeat ??= (seat, _) =>
        {
            if (index != -1 && seat == index)
            {
                Display();
            }
        };
        _display ??= Display;
        _onCheck ??= _ => go?.SetActive(false);
        var seats = PlayerInfoManager.GetInstance();
        seats.OnUpdate += _onSeat;
        seats.OnRemove += _onSeat;
        GameServerData.GetInstance().OnChangeGameStep += _display;
        _io = GameServerIO.GetInstance();
        _io.Subscribe(MessageId.GS2C_CheckPlayerCards, _onCheck);
    }

    protected override void OnHide()
    {
        var seats = PlayerInfoManager.GetInstance();
        seats.OnUpdate -= _onSeat;
        seats.OnRemove -= _onSeat;
        GameServerData.GetInstance().OnChangeGameStep -= _display;
        if (_io.IsLive() && _onCheck is not null)
        {
            _io!.Unsubscribe(MessageId.GS2C_CheckPlayerCards, _onCheck);
        }
        _io = null;
    }
}
