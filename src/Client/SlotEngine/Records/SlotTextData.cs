namespace Cardlume.SlotEngine;

/// <summary>
/// The fixed interface texts of the slot engine, rich text for the engine's labels; "{0}" and the like are
/// filled in order by the caller.
/// </summary>
public static class SlotTextData
{
    public static readonly string spin = "SPIN";
    public static readonly string stop = "STOP";
    public static readonly string auto = "AUTO";
    public static readonly string hold_for_auto_spin = "HOLD FOR AUTO";
    public static readonly string total_bet = "TOTAL BET";
    public static readonly string playing_lines = "PLAYING {0} LINES";
    public static readonly string playing_all_ways = "PLAYING ALL WAYS";
    public static readonly string coins_per_line = "{0} SLOT COINS PER LINE";
    public static readonly string win = "WIN";
    public static readonly string total_win = "TOTAL WIN";
    public static readonly string good_luck = "GOOD LUCK!";
    public static readonly string line_get_money = "Line {0} - {1}";
    public static readonly string turbo_spin = "TURBO SPIN";
    public static readonly string confirm = "확인";
    public static readonly string leave = "나가기";
    public static readonly string cancel = "취소";
    public static readonly string guide = "안내";
    public static readonly string noti = "알림";
    public static readonly string paytable_btn_return = "게임으로 돌아가기";
    public static readonly string coin_limit = "한도 초과";
    public static readonly string go_lobby_main =
        "게임 진행 중입니다. \n 정말 나가시겠습니까? \n\n<size=22><color=#7f85a3>*게임 결과는 자동 적용됩니다.</color></size>";
    public static readonly string velmora_not_buy = "스핀 라운드 진행 중에는 구매할 수 없습니다. \n잠시 후 다시 시도해주세요.";
    public static readonly string coin_lack = "보유 슬롯 코인이 부족하여 \n플레이 할 수 없습니다.";
    public static readonly string coin_limit_alert =
        "<size=24>게임 머니 한도가 초과되었습니다.\n한도가 초과된 상태에서도 계속 플레이는 가능합니다.</size>\n<color=#fbde35><size=21>다만, 이후에 한도를 초과하여 획득한 게임 머니는\n삭제됩니다.</size></color>\n\n<size=20>계속 플레이 하시겠습니까?</size>";
    public static readonly string error_network = "네트워크의 문제로 전송이 실패 하였습니다. \n다시 전송 하시겠습니까?";
    public static readonly string error_msg = "{0}({1}) \n 오류가 발생하였습니다. \n게임을 종료합니다.";
    public static readonly string error_network_not_rechable = "네트워크 연결이 끊겼습니다. \n잠시 후 다시 시도해주세요.";
    public static readonly string error_network_spin_delay = "네트워크 연결이 불안정 합니다.\n로비로 이동합니다.";
    public static readonly string game_time_title = "게임 과몰입 주의";
    public static readonly string game_time_msg =
        "<size=20>게임을 {0}시간 사용 하였습니다.</size> \n<size=15>과도한 게임이용은 정상적인 일상생활에 지장을 줄 수 있습니다.\n도움이 필요하시면 고객센터 또는 한국콘텐츠 진흥원에 문의 바랍니다.</size>";
    public static readonly string freespin_over_text = "Line Bet x {0} \n in {1} Free Spins";

    public const string BOTTOM_TEXT_INFO = "{0} {1} {2} = {3}";
    public const string BOTTOM_TEXT_WAYS = "({0} ways)";
    public const string BOTTOM_TEXT_INFO_MULTI = "{0} {1} {2} X {3} = {4}";

    public static readonly string espaz_free_result_gooey =
        "Line Bet  <#76FF39>x  {0}</color>\nin  <#00FFF9>{1}   </color><#FF5BDB>GOOEY CHILI WILDS</color> Free Spins";
    public static readonly string espaz_free_result_heat =
        "Line Bet  <#76FF39>x  {0}</color>\nin  <#FF5BDB>{1}   </color><#00FFF9>HEAT CHILI WILDS</color> Free Spins";
    public static readonly string lunavar_jackpot_desc =
        "동전을 선택하면 잭팟 심볼이 공개됩니다. \n동일한 잭팟 심볼 3개를 찾으면 그에 맞는 잭팟이 주어집니다.";
    public static readonly string limit_reached_desc = "단일 라운드 최대 당첨 배수에 도달했습니다.";
}
