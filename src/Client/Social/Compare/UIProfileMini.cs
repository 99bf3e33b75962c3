/*
 * Fills the card from a player reply: OnWake looks up its nodes, InitData keeps the reply, and
 * Display writes it to the nodes that were found. The name is fitted last, because its scroll
 * distance comes from the width of the text just set.
 */
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>A small profile card of a comparison: level, nickname (scrolling back and forth when wider than its box), coins and avatar.</summary>
public sealed class UIProfileMini : Component
{
    public const float NameWidth = 147f;

    public RawImage? img_profile;
    public Text? tf_lv;
    public Text? tf_nickname;
    public Text? tf_money;
    public ToC_PLAYER_INFO? data;

    public void InitData(ToC_PLAYER_INFO? data)
    {
        this.data = data;
        Display();
    }

    public void Display()
    {
        if (data is null)
        {
            return;
        }
        if (tf_lv is not null)
        {
            tf_lv.Content = "Lv. " + data.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (tf_nickname is not null)
        {
            tf_nickname.Content = data.nickname ?? "";
        }
        if (tf_money is not null)
        {
            tf_money.Content = StringUtil.ParseMoney(data.coin);
        }
        // The picture is loaded by a routine on this component, started only while the node is
        // active in the hierarchy; otherwise the image stays as it was.
        if (img_profile is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(img_profile, ViewAvatarCircle.GetFile(data.avatar), null));
        }
        CheckName();
    }

    /// <summary>
    /// A name 180 wide moves left by 180 - 147 + 5 = 38 units; one of 147 or less stays still.
    /// </summary>
    public void CheckName() => NameScroll.Fit(tf_nickname, NameWidth);

    protected override void OnWake()
    {
        img_profile = Node.Find("profile/img")?.GetComponent<RawImage>();
        tf_lv = Node.Find("level")?.GetComponent<Text>();
        tf_nickname = Node.Find("mask/name")?.GetComponent<Text>();
        tf_money = Node.Find("money/text")?.GetComponent<Text>();
    }
}
