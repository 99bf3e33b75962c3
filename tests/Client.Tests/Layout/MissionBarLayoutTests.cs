using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Client.Tests.Rewards;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The mission bar of a slot machine read as the player reads it, in each of its looks.</summary>
public sealed class MissionBarLayoutTests : MissionBarTest
{
    /// <summary>The bar's looks: under way, complete (the gauge at 100% with the complete mark), past the goal, another machine's, locked, all clear.</summary>
    [Theory]
    [InlineData("SPIN_HERE", 30, 120, 3, 0L)]
    [InlineData("SPIN_HERE", 120, 120, 3, 0L)]
    [InlineData("SPIN_HERE", 130, 120, 3, 0L)]
    [InlineData("SPIN_THERE", 3, 10, 3, 0L)]
    [InlineData("BET_HERE", 0, 10, 3, 999L)]
    [InlineData("SPIN_HERE", 30, 120, 5, 0L)]
    public void Every_text_of_the_mission_bar_can_be_read(string id, long prog, long goal, int clears, long bet)
    {
        Open(id, prog, goal, clears, bet);

        LayoutCheck.AssertReadable(new LayoutCheck.Allowance("missionLock/", "siedUI/go/",
            "the lock shades the mission under it while the bet is below the mission's minimum, and says so over it"));
    }

    private ViewInGameMission Open(string id, long prog, long goal, int clears, long bet)
    {
        // On the screen's canvas, as a machine holds it: the bar's own place and size are kept under it.
        var bar = InGameMissionLayout.Build();
        bar.SetParent(Ui.Canvas("UI").Build(), false);
        Host.Step();
        bar.GetComponent<UIInGameMission>()!.Open();
        Host.StepSeconds(UIInGameMission.TW_SPEED + 0.1f);
        var view = bar.GetComponentInChildren<ViewInGameMission>(includeInactive: true)!;
        var missions = new Dictionary<string, P_Mission>(StringComparer.Ordinal) { [id] = new P_Mission { prog = prog, goal = goal } };
        WebServerData.GetInstance().missionData.Init(missions, new P_MissionInfo { phase = clears == 5 ? 3 : 1, clear_cnt = clears, clear_goal = 5 });
        if (bet > 0)
        {
            view.DrawLock(bet);
        }
        Host.Step();
        return view;
    }

    /// <summary>
    /// A complete mission keeps its gauge at 100%: the complete mark stands on a row of its own under the percentage,
    /// so a wider face or a longer percentage ("100%", "108%") never runs into it.
    /// </summary>
    [Theory]
    [InlineData(120)]
    [InlineData(130)]
    public void The_complete_mark_stands_under_the_percentage(long prog)
    {
        var view = Open("SPIN_HERE", prog, 120, 3, 0);

        var percent = LayoutCheck.TextBox(view.Node.Find("progress/tf_percent")!.GetComponent<Text>()!);
        var complete = LayoutCheck.TextBox(view.Node.Find("complete/tf_complete")!.GetComponent<Text>()!);
        Assert.True(complete.YMax <= percent.Y, $"the complete mark at {complete} stands beside the percentage at {percent}");
    }
}
