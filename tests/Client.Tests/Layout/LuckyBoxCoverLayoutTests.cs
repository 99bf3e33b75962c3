using Cardlume.Client.Tests.CardLobbyServices;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The members' lucky box for a player without membership: its cover dims the box, and the cover's own words and
/// its "멤버십 보기" button stand clear of the dimmed texts under it (the price and the 1회/10회 counts), so that both
/// can be read.
/// </summary>
public sealed class LuckyBoxCoverLayoutTests : ShopTest
{
    [Fact]
    public void The_members_cover_leaves_the_dimmed_prices_and_counts_readable()
    {
        ShopStore.luckybox = new()
        {
            ["NORMAL_01"] = Product("럭키 ", "RUBY:1", 1), ["NORMAL_011"] = Product("럭키 ", "RUBY:10", 2),
            ["MEMBER_01"] = Product("로열 ", "RUBY:3", 3), ["MEMBER_011"] = Product("로열 ", "RUBY:30", 4),
        };
        SceneShop.strShortcut = "LUCKYBOX";
        EnterShop();
        Canvas.ForceUpdateCanvases();

        var item = (ListItemLucky)Shop("pages/luckybox").GetComponent<UIShopTabLuckyBox>()!.list_UiItems["MEMBER"];
        var cover = item.membershipOnly!;
        Assert.True(cover.ActiveInHierarchy);
        var under = item.Node.GetComponentsInChildren<Text>()
            .Where(t => t.Node.ActiveInHierarchy && t.PlainText.Trim().Length > 0 && !IsUnder(t.Node, cover))
            .ToList();
        Assert.Contains(under, static t => t.Node.Name == "count" && t.PlainText.Length > 0);
        var over = cover.GetComponentsInChildren<Text>().Where(static t => t.Node.ActiveInHierarchy && t.PlainText.Trim().Length > 0).Select(static t => t.Node)
            .Concat([cover.Find("btnView")!])
            .ToList();

        var faults = new List<string>();
        foreach (var part in over)
        {
            var box = part.GetComponent<Text>() is { } text ? LayoutCheck.TextBox(text) : part.Rect.GetWorldRect();
            foreach (var dimmed in under)
            {
                if (box.Overlaps(LayoutCheck.TextBox(dimmed)))
                {
                    faults.Add($"{part.Name} at {box} lies over \"{dimmed.PlainText}\" ({dimmed.Node.Name}) at {LayoutCheck.TextBox(dimmed)}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The boxes as the stand-in sells them, the day's free draw among them: every title, price and count can be read, none under the info button.</summary>
    [Fact]
    public void The_boxes_with_the_days_free_draw_can_be_read()
    {
        ShopStore.luckybox = new()
        {
            ["NORMAL_01"] = Product("럭키 ", "RUBY:1", 1), ["NORMAL_011"] = Product("럭키 ", "RUBY:10", 2), ["NORMAL_FREE"] = Product("럭키 ", "FREE:0", 0),
            ["MEMBER_01"] = Product("로열 ", "RUBY:3", 3), ["MEMBER_011"] = Product("로열 ", "RUBY:30", 4),
        };
        SceneShop.strShortcut = "LUCKYBOX";
        EnterShop();

        LayoutCheck.AssertReadableIn("luckybox",
            new LayoutCheck.Allowance("MEMBER/membershipOnly", "MEMBER/", "the members-only cover dims the members' box on purpose; its own words stand clear of what it dims"));
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
            {
                return true;
            }
        }
        return false;
    }
}
