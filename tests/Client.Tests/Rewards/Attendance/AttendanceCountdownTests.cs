using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Attendance;

/// <summary>
/// The attendance boards' time to the next attendance: the server's seconds count from the reply that carried the
/// entry, so an entry that waited in the popup queue opens already that much nearer.
/// </summary>
public sealed class AttendanceCountdownTests : AttendanceTest
{
    public static TheoryData<string, string> Boards => new()
    {
        { "POPUP_COMMON_ATTENDANCE", "Clock/left_time" },
        { "POPUP_NEWBIE_ATTENDANCE", "ani_01/Clock/left_time" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_that_waited_in_the_queue_counts_from_the_reply_not_from_its_opening(string type, string clock)
    {
        // The reply arrives with 1 h 0 min 5 s to the next attendance; the entry waits 9 minutes behind other popups.
        Hub.popupListData.Init([Entry(type, 2, "COIN:20000", nextSeconds: 3_605)], false);
        var received = Hub.popupListData.list[0];
        Host.Clock.Advance(9 * 60);

        var node = type == "POPUP_COMMON_ATTENDANCE" ? PopAttendance.Create(received)!.Node : PopAttendanceNewbie.Create(received)!.Node;
        Host.StepSeconds(0.05);
        Assert.Equal("51:05", TextAt(node, clock));

        Host.StepSeconds(2);
        Assert.Equal("51:03", TextAt(node, clock));
    }
}
