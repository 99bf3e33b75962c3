using Cardlume.Client.Tests.Core.Util;
using Cardlume.Engine;
using Debug = Cardlume.Core.Debug;

namespace Cardlume.Client.Tests.Core.Logging;

public sealed class DebugTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(new HeadlessHostOptions
    {
        StartUtc = new DateTime(2031, 5, 6, 12, 30, 45, DateTimeKind.Utc),
        LocalOffset = TimeSpan.FromHours(9),
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_line_is_the_local_date_and_time_a_blank_and_the_message_at_its_level()
    {
        using var culture = CultureScope.Reference();
        const string stamp = "05/06/2031 21:30:45";

        Debug.Log("hello");
        Debug.LogWarning("careful");
        Debug.LogError("broken", new object());
        Debug.LogFormat("{0} chips on seat {1}", 300, 2);

        Assert.Equal(
            new[]
            {
                new LogEntry(LogLevel.Info, stamp + " hello"),
                new LogEntry(LogLevel.Warning, stamp + " careful"),
                new LogEntry(LogLevel.Error, stamp + " broken"),
                new LogEntry(LogLevel.Info, stamp + " 300 chips on seat 2"),
            },
            _host.Logs);
    }

    [Fact]
    public void The_silent_overloads_write_nothing()
    {
        Debug.Log("quiet", new object());
        Debug.LogFormat(new object(), "{0}", 1);
        Debug.Assert(false, "no");
        Cardlume.Core.DebugEditor.Log("editor");

        Assert.Empty(_host.Logs);
    }
}
