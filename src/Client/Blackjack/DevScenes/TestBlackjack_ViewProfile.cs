/*
 * Changes seat 1 only through the shared stores, never by calling its views: two buttons seat a
 * new random player, as main or extra seat, and the third writes an empty player id. The views are
 * looked up on waking and held in public fields.
 */
namespace Cardlume.Blackjack;

/// <summary>Seat 1's profile and result views driven through the stores: a new main-seat player, a new extra-seat player, the seat freed.</summary>
public sealed class TestBlackjack_ViewProfile : Component
{
    public const string SceneName = nameof(TestBlackjack_ViewProfile);
    public const int Seat = 1;

    public BJ_ViewProfile? viewProfile;
    public BJ_ViewResult? viewResult;

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        // The path ends in the seat number, ViewProfile_1 here, so Seat selects both the views and
        // the record that the buttons change. A missing node or component leaves the field null.
        viewProfile = Node.Find("BJ_GameUI/Table/ViewProfile_" + Seat)?.GetComponent<BJ_ViewProfile>();
        viewResult = Node.Find("BJ_GameUI/Table/ViewResult_" + Seat)?.GetComponent<BJ_ViewResult>();
        _buttons.Add(Node, "btns/btn_profileUpdate", static () => TakeSeat(true));
        _buttons.Add(Node, "btns/btn_subprofileUpdate", static () => TakeSeat(false));
        _buttons.Add(Node, "btns/btn_profileDisable", static () =>
            BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(Seat, new C_BJPlayerSeatInfo { seatIndex = Seat, pid = "" }));
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();

    private static void TakeSeat(bool main)
    {
        string pid = BJ_TestFabric.GetRandomId();
        BJ_PlayerDataManager.GetInstance().UpdatePlayerData(pid, new C_BJPlayerInfo
        {
            pid = pid,
            nickname = pid,
            avatar = BJ_TestFabric.GetRandomAvatar(),
            winRate = BJ_TestFabric.GetRandomPercent(),
            handsCount = BJ_TestFabric.GetRandomPercent(),
        });
        // Player data and money go in before the seat record, so a view that reacts to the seat
        // can already look up its new player.
        BJ_PlayerMoneyManager.GetInstance().UpdateDataForTest(pid, BJ_TestFabric.GetRandomMoney());
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(Seat, new C_BJPlayerSeatInfo { seatIndex = Seat, pid = pid, isMainSeat = main });
    }
}
