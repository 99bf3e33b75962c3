/*
 * Fills the seven seats through the end-of-frame callback started at wake, and binds fourteen
 * buttons that each call InitTableIndex with a seat number and 5.
 */
namespace Cardlume.Baccarat;

/// <summary>The emoticon driver: seven filled seats, and the seat rotation rebuilt from each seat for five places.</summary>
public sealed class TestBaccaratNL_Emoti : BaccaratTestDriver
{
    private Action? _fill;

    protected override void OnWake()
    {
        _fill = FillSeats;
        StartRoutine(CommonCallback.SetEndOfFrame(_fill));
    }

    protected override void OnShow()
    {
        for (int i = 0; i < 14; i++)
        {
            // Buttons 0 to 6 give seats 1 to 7 and buttons 7 to 13 repeat them: i = 9 gives 9 % 7
            // + 1 = 3. Declared inside the loop, so each button's lambda keeps its own seat.
            int seat = i % 7 + 1;
            Button("TEST/btn_test" + i, () => GameServerData.GetInstance().InitTableIndex(seat, 5));
        }
    }

    private static void FillSeats()
    {
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        for (int seat = 1; seat <= 7; seat++)
        {
            var record = new C_BaccaratPlayer_NL { SeatIndex = seat, Nickname = "Seat " + seat, Coin = GetRandomMoney() };
            RoomResults(record);
            seats.SetData(seat, record);
        }
    }
}
