using Cardlume.CardRooms;

namespace Cardlume.Blackjack;

/// <summary>
/// Beside the table's emoticon button (<see cref="BtnEmoticon"/>): while it is shown, a seat taken or left has the
/// emoticon buttons test again whether the player is seated.
/// </summary>
public sealed class BJ_EmoticonSeats : Component
{
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private BJ_PlayerSeatManager? _seats;

    protected override void OnShow()
    {
        _onSeat ??= static (_, _) => BtnEmoticon.Refresh();
        _seats = BJ_PlayerSeatManager.GetInstance();
        _seats.OnAdd += _onSeat;
        _seats.OnRemove += _onSeat;
    }

    protected override void OnHide()
    {
        if (_seats is not { } seats)
        {
            return;
        }
        seats.OnAdd -= _onSeat;
        seats.OnRemove -= _onSeat;
        _seats = null;
    }
}
