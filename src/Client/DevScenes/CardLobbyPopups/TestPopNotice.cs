/*
 * Opens the notice popup on a fixed table of records, one button per record. A record's place in
 * the table gives its button path, and a press converts the record to a popup entry and creates
 * the notice from it. The scene layout counts the same table, so buttons and records stay in step
 * when the table grows or shrinks.
 */
using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>The notice popup on eight notice records: long text, delete button, picture, link, the do-not-show toggle and plain ones.</summary>
public sealed class TestPopNotice : NamedButtons
{
    public const string SceneName = nameof(TestPopNotice);
    /// <summary>
    /// The id the last five records have in common, while the first three have their own; whatever
    /// is kept by notice id is therefore the same for those five.
    /// </summary>
    public const string Shared = "notice-test";

    /// <summary>
    /// Ten lines of text with three blank ones between the verses, the longest content in the
    /// table.
    /// </summary>
    public const string Anthem =
        "동해 물과 백두산이 마르고 닳도록\r\n하느님이 보우하사 우리나라 만세\r\n무궁화 삼천리 화려 강산\r\n대한 사람 대한으로 길이 보전하세\r\n\r\n"
        + "남산 위에 저 소나무 철갑을 두른 듯\r\n바람 서리 불변함은 우리 기상일세\r\n\r\n가을 하늘 공활한데 높고 구름 없이\r\n밝은 달은 우리 가슴 일편단심일세\r\n\r\n"
        + "이 기상과 이 맘으로 충성을 다하여\r\n괴로우나 즐거우나 나라 사랑하세";

    public const string Balance =
        "안녕하세요.\r\n코인 재화의 밸런스가 조정될 예정입니다.\r\n조정 일정은 추후 공지됩니다.\r\n이용에 참고 부탁드립니다.\r\n감사합니다.";

    /// <summary>The eight notices: id, type, display, title, content, link, buttons.</summary>
    public static readonly P_NoticeData[] Notices =
    [
        new() { id = "notice-test-1", type = "TXT", title = "애국가", content = Anthem, link = "", button = "" },
        new() { id = "notice-test-2", type = "TXT", display = "DELBTN", title = "MSGBOX 메세지함 확인만(삭제버튼)", content = "내용무", link = "", button = "" },
        new() { id = "notice-test-3", type = "IMG", display = "DELBTN", title = "Test image", content = "/event/event_sale_01.png", link = "https://example.com/", button = "자세히보기=WEBVIEW&확인=CLOSE" },
        new() { id = Shared, type = "TXT", title = "[Test] 코인 재화 밸런스 조정 예정 안내", content = Balance, link = "https://example.com/blog", button = "닫기=CLOSE" },
        new() { id = Shared, type = "TXT", display = "OFFOPT", title = "OFFOPT", content = "OFFOPT", link = "", button = "자세히보기=WEBVIEW&확인=CLOSE" },
        new() { id = Shared, type = "TXT", display = "OFFOPT", title = "OFFOPT", content = "OFFOPT", link = "", button = "자세히보기=WEBVIEW" },
        new() { id = Shared, type = "TXT", title = "OFFOPT", content = "OFFOPT", link = "", button = "" },
        new() { id = Shared, type = "TXT", title = "DAILY1", content = "DAILY1", link = "", button = "닫기=CLOSE" },
    ];

    protected override void OnWake() => BackManager.GetInstance();

    /// <summary>
    /// Record 0 answers to "Grid/btn_test1" and record 7 to "Grid/btn_test8". The conversion runs
    /// inside the click, so each press makes its entry anew.
    /// </summary>
    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Notices.Select((notice, i) => ("Grid/btn_test" + (i + 1), (Action)(() => PopNotice.Create(PopNotice.NoticeDataToP_Popup(notice)))));
}
