using Cardlume.Client.Tests.Social;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The profile popup's tabs as the player reads them, with every statistics group filled: each tab's sections
/// stack inside the scrolled content, a tab taller than the view scrolls by the wheel and by a drag until its
/// last section stands inside the view, and the texts stay readable on the way.
/// </summary>
public sealed class ProfileLayoutTests : SocialLobbyTest
{
    private static Node Popup => PopupManager.GetInstance()!.Get(PopProfile.TEMPLATE)!;

    private static Node Viewport => Popup.Find("body/scrollView/Viewport")!;

    private static Node Content => Popup.Find("body/scrollView/Viewport/Content")!;

    private static Node Body(string tab) => Content.Find("panel_" + tab + "/body")!;

    private void OpenOn(string tab)
    {
        Reply("ToS_PLAYER_INFO", "ToC_PLAYER_INFO|" + PlayerInfoReplies.Profile);
        PopProfile.Create();
        Host.Step(4);
        Popup.Find("body/tab/" + tab)!.GetComponent<Toggle>()!.IsOn = true;
        Host.Step(3);
    }

    public override void Dispose()
    {
        PopProfile.InitData(null);
        base.Dispose();
    }

    private static List<Node> Sections(string tab)
    {
        var body = Body(tab);
        return [.. Enumerable.Range(0, body.ChildCount).Select(body.GetChild).Where(static n => n.ActiveSelf)];
    }

    private static void AssertWithin(Node part, Node frame)
    {
        Canvas.ForceUpdateCanvases();
        var box = part.Rect.GetWorldRect();
        var outer = frame.Rect.GetWorldRect();
        const float Tolerance = 0.5f;
        Assert.True(box.X >= outer.X - Tolerance && box.XMax <= outer.XMax + Tolerance && box.Y >= outer.Y - Tolerance && box.YMax <= outer.YMax + Tolerance,
            $"{part.Name} at {box} is not within {frame.Name} at {outer}");
    }

    public static TheoryData<string> Tabs => new() { "total", "blackjack", "baccarat", "slot" };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tabs_sections_stack_inside_the_scrolled_content_and_the_wheel_brings_the_last_into_the_view(string tab)
    {
        OpenOn(tab);
        var sections = Sections(tab);
        foreach (var section in sections)
        {
            AssertWithin(section, Content);
        }
        AssertWithin(sections[0], Viewport);
        LayoutCheck.AssertReadableIn(PopProfile.TEMPLATE);

        var centre = Viewport.Rect.GetWorldRect().Center;
        Input.MoveTo(centre.X, centre.Y);
        for (int i = 0; i < 60; i++)
        {
            Input.Wheel(-1f);
            Host.Step();
        }

        AssertWithin(sections[^1], Viewport);
        LayoutCheck.AssertReadableIn(PopProfile.TEMPLATE);
    }

    [Fact]
    public void A_drag_over_the_slot_tab_brings_its_second_weekly_ranking_into_the_view()
    {
        OpenOn("slot");
        var last = Body("slot").Find("weeklyRanking2")!;
        var view = Viewport.Rect.GetWorldRect();
        // The pointer moves the way the content has to go to bring the section to the view.
        float toward = MathF.Sign(view.Center.Y - last.Rect.GetWorldRect().Center.Y);
        float x = view.Center.X, from = view.Center.Y - toward * view.Height * 0.4f, to = view.Center.Y + toward * view.Height * 0.4f;

        for (int round = 0; round < 3; round++)
        {
            Input.Press(x, from);
            Host.Step();
            for (int step = 1; step <= 10; step++)
            {
                Input.MoveTo(x, from + (to - from) * step / 10f);
                Host.Step();
            }
            Input.Release();
            Host.Step(10);
        }

        AssertWithin(last, Viewport);
    }
}
