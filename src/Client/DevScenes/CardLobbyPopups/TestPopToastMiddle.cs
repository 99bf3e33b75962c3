/*
 * Feeds the middle toast with canned server replies in JSON. Each button passes one text to Show,
 * which reads the popup list from it, finds or opens the toast, and hands the list over. The texts
 * go through the packet type's own deserialization, so they must keep its field names.
 */
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>The middle toast with six canned popup lists: coin, ruby, chip, other rewards, a multiplied reward and plain text.</summary>
public sealed class TestPopToastMiddle : NamedButtons
{
    public const string SceneName = nameof(TestPopToastMiddle);

    public string coinPopupList = """{"C_PopupList":[{"type":"REWARD","text":"COIN","options":{"RWD":"COIN:1000000"}}]}""";
    public string rubyPopupList = """{"C_PopupList":[{"type":"REWARD","text":"RUBY","options":{"RWD":"RUBY:50"}}]}""";
    public string chipPopupList = """{"C_PopupList":[{"type":"REWARD","text":"CHIP","options":{"RWD":"CHIP:50000000"}}]}""";
    public string etcPopupList = """{"C_PopupList":[{"type":"REWARD","text":"VOUCHER","options":{"RWD":"VOUCHER:100"}}]}""";
    /// <summary>
    /// One entry with three comma-separated rewards, not three entries.
    /// </summary>
    public string multRewardPopupList = """{"C_PopupList":[{"type":"REWARD","text":"MULTI","options":{"RWD":"COIN:1000000,RUBY:10,CHIP:5000000"}}]}""";
    public string textPopupList = """{"C_PopupList":[{"type":"TXT","text":"토스트 메세지 입니다"}]}""";

    /// <summary>
    /// The layout makes its buttons from these paths, so they must match the ones in Buttons.
    /// </summary>
    public static readonly string[] Paths = ["btnCoin", "btnRuby", "btnChip", "btnEtc", "btnMult", "btnText"];

    /// <summary>
    /// The clicks read the fields when pressed, so a text changed while the scene runs is used on
    /// the next press.
    /// </summary>
    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("btnCoin", () => Show(coinPopupList)),
        ("btnRuby", () => Show(rubyPopupList)),
        ("btnChip", () => Show(chipPopupList)),
        ("btnEtc", () => Show(etcPopupList)),
        ("btnMult", () => Show(multRewardPopupList)),
        ("btnText", () => Show(textPopupList)),
    ];

    /// <summary>Appends the text's popup list to the middle toast (made when missing, not opened again).</summary>
    public static PopToastMiddle? Show(string text)
    {
        // Read before the popup is touched, so malformed text throws without opening a toast.
        var list = WebJson.Deserialize<ToC_PACKETBASE>(text).C_PopupList;
        var manager = PopupManager.GetInstance();
        // Opens the template only when the manager has none yet. With no manager the node stays
        // null and the method returns null.
        var node = manager?.Get(PopToastMiddle.TEMPLATE) ?? manager?.Open(PopToastMiddle.TEMPLATE);
        node?.SetActive(true);
        var toast = node?.GetComponent<PopToastMiddle>();
        // A reply without a popup list still activates the toast but gives it nothing new.
        if (list is not null)
        {
            toast?.Init(list);
        }
        return toast;
    }
}
