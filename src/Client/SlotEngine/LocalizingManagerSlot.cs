namespace Cardlume.SlotEngine;

/// <summary>
/// The slot machines' text table: the common interface texts of <see cref="SlotTextData"/> (spin, stop, auto, total
/// bet, win, the dialogs' buttons and the error messages) filled from the language file, each from the key
/// "slotmachine_" and its field's name, once per session when the language table has loaded and again whenever it loads.
/// </summary>
public sealed class LocalizingManagerSlot
{
    private static readonly SessionValue<bool> s_initialised = new();

    /// <summary>Once per session: follows the language file's loading and fills the slot texts (at once when it has loaded).</summary>
    public static void Init()
    {
        if (s_initialised.Value)
        {
            return;
        }
        s_initialised.Value = true;
        LocalizingManager.OnInit -= Fill;
        LocalizingManager.OnInit += Fill;
        if (LocalizingManager.isInit)
        {
            Fill();
        }
    }

    /// <summary>The language file's text of a key ("#" and the key when the file lacks it).</summary>
    public static string Get(string key) => LocalizingManager.GetStr(key);

    /// <summary>Every common slot text from its key, in the table's order.</summary>
    public static void Fill()
    {
        SlotTextData.spin = Get("slotmachine_spin");
        SlotTextData.stop = Get("slotmachine_stop");
        SlotTextData.auto = Get("slotmachine_auto");
        SlotTextData.hold_for_auto_spin = Get("slotmachine_hold_for_auto_spin");
        SlotTextData.total_bet = Get("slotmachine_total_bet");
        SlotTextData.playing_lines = Get("slotmachine_playing_lines");
        SlotTextData.coins_per_line = Get("slotmachine_coins_per_line");
        SlotTextData.win = Get("slotmachine_win");
        SlotTextData.total_win = Get("slotmachine_total_win");
        SlotTextData.good_luck = Get("slotmachine_good_luck");
        SlotTextData.line_get_money = Get("slotmachine_line_get_money");
        SlotTextData.turbo_spin = Get("slotmachine_turbo_spin");
        SlotTextData.confirm = Get("slotmachine_confirm");
        SlotTextData.leave = Get("slotmachine_leave");
        SlotTextData.cancel = Get("slotmachine_cancel");
        SlotTextData.guide = Get("slotmachine_guide");
        SlotTextData.noti = Get("slotmachine_noti");
        SlotTextData.paytable_btn_return = Get("slotmachine_paytable_btn_return");
        SlotTextData.coin_limit = Get("slotmachine_coin_limit");
        SlotTextData.go_lobby_main = Get("slotmachine_go_lobby_main");
        SlotTextData.velmora_not_buy = Get("slotmachine_velmora_not_buy");
        SlotTextData.coin_lack = Get("slotmachine_coin_lack");
        SlotTextData.error_network = Get("slotmachine_error_network");
        SlotTextData.error_msg = Get("slotmachine_error_msg");
        SlotTextData.error_network_not_rechable = Get("slotmachine_error_network_not_rechable");
        SlotTextData.error_network_spin_delay = Get("slotmachine_error_network_spin_delay");
    }
}
