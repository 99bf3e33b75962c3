using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The popup manager and its common popups: templates by name, the common popup, three server messages, the holding
/// limit alert (from a canned text with single-quoted strings), the slider and the top and middle toasts.
/// </summary>
public sealed class TestPopupManager2 : NamedButtons
{
    public const string SceneName = nameof(TestPopupManager2);
    public const long ChipLimit = 400_000_000_000_000;

    public const string MaxAlert =
        "{'type':'MAX_ALERT','text':'보유 한도 7천만 코인을 초과했습니다.\\n초과한 당첨금은 지급되지 않습니다.\\n멤버십으로 한도를 늘려 보세요.',"
        + "'options':{'TYPE':'COIN','LIMIT':'70000000','ASSET':'70000000','MEMBERSHIP':'PREMIUM'}}";

    public const string Blocked =
        "운영 정책에 따라 게임 이용이 제한되었습니다.\n제한 사유와 기간은\n고객 문의를 통해\n확인하실 수 있습니다.\n이용에 불편을 드려 죄송합니다.";

    public static readonly string[] Paths =
    [
        "Grid/btn_test1", "Grid/btn_test2", "Grid/btn_test3", "Grid/btn_test4", "Grid/btn_test5", "Grid/btn_test6", "Grid/btn_test7",
        "Grid2/btn_msg", "Grid2/btn_slider", "Grid2/btn_toast1", "Grid2/btn_toast2", "Grid2/btn_toast3",
    ];

    protected override void OnWake()
    {
        BackManager.GetInstance();
        WebServerData.GetInstance().playerData.chipMax = ChipLimit;
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("Grid/btn_test1", static () => PopupManager.GetInstance()?.Open("pop_friend")),
        ("Grid/btn_test2", static () => PopupManager.GetInstance()?.Open("pop_vs")),
        ("Grid/btn_test3", static () => Common()),
        ("Grid/btn_test4", static () => PopServerMsg.Open(new P_Popup { type = "TXT", text = "입장에 필요한 칩이 부족합니다.", button = "확인=CLOSE" })),
        ("Grid/btn_test5", static () => PopServerMsg.Open(new P_Popup { type = "TXT", text = "종료하거나 재시작합니다.", button = "종료=QUIT&재시작=RESTART" })),
        ("Grid/btn_test6", static () => PopServerMsg.Open(new P_Popup { type = "BLOCKED", text = Blocked, button = "문의하기=LINK&종료하기=QUIT", link = "SUPPORT_URL" })),
        ("Grid/btn_test7", static () => PopMaxAlert.Create(ReadSingleQuoted(MaxAlert))),
        ("Grid2/btn_msg", static () => { }),
        ("Grid2/btn_slider", static () => PopSlider.Create("슬라이더 테스트", 2f)),
        ("Grid2/btn_toast1", static () => PopToast.Create("[토스트 메세지 입니다]")),
        ("Grid2/btn_toast2", static () =>
        {
            PopToast.AddList(LocalizingManager.GetStr("kick_banticket_toast_msg"));
            PopToast.AddList("보유 코인을 초과하여, 선물함으로 지급되었습니다.");
        }),
        ("Grid2/btn_toast3", static () =>
            PopupManager.GetInstance()?.Open(PopToastMiddle.TEMPLATE).GetComponent<PopToastMiddle>()?.Init(
                [new P_Popup { type = "TXT", text = LocalizingManager.GetStr("cardlume_login_error1") }])),
    ];

    /// <summary>The common popup with placeholder texts, its close button shown and its asset area hidden.</summary>
    public static PopCommon? Common()
    {
        var popup = PopupManager.GetInstance()?.Open("pop_common").GetComponent<PopCommon>();
        if (popup is not null)
        {
            popup.Init("[Title]", "[Message]", "[Submit]", "[Cancel]", true, false);
            popup.OnSubmit += static () => { };
            popup.OnCancel += static () => { };
        }
        return popup;
    }

    /// <summary>A popup entry written with single-quoted strings, as the canned alert is: the quotes become double ones.</summary>
    public static P_Popup ReadSingleQuoted(string text) => WebJson.Deserialize<P_Popup>(text.Replace('\'', '"'));
}
