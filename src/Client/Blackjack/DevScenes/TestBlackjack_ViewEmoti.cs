/*
 * Shows a chosen picture emoticon at four seats at once. Waking writes the players, their money
 * and then the seats to the shared stores, and registers one button per entry of Pictures; a press
 * runs Test, which sends that emoticon to each seat in turn.
 */
using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The emoticons of four seats driven by hand: the five picture emoticons shown at every seat.</summary>
public sealed class TestBlackjack_ViewEmoti : Component
{
    public const string SceneName = nameof(TestBlackjack_ViewEmoti);
    private const int Seats = 4;

    /// <summary>
    /// The order sets the buttons: IMG_0 belongs to btn_test1 and IMG_4 to btn_test5.
    /// </summary>
    private static readonly EmotiType[] Pictures = [EmotiType.IMG_0, EmotiType.IMG_1, EmotiType.IMG_2, EmotiType.IMG_3, EmotiType.IMG_4];

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        var players = BJ_PlayerDataManager.GetInstance();
        var seats = new List<C_BJPlayerSeatInfo>(Seats);
        for (int seat = 0; seat < Seats; seat++)
        {
            string pid = seat.ToString(CultureInfo.InvariantCulture);
            players.UpdatePlayerData(pid, new C_BJPlayerInfo
            {
                pid = pid,
                avatar = BJ_TestFabric.GetRandomAvatar(),
                winRate = BJ_TestFabric.GetRandomPercent(),
                handsCount = BJ_TestFabric.GetRandomPercent(),
            });
            BJ_PlayerMoneyManager.GetInstance().UpdateDataForTest(pid, BJ_TestFabric.GetRandomMoney());
            seats.Add(new C_BJPlayerSeatInfo { seatIndex = seat, pid = pid, isMainSeat = true });
        }
        // The seats are stored only after the loop has written each player's data and money, so a
        // listener on the seats can look their players up.
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(seats);
        for (int i = 0; i < Pictures.Length; i++)
        {
            var type = Pictures[i];
            _buttons.Add(Node, "btns/btn_test" + (i + 1), () => Test(type));
        }
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();

    /// <summary>The emoticon at every seat.</summary>
    public static void Test(EmotiType type)
    {
        // Goes by seat number alone and does not ask the store whether the seat is taken.
        for (int seat = 0; seat < Seats; seat++)
        {
            BlackjackSeams.ShowEmoticon(seat, type);
        }
    }
}
