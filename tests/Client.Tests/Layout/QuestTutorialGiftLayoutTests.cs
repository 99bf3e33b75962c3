/*
 * Checks the tutorial's gift page against an inbox built from two canned messages. The constructor
 * sets the message reply and opens the inbox, so the rows exist before the test body runs. The
 * test records the target button's box, the gift's key and the inbox's other buttons, and only
 * then opens the tutorial and turns it to page 7. It compares the hand's box with those records,
 * then clicks and reads the message id sent.
 */
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Social;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The quest tutorial's gift step over the real inbox holding two gifts: the hand points at the first gift's own
/// collect button and lies over no other button (the group's collect-all stands just above that row), and a press
/// where that button is drawn collects that gift.
/// </summary>
public sealed class QuestTutorialGiftLayoutTests : SocialLobbyTest
{
    private const string Gifts = "SceneInbox/contents/pages/UIInboxGift/Scroll View/Viewport/Content/InboxCommonInfoItem";

    public QuestTutorialGiftLayoutTests()
    {
        var messages = new JsonObject
        {
            ["m1"] = Message("QUEST", "Cardlume", "퀘스트 보상입니다."),
            ["m2"] = Message("FRIENDGIFT", "Gus", "Gus님이 보낸 선물입니다."),
        };
        Reply("ToS_MESSAGE_DATA", "ToC_MESSAGE_DATA|" + new JsonObject { ["messages"] = messages }.ToJsonString());
        PopInbox.Create();
        Host.Step(8);
    }

    /// <summary>
    /// The empty opts object is created on each call because a JsonNode can have only one parent;
    /// sharing one between both messages would throw.
    /// </summary>
    private static JsonObject Message(string subType, string sender, string text) => new()
    {
        ["type"] = "SYSTEM",
        ["sub_type"] = subType,
        ["sender"] = sender,
        ["text"] = text,
        ["reward"] = "COIN:1000",
        ["read"] = false,
        ["leftSec"] = 86400,
        ["opts"] = new JsonObject(),
    };

    [Fact]
    public void The_gift_steps_hand_points_at_the_gifts_own_collect_button_and_a_press_there_collects_it()
    {
        var item = PopTutorial_4.FirstGiftItem()!;
        var target = item.Find(PopTutorial_4.CollectPath)!;
        var key = item.GetComponent<InboxCommonItem>()!._key;
        var drawn = target.Rect.GetWorldRect();
        // Taken from the inbox popup alone, so the tutorial's own buttons are not counted as
        // covered.
        var others = PopupManager.GetInstance()!.Get(PopInbox.TEMPLATE)!.GetComponentsInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && button.Node != target)
            .Select(static button => button.Node)
            .ToList();
        // Proves the list holds a row's collect button besides the target; otherwise an empty
        // result below could mean only that nothing relevant was compared.
        Assert.Contains(others, static node => node.Name == "btn_m_blue" && node.Parent!.Parent!.Name == "InboxCommonInfoItem");

        PopTutorial_4.Create();
        Host.Step();
        var tutorial = PopupManager.GetInstance()!.Get(PopTutorial_4.TEMPLATE)!.GetComponent<PopTutorial_4>()!;
        tutorial.SetPage(7);
        Host.Step(2);
        Canvas.ForceUpdateCanvases();

        var hand = tutorial.list_page[7].Find("hand")!.Rect.GetWorldRect();
        Assert.True(Overlap(hand, drawn), $"the hand at {hand} does not touch the collect button at {drawn}");
        var covered = others.Where(node => Overlap(hand, node.Rect.GetWorldRect())).Select(static node => node.Name).ToList();
        Assert.True(covered.Count == 0, "the hand lies over " + string.Join(", ", covered));

        // The click goes to the tutorial page's first child, not to the inbox button, so the id in
        // the accept request is what ties the press to the first gift.
        Click(tutorial.list_page[7].GetChild(0));
        Assert.Equal(key, (string?)LastBody("ToS_ACCEPT_MESSAGE")?["msgId"]);
    }

    /// <summary>
    /// Boxes must share more than 1 unit on both axes: spans 0 to 100 and 99.5 to 200 share 0.5 and
    /// do not count.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 1f;
}
