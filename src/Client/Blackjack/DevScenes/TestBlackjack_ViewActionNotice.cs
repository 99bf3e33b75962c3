/*
 * Fills four seats with random players on waking, then raises game status and action events for
 * them from five buttons. The seat store links the two halves: the handlers look up each seat
 * there, skip those without a record and take the player id from the record, since the random ids
 * are not kept here.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The action notices of four seats driven by hand: hit, stand, split, double, and a pass by everyone then the end.</summary>
public sealed class TestBlackjack_ViewActionNotice : Component
{
    public const string SceneName = nameof(TestBlackjack_ViewActionNotice);
    private const int Seats = 4;

    /// <summary>
    /// The position decides the button: index 0, Hit, goes to btn_test1 and index 3, DoubleDown, to
    /// btn_test4. A fifth entry would claim btn_test5, which PassAll uses.
    /// </summary>
    private static readonly BJStatusType[] Actions = [BJStatusType.Hit, BJStatusType.Stay, BJStatusType.Split, BJStatusType.DoubleDown];

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        var players = BJ_PlayerDataManager.GetInstance();
        var seats = new List<C_BJPlayerSeatInfo>(Seats);
        for (int seat = 0; seat < Seats; seat++)
        {
            string pid = BJ_TestFabric.GetRandomId();
            players.UpdatePlayerData(pid, new C_BJPlayerInfo
            {
                pid = pid,
                avatar = BJ_TestFabric.GetRandomAvatar(),
                winRate = BJ_TestFabric.GetRandomPercent(),
                handsCount = BJ_TestFabric.GetRandomPercent(),
            });
            seats.Add(new C_BJPlayerSeatInfo { seatIndex = seat, pid = pid, isMainSeat = true });
        }
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(seats);
        for (int i = 0; i < Actions.Length; i++)
        {
            // A local per pass gives each handler its own action. Capturing i instead would leave
            // all the handlers with its final value, 4, which is past the end of the array.
            var action = Actions[i];
            _buttons.Add(Node, "btns/btn_test" + (i + 1), () => Notice(action));
        }
        _buttons.Add(Node, "btns/btn_test5", PassAll);
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();

    private static void Notice(BJStatusType action)
    {
        var data = BJ_GameData.GetInstance();
        for (int seat = 0; seat < Seats; seat++)
        {
            if (BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(seat) is not null)
            {
                data.OnGameStatus?.Invoke(new C_BJGameStatus { statusType = action, seatIndex = seat });
            }
        }
    }

    private static void PassAll()
    {
        var data = BJ_GameData.GetInstance();
        for (int seat = 0; seat < Seats; seat++)
        {
            if (BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(seat) is { } record)
            {
                /// <summary>
                /// The pass is raised by player id, while Notice addresses its seats by index.
                /// </summary>
                data.OnAction?.Invoke(record.pid, BJActionType.Pass);
            }
        }
        // Raised once, after the passes of all seats, and also when no seat had a record.
        data.OnGameStatus?.Invoke(new C_BJGameStatus { statusType = BJStatusType.End });
    }
}
