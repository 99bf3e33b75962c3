/*
 * Runs LossLimitManager and MessageManager against a real LocalServerHost, so requests, replies
 * and refusals cross the wire. The constructor starts the server on a fresh folder, creates
 * account and session directly in its store, and copies the session's id and token to the client,
 * which spares the tests a login. Send then issues one request and steps the client until a
 * handler reports the outcome.
 */
using Cardlume.Client.Tests.Net.Web;
using Cardlume.LocalServer;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Managers;

/// <summary>The managers' requests against the stand-in server on loopback.</summary>
public sealed class ManagerWireTests : IDisposable
{
    private const string Identity = "dev:loss-limit-visitor";

    /// <summary>
    /// The random suffix gives each test its own data folder, so accounts and limits from one run
    /// cannot leak into another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-losslimit-" + Guid.NewGuid().ToString("N"));
    private readonly LocalServerHost _server;
    private readonly WebNet _net;

    public ManagerWireTests()
    {
        _server = new LocalServerHost(new LocalServerOptions { Clock = new StandInClock(), DataFolder = _folder, DeveloperMode = true, ProvideAssetContent = false });
        // The server has to be running before its addresses are read for the client; the call
        // blocks because a constructor cannot await.
        _server.StartAsync().GetAwaiter().GetResult();
        _net = new WebNet(_server.Addresses.WebBase.ToString(), _server.Addresses.WebBase.ToString());
        var session = _server.Server.Sessions.Create(_server.Server.Store.Accounts.GetOrCreateAccount(Identity, out _).UserId);
        _net.Auth.sessionId = session.SessionId;
        _net.Auth.accessToken = session.AccessToken;
        _net.Io.seq = 1;
    }

    public void Dispose()
    {
        // The client goes first, then the server, and the folder last, when the server no longer
        // uses it.
        _net.Dispose();
        _server.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    // Sends through the manager and steps until the reply (or its error) has been handled.
    private string Send(Func<RequestObject?> send)
    {
        string outcome = "";
        var request = send()!;
        // Added with += so that the manager's own handling of the reply stays attached. Both
        // handlers are in place before stepping starts, and either one ends the wait.
        request.OnComplete += _ => outcome = "ok";
        request.OnTocError = error => outcome = "refused";
        _net.StepUntil(() => outcome.Length > 0, "the reply");
        return outcome;
    }

    [Fact]
    public void The_setting_is_read_changed_within_the_offered_values_and_only_as_often_as_allowed()
    {
        var limits = LossLimitManager.GetInstance();

        Assert.Equal("ok", Send(limits.GetInfo));
        Assert.Equal(("NONE", "24", "3"), (limits.limitType, limits.blockHour, limits.leftCount));
        Assert.Contains("DAY_1M", limits.dic_limitType.Keys);
        Assert.Equal(["24", "48", "72"], limits.dic_blockHour.Keys);

        // Values not offered are refused; each change here tightens the limit, which is always taken and spends none
        // of the changes left (only loosening spends one, and asks for an identity verification first).
        var outcomes = new[] { ("DAY_9X", "24"), ("DAY_1M", "5"), ("DAY_100M", "48"), ("DAY_10M", "48"), ("DAY_1M", "72") }
            .Select(change => Send(() => limits.SaveSetting(change.Item1, change.Item2)) + " " + limits.limitType + " " + limits.leftCount)
            .ToList();

        // The first change names a limit type that is not offered, the second a block time that is
        // not, and both leave NONE. The other three go from 100M to 10M to 1M, so their order
        // matters. ToList runs the sends one by one, and each line shows the fields right after
        // its own reply.
        Assert.Equal(["refused NONE 3", "refused NONE 3", "ok DAY_100M 3", "ok DAY_10M 3", "ok DAY_1M 3"], outcomes);
        // Reads the setting back from the server, which shows that the last change was stored
        // there and not just in the manager.
        Assert.Equal("ok", Send(limits.GetInfo));
        Assert.Equal(("DAY_1M", "72", "3"), (limits.limitType, limits.blockHour, limits.leftCount));
        _net.AssertNothingLogged(_net.Auth.accessToken, _net.Auth.sessionId);
    }

    [Fact]
    public void The_inbox_of_the_stand_in_is_empty_and_accepting_a_message_it_does_not_hold_is_refused_and_changes_nothing()
    {
        var inbox = MessageManager.GetInstance();
        inbox.AllDelete();
        // This entry must vanish when the empty list arrives, which proves that the reply replaces
        // the messages instead of adding to them.
        inbox.dicMessages["stale"] = new P_Message { type = "SYSTEM" };
        int changed = 0, accepted = 0;
        inbox.OnChangeData += () => changed++;
        inbox.OnAcceptMessage += () => accepted++;

        Assert.Equal("ok", Send(inbox.GetMessageList));
        Assert.Equal("refused", Send(() => inbox.AcceptMessage("m1")));
        Assert.Equal("refused", Send(() => inbox.NoticeMessage("n1")));

        Assert.Empty(inbox.dicMessages);
        Assert.Empty(inbox.list_delete_key);
        // The single change comes from the list reply; the two refusals raise neither event.
        // AllDelete ran before the handlers were attached, so it is not counted.
        Assert.Equal((1, 0), (changed, accepted));
    }
}
