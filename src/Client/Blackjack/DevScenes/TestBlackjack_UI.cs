/*
 * Prepares bet limits and a made-up table list on waking, then lets one button seat the scene's
 * player at seat 0 and another empty that seat. Seating also overwrites the shared login user id,
 * so the first press saves the old value and OnDestroy writes it back.
 */
using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>
/// The table's screens with one seat to take and leave, and twenty made-up tables in the table list. The user id
/// the scene puts in place for its player is taken back when the scene closes.
/// </summary>
public sealed class TestBlackjack_UI : Component
{
    public const string SceneName = nameof(TestBlackjack_UI);
    public const string PlayerId = "0";

    private const int Tables = 20;

    private readonly BJ_TestButtons _buttons = new();
    /// <summary>
    /// Kept apart from _savedUserId because the saved id may itself be null, so null there cannot
    /// mean that nothing was saved.
    /// </summary>
    private bool _wroteUserId;
    private string? _savedUserId;

    protected override void OnWake()
    {
        var data = BJ_GameData.GetInstance();
        data.min_bet = 1_000;
        data.max_bet = 50_000_000;
        if (BJ_TableListManager.GetInstance() is { } tables)
        {
            tables.list_roomData.Clear();
            for (int i = 0; i < Tables; i++)
            {
                // The index is appended as text, not added: 0 gives 99990, 9 gives 99999 and 10
                // gives 999910. The numbers are distinct but not consecutive.
                tables.list_roomData.Add(new BJ_C_TableData
                {
                    roomNo = int.Parse("9999" + i.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture),
                });
            }
        }
        _buttons.Add(Node, "btns/btn_seatin", SeatIn);
        _buttons.Add(Node, "btns/btn_seatout", static () =>
            BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(0, new C_BJPlayerSeatInfo { seatIndex = 0, pid = "" }));
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();

    protected override void OnDestroy()
    {
        if (_wroteUserId)
        {
            WebServerData.GetInstance().authData.userId = _savedUserId;
        }
    }

    private void SeatIn()
    {
        var auth = WebServerData.GetInstance().authData;
        // Only the first press saves the id; a second save would store PlayerId and lose the real
        // one.
        if (!_wroteUserId)
        {
            _wroteUserId = true;
            _savedUserId = auth.userId;
        }
        auth.userId = PlayerId;
        BJ_PlayerDataManager.GetInstance().UpdatePlayerData(PlayerId, new C_BJPlayerInfo { pid = PlayerId, nickname = PlayerId });
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(0, new C_BJPlayerSeatInfo { seatIndex = 0, pid = PlayerId, isMainSeat = true });
    }
}
