/*
 * Drives the seat records of BCR_NL_PlayerDataManager from buttons: Fill writes seven, Empty
 * removes them, and SetAll changes one betting area in those that exist. OnWake gathers the seat
 * views that OnShow hands to the popup manager, so it has to run first. The grid_max buttons are
 * hidden at wake, shown by Fill and hidden again by Empty.
 */
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>The player information driver: seven seats with random bets and results, their removal, and the maximum-bet badges.</summary>
public sealed class TestBaccaratNL_PlayerInfo : BaccaratTestDriver
{
    private static readonly BaccaratBettingType[] Areas = [BaccaratBettingType.PP, BaccaratBettingType.PW, BaccaratBettingType.TIE, BaccaratBettingType.BW, BaccaratBettingType.BP];

    public readonly List<BCR_NL_ViewPlayer> views = [];
    public Node? grid;
    public Node? grid_max;

    private Action? _enter;

    protected override void OnWake()
    {
        Node.Find("UI")?.GetComponentsInChildren(true, views);
        grid = Node.Find("grid");
        grid_max = Node.Find("grid_max");
        grid_max?.SetActive(false);
        BCR_NL_GameData.GetInstance().max_bet = long.MaxValue;
        _enter = () =>
        {
            // Set before the enter event is raised, so that its handlers already find seat 3 as
            // the own seat.
            BCR_NL_GameData.GetInstance().mySeatIndex = 3;
            BCR_NL_GameManager.Instance.RaiseEnterGame();
        };
        StartRoutine(CommonCallback.SetEndOfFrame(_enter));
    }

    protected override void OnShow()
    {
        Button("grid/btn_test1", Fill);
        Button("grid/btn_test2", Empty);
        // The amount equals the max_bet set in OnWake, so the PW bet of each filled seat stands
        // exactly at the limit.
        Button("grid_max/btn_max", () => SetAll(BaccaratBettingType.PW, long.MaxValue));
        Button("grid_max/btn_reset", () =>
        {
            foreach (var area in Areas)
            {
                SetAll(area, 0);
            }
        });
        BCR_NL_PopPlayerInfoManager.GetInstance().Init(views);
    }

    /// <summary>Seven records by seat number, each area holding random money with chance 1/5.</summary>
    private void Fill()
    {
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        for (int seat = 1; seat <= 7; seat++)
        {
            var record = new C_BaccaratPlayer_NL { SeatIndex = seat, Nickname = "Seat " + seat, Coin = GetRandomMoney() };
            foreach (var area in Areas)
            {
                // An area that misses the draw gets an explicit 0, so the new record has an entry
                // for each of the five areas.
                record.Betting[area] = Dice.Next(5) == 0 ? GetRandomMoney() : 0;
            }
            RoomResults(record);
            seats.SetData(seat, record);
        }
        grid_max?.SetActive(true);
    }

    private void Empty()
    {
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        for (int seat = 1; seat <= 7; seat++)
        {
            seats.RemoveData(seat);
            BCR_NL_GameData.GetInstance().mySeatIndex = 3;
        }
        grid_max?.SetActive(false);
    }

    private static void SetAll(BaccaratBettingType area, long amount)
    {
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        for (int seat = 1; seat <= 7; seat++)
        {
            // A seat without a record is skipped, so after Empty this creates nothing. A record
            // that is found is changed in place and then passed to SetData again under the same
            // seat.
            if (seats.GetData(seat) is { } record)
            {
                record.Betting[area] = amount;
                seats.SetData(seat, record);
            }
        }
    }
}
