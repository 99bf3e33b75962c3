using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Social;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Bag;

/// <summary>The signed-in lobby with the card lobby's bag at hand: opening it on a tab and reading its pages' rows.</summary>
public abstract class CardBagTest : SocialLobbyTest
{
    protected const string Pages = "bag/pages/";

    protected static Node Popup => PopupManager.GetInstance()!.Get(PopCardBag.TEMPLATE)!;

    protected static Node Page(string name) => Popup.Find(Pages + name)!;

    /// <summary>Opens the bag and switches to a tab ("01_mail", "02_notice", "03_avatar", "04_membership").</summary>
    protected void OpenBag(string tab = "01_mail")
    {
        PopCardBag.Create();
        Host.Step(4);
        Click(Popup.Find("bag/tab/" + tab)!);
        Host.Step(6);
    }

    /// <summary>The shown rows of a page's list, in list order.</summary>
    protected static List<Node> Rows(string page)
    {
        var content = Page(page).Find("Scroll View/Viewport/Content")!;
        var rows = new List<Node>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<LoopListViewItem>() is { } item && item.ItemIndex >= 0)
            {
                rows.Add(child);
            }
        }
        rows.Sort(static (a, b) => a.GetComponent<LoopListViewItem>()!.ItemIndex.CompareTo(b.GetComponent<LoopListViewItem>()!.ItemIndex));
        return rows;
    }

    protected static string TextAt(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.Content;

    protected static JsonObject Message(string type, string text, string reward = "COIN:1000") => new()
    {
        ["type"] = type,
        ["sub_type"] = "NORMAL",
        ["sender"] = "Cardlume",
        ["text"] = text,
        ["reward"] = reward,
        ["read"] = false,
        ["leftSec"] = 3600,
    };
}
