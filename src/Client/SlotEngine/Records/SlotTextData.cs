namespace Cardlume.SlotEngine;

/// <summary>
/// The fixed interface texts of the slot engine, rich text for the engine's labels; "{0}" and the like are
/// filled in order by the caller. The common ones (spin to the network errors) are the engine's until the slot text
/// table (<see cref="LocalizingManagerSlot"/>) fills them from the language file for the session.
/// </summary>
public static class SlotTextData
{
    private static readonly SessionValue<string> s_spin = new(static () => "SPIN");

    public static string spin
    {
        get => s_spin.Value;
        internal set => s_spin.Value = value;
    }

    private static readonly SessionValue<string> s_stop = new(static () => "STOP");

    public static string stop
    {
        get => s_stop.Value;
        internal set => s_stop.Value = value;
    }

    private static readonly SessionValue<string> s_auto = new(static () => "AUTO");

    public static string auto
    {
        get => s_auto.Value;
        internal set => s_auto.Value = value;
    }

    private static readonly SessionValue<string> s_hold_for_auto_spin = new(static () => "HOLD FOR AUTO");

    public static string hold_for_auto_spin
    {
        get => s_hold_for_auto_spin.Value;
        internal set => s_hold_for_auto_spin.Value = value;
    }

    private static readonly SessionValue<string> s_total_bet = new(static () => "TOTAL BET");

    public static string total_bet
    {
        get => s_total_bet.Value;
        internal set => s_total_bet.Value = value;
    }

    private static readonly SessionValue<string> s_playing_lines = new(static () => "PLAYING {0} LINES");

    public static string playing_lines
    {
        get => s_playing_lines.Value;
        internal set => s_playing_lines.Value = value;
    }

    /// <summary>The free-spin popups' shared words, read from the language file each time so every theme's popup
    /// reads them from one place: the start screen's title and button, the added spins' title, the counter's title,
    /// the mega round's title, the big win's skip and the coin limit's title.</summary>
    public static string free_spins_won => LocalizingManagerSlot.Get("slotmachine_free_spins_won");

    public static string start => LocalizingManagerSlot.Get("slotmachine_start");

    public static string extra_free_spins => LocalizingManagerSlot.Get("slotmachine_extra_free_spins");

    public static string free_spins_title => LocalizingManagerSlot.Get("slotmachine_free_spins_title");

    public static string mega_free_spins_title => LocalizingManagerSlot.Get("slotmachine_mega_free_spins_title");

    public static string skip => LocalizingManagerSlot.Get("slotmachine_skip");

    public static string limit_reached => LocalizingManagerSlot.Get("slotmachine_limit_reached");

    /// <summary>The all-ways bar's resting top line, read from the language file each time (it is shown before any bet change).</summary>
    public static string playing_all_ways => LocalizingManagerSlot.Get("slotmachine_playing_all_ways");

    private static readonly SessionValue<string> s_coins_per_line = new(static () => "{0} SLOT COINS PER LINE");

    public static string coins_per_line
    {
        get => s_coins_per_line.Value;
        internal set => s_coins_per_line.Value = value;
    }

    private static readonly SessionValue<string> s_win = new(static () => "WIN");

    public static string win
    {
        get => s_win.Value;
        internal set => s_win.Value = value;
    }

    private static readonly SessionValue<string> s_total_win = new(static () => "TOTAL WIN");

    public static string total_win
    {
        get => s_total_win.Value;
        internal set => s_total_win.Value = value;
    }

    private static readonly SessionValue<string> s_good_luck = new(static () => "GOOD LUCK!");

    public static string good_luck
    {
        get => s_good_luck.Value;
        internal set => s_good_luck.Value = value;
    }

    private static readonly SessionValue<string> s_line_get_money = new(static () => "Line {0} - {1}");

    public static string line_get_money
    {
        get => s_line_get_money.Value;
        internal set => s_line_get_money.Value = value;
    }

    private static readonly SessionValue<string> s_turbo_spin = new(static () => "TURBO SPIN");

    public static string turbo_spin
    {
        get => s_turbo_spin.Value;
        internal set => s_turbo_spin.Value = value;
    }

    private static readonly SessionValue<string> s_confirm = new(static () => "확인");

    public static string confirm
    {
        get => s_confirm.Value;
        internal set => s_confirm.Value = value;
    }

    private static readonly SessionValue<string> s_leave = new(static () => "나가기");

    public static string leave
    {
        get => s_leave.Value;
        internal set => s_leave.Value = value;
    }

    private static readonly SessionValue<string> s_cancel = new(static () => "취소");

    public static string cancel
    {
        get => s_cancel.Value;
        internal set => s_cancel.Value = value;
    }

    private static readonly SessionValue<string> s_guide = new(static () => "안내");

    public static string guide
    {
        get => s_guide.Value;
        internal set => s_guide.Value = value;
    }

    private static readonly SessionValue<string> s_noti = new(static () => "알림");

    public static string noti
    {
        get => s_noti.Value;
        internal set => s_noti.Value = value;
    }

    private static readonly SessionValue<string> s_paytable_btn_return = new(static () => "게임으로 돌아가기");

    public static string paytable_btn_return
    {
        get => s_paytable_btn_return.Value;
        internal set => s_paytable_btn_return.Value = value;
    }

    private static readonly SessionValue<string> s_coin_limit = new(static () => "한도 초과");

    public static string coin_limit
    {
        get => s_coin_limit.Value;
        internal set => s_coin_limit.Value = value;
    }

    private static readonly SessionValue<string> s_go_lobby_main = new(static () =>
        "게임 진행 중입니다. \n 정말 나가시겠습니까? \n\n<size=22><color=#7f85a3>*게임 결과는 자동 적용됩니다.</color></size>");

    public static string go_lobby_main
    {
        get => s_go_lobby_main.Value;
        internal set => s_go_lobby_main.Value = value;
    }

    private static readonly SessionValue<string> s_velmora_not_buy = new(static () => "스핀 라운드 진행 중에는 구매할 수 없습니다. \n잠시 후 다시 시도해주세요.");

    public static string velmora_not_buy
    {
        get => s_velmora_not_buy.Value;
        internal set => s_velmora_not_buy.Value = value;
    }

    private static readonly SessionValue<string> s_coin_lack = new(static () => "보유 슬롯 코인이 부족하여 \n플레이 할 수 없습니다.");

    public static string coin_lack
    {
        get => s_coin_lack.Value;
        internal set => s_coin_lack.Value = value;
    }

    public static readonly string coin_limit_alert =
        "<size=24>게임 머니 한도가 초과되었습니다.\n한도가 초과된 상태에서도 계속 플레이는 가능합니다.</size>\n<color=#fbde35><size=21>다만, 이후에 한도를 초과하여 획득한 게임 머니는\n삭제됩니다.</size></color>\n\n<size=20>계속 플레이 하시겠습니까?</size>";
    private static readonly SessionValue<string> s_error_network = new(static () => "네트워크의 문제로 전송이 실패 하였습니다. \n다시 전송 하시겠습니까?");

    public static string error_network
    {
        get => s_error_network.Value;
        internal set => s_error_network.Value = value;
    }

    private static readonly SessionValue<string> s_error_msg = new(static () => "{0}({1}) \n 오류가 발생하였습니다. \n게임을 종료합니다.");

    public static string error_msg
    {
        get => s_error_msg.Value;
        internal set => s_error_msg.Value = value;
    }

    private static readonly SessionValue<string> s_error_network_not_rechable = new(static () => "네트워크 연결이 끊겼습니다. \n잠시 후 다시 시도해주세요.");

    public static string error_network_not_rechable
    {
        get => s_error_network_not_rechable.Value;
        internal set => s_error_network_not_rechable.Value = value;
    }

    private static readonly SessionValue<string> s_error_network_spin_delay = new(static () => "네트워크 연결이 불안정 합니다.\n로비로 이동합니다.");

    public static string error_network_spin_delay
    {
        get => s_error_network_spin_delay.Value;
        internal set => s_error_network_spin_delay.Value = value;
    }

    public static readonly string game_time_title = "게임 과몰입 주의";
    public static readonly string game_time_msg =
        "<size=20>게임을 {0}시간 사용 하였습니다.</size> \n<size=15>과도한 게임이용은 정상적인 일상생활에 지장을 줄 수 있습니다.\n도움이 필요하시면 고객센터 또는 한국콘텐츠 진흥원에 문의 바랍니다.</size>";
    /// <summary>The free-spin total popup's line, read from the language file each time: {0} the total in line bets, {1} the round's spins.</summary>
    public static string freespin_over_text => LocalizingManagerSlot.Get("slotmachine_freespin_over_text");

    /// <summary>The all-ways bars' win line of one symbol, read from the language file each time: {0} the symbol count,
    /// {1} the symbol's name, {2} the ways' note (<see cref="BOTTOM_TEXT_WAYS"/>, or nothing for one way), {3} the amount.</summary>
    public static string BOTTOM_TEXT_INFO => LocalizingManagerSlot.Get("slotmachine_ways_win_line");

    /// <summary>The ways' note of a win line: {0} the ways.</summary>
    public static string BOTTOM_TEXT_WAYS => LocalizingManagerSlot.Get("slotmachine_ways_count");

    /// <summary><see cref="BOTTOM_TEXT_INFO"/> with a multiple: {3} the multiple, {4} the amount.</summary>
    public static string BOTTOM_TEXT_INFO_MULTI => LocalizingManagerSlot.Get("slotmachine_ways_win_line_multi");

    /// <summary>Esparon's total popup lines of the two chili rounds: {0} the total in line bets, {1} the round's spins.</summary>
    public static string espaz_free_result_gooey => LocalizingManagerSlot.Get("slotmachine_esparon_free_result_gooey");

    public static string espaz_free_result_heat => LocalizingManagerSlot.Get("slotmachine_esparon_free_result_heat");
    public static readonly string lunavar_jackpot_desc =
        "동전을 선택하면 잭팟 심볼이 공개됩니다. \n동일한 잭팟 심볼 3개를 찾으면 그에 맞는 잭팟이 주어집니다.";
    public static readonly string limit_reached_desc = "단일 라운드 최대 당첨 배수에 도달했습니다.";
}
