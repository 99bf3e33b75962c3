using Cardlume.Client.Tests.Lobby;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Rendering;

namespace Cardlume.Client.Tests.Rendering;

/// <summary>The lobby painted by a renderer that repaints only what changed, checked frame by frame against the whole frame.</summary>
public sealed class LobbyRepaintTests : LobbyTest
{
    [Fact]
    public void The_lobby_repainted_in_parts_shows_what_the_whole_frame_shows_through_its_tabs_and_scrolling()
    {
        var check = RepaintCheck.Install(Host);
        EnterLobby();
        // The big-win strip, the tiles' lights and the counters move while the lobby rests.
        Host.Step(240);
        Click(Find("CC/SideUI/tabs/tab_blackjack"));
        Host.Step(90);
        Click(Find("CC/SideUI/tabs/tab_slot"));
        Host.Step(60);
        var list = Find("CC/panelSlot/list").Rect.GetWorldRect().Center;
        Input.MoveTo(list.X, list.Y);
        for (int i = 0; i < 4; i++)
        {
            Input.Wheel(-1);
            Host.Step(15);
        }
        Host.Step(120);

        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.OcclusionMismatches == 0, check.Summary);
        Assert.True(check.OccludedFrames > 0, check.Summary);
        Assert.True(check.PartFrames > 100, check.Summary);
        Assert.Empty(Host.Errors);
    }
}
