/*
 * Checks that the push token is asked for once and joins the requests only after it has arrived.
 * The constructor replaces the token source with one that counts its calls and returns a task the
 * test completes, so the test decides when the token comes.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

public sealed class FirebaseCloudMessageTests : HostTest
{
    /// <summary>
    /// Continuations run asynchronously, so SetResult may return before the token is stored; that
    /// is why the test polls for it.
    /// </summary>
    private readonly TaskCompletionSource<string?> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _requests;

    public FirebaseCloudMessageTests()
    {
        FirebaseCloudMessage.RequestToken = () =>
        {
            _requests++;
            return _answer.Task;
        };
    }

    private static Dictionary<string, string> InitParameters() => FirebaseCloudMessage.InitParameter([]);

    [Fact]
    public void An_init_request_built_before_the_token_arrives_carries_none_and_the_next_one_carries_it()
    {
        FirebaseCloudMessage.Init();
        Assert.Empty(InitParameters());

        _answer.SetResult("push-token");
        Assert.True(SpinWait.SpinUntil(() => FirebaseCloudMessage.token.Length > 0, TimeSpan.FromSeconds(60)));

        Assert.Equal(new Dictionary<string, string> { ["DEVICETOKEN"] = "push-token" }, InitParameters());
    }

    [Fact]
    public void The_token_is_asked_for_once_per_process()
    {
        FirebaseCloudMessage.Init();
        FirebaseCloudMessage.Init();

        Assert.Equal(1, _requests);
    }

    [Fact]
    public void The_push_setting_request_carries_the_token_once_the_client_is_registered()
    {
        TestClient.Register();
        // Set directly, without Init, so this test does not depend on the token source.
        FirebaseCloudMessage.token = "push-token";

        Assert.Equal("push-token", WebServerManager.NamedScreens.PushToken());
    }
}
