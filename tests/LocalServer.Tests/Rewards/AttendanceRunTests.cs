using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// The attendance's run counter ("FEVER"): the current run of consecutive days the player came, past five too (the
/// fever look begins at six), starting again at 1 after a missed day, and counted once a day however often the
/// player comes.
/// </summary>
public sealed class AttendanceRunTests
{
    public static TheoryData<int[], int[]> Visits => new()
    {
        // the days the player comes (0 is the first); the FEVER read on each of them
        { [0, 1, 2, 3, 4, 5, 6], [1, 2, 3, 4, 5, 6, 7] },
        { [0, 1, 3, 4, 5], [1, 2, 1, 2, 3] },
        { [0, 0, 1, 1, 2], [1, 1, 2, 2, 3] },
        { [0, 1, 2, 3, 4, 5, 7], [1, 2, 3, 4, 5, 6, 1] },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public async Task The_run_counts_consecutive_days_and_a_missed_day_starts_it_again(int[] days, int[] fevers)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        var read = new List<int>();
        foreach (var day in days)
        {
            server.Clock.Now = TestServer.ClockStart.AddDays(day);
            using var client = new RoadClient(server.Addresses.WebBase);
            await client.EnterAsync("dev:attender");
            var (_, data) = await client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":512");
            read.Add(int.Parse((string)data["C_EventData"]!["EVT_ATTENDANCE"]!["FEVER"]!, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(fevers, read);
    }
}
