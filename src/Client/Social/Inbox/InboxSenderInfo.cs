using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>
/// Who sent a message and why: the icon of its sub type (a friend's avatar for the friend messages, the season or the
/// company for the normal and quest ones, the rank, the product or the monthly product), its sender and its text.
/// </summary>
public sealed class InboxSenderInfo : Component
{
    /// <summary>The sender line of the season events' messages.</summary>
    public const string SeasonSender = "Season Event";

    public Node? icon_friend;
    public RawImage? img_friend;
    public Node? icon_season;
    public Node? icon_company;
    public Node? icon_rank;
    public Node? icon_product;
    public Node? icon_monthly;
    public Text? tf_title;
    public Text? tf_desc;
    public P_Message? m_data;

    public void InitData(P_Message? data)
    {
        m_data = data;
        foreach (var icon in new[] { icon_friend, icon_season, icon_company, icon_rank, icon_product, icon_monthly })
        {
            icon?.SetActive(false);
        }
        if (data is null)
        {
            return;
        }
        Node? shown = data.sub_type switch
        {
            "PAYMENT" => icon_product,
            "MONTHLY" => icon_monthly,
            "NORMAL" or "QUEST" => data.sender == SeasonSender ? icon_season : icon_company,
            "RANK" => icon_rank,
            "FRIENDINVITE" or "FRIENDGIFT" or "FRIENDACCEPT" => icon_friend,
            _ => null,
        };
        if (shown is null)
        {
            return;
        }
        shown.SetActive(true);
        if (shown == icon_friend && data.opts is not null && data.opts.TryGetValue("friendAvatar", out var avatar) && img_friend is not null
            && Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(img_friend, ViewAvatarCircle.GetFile(avatar), null));
        }
        if (tf_title is not null)
        {
            tf_title.Content = data.sender ?? "";
        }
        if (tf_desc is not null)
        {
            tf_desc.Content = data.text ?? "";
        }
    }

    protected override void OnWake()
    {
        icon_friend = Node.Find("01_friend");
        img_friend = icon_friend?.Find("img_profile/cha")?.GetComponent<RawImage>();
        icon_season = Node.Find("02_season");
        icon_company = Node.Find("03_company");
        icon_rank = Node.Find("04_rank");
        icon_product = Node.Find("05_product");
        icon_monthly = Node.Find("06_product_monthly");
        tf_title = Node.Find("title")?.GetComponent<Text>();
        tf_desc = Node.Find("desc")?.GetComponent<Text>();
    }
}
