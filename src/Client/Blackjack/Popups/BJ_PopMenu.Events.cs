/*
 * Connects and disconnects the menu's handlers in one place, so that what showing adds, hiding
 * removes. OnShow creates the delegates and then calls Subscribe(true); OnHide calls
 * Subscribe(false) with the same fields. Toggle and Press do this for a single control and skip
 * one that was not found.
 */
namespace Cardlume.Blackjack;

public sealed partial class BJ_PopMenu
{
    /// <summary>
    /// The handler fields must be filled before the first call. Both branches must name the same
    /// events: a handler added but not removed would run while the menu is hidden, and twice after
    /// the next showing.
    /// </summary>
    private void Subscribe(bool add)
    {
        Toggle(toggle_bgm, _onBgm!, add);
        Toggle(toggle_sfx, _onSfx!, add);
        Toggle(toggle_voice, _onVoice!, add);
        Toggle(toggle_emoji, _onEmoji!, add);
        Press(btn_sitout, _onSitOut!, add);
        Press(btn_move, _onMove!, add);
        Press(btn_exit, _onExit!, add);
        Press(btn_cancelExit, _onCancelExit!, add);
        var seats = BJ_PlayerSeatManager.GetInstance();
        var players = BJ_PlayerDataManager.GetInstance();
        var data = BJ_GameData.GetInstance();
        if (add)
        {
            btn_close?.OnClick.AddListener(_onClose!);
            seats.OnAdd += _onSeat;
            seats.OnRemove += _onSeat;
            players.OnUpdate += _onPlayer;
            data.OnGameStatus += _onStatus;
        }
        else
        {
            btn_close?.OnClick.RemoveListener(_onClose!);
            seats.OnAdd -= _onSeat;
            seats.OnRemove -= _onSeat;
            players.OnUpdate -= _onPlayer;
            data.OnGameStatus -= _onStatus;
        }
    }

    private static void Toggle(BJ_ToggleButtonView? view, Action<bool> handler, bool add)
    {
        if (view is null)
        {
            return;
        }
        if (add)
        {
            view.onClick += handler;
        }
        else
        {
            view.onClick -= handler;
        }
    }

    private static void Press(BJ_BtnEnable? button, Action<Node> handler, bool add)
    {
        if (button is null)
        {
            return;
        }
        if (add)
        {
            button.OnClick += handler;
        }
        else
        {
            button.OnClick -= handler;
        }
    }
}
