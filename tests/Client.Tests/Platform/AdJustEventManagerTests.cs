/*
 * Checks which event tokens the attribution manager sends for a once-only event, a table channel
 * or a sign-in kind. The constructor clears the stored values, which remember the once-only
 * events, and points the static Sink at a list, so a test reads the sent tokens from there in
 * order.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

public sealed class AdJustEventManagerTests : HostTest
{
    private readonly List<string> _sent = [];

    public AdJustEventManagerTests()
    {
        KeyValueStore.Default.DeleteAll();
        AdJustEventManager.Sink = _sent.Add;
    }

    /// <summary>
    /// Looked up anew on each use, so after the node is destroyed the next use reaches a new
    /// manager and not the old one.
    /// </summary>
    private static AdJustEventManager Manager => AdJustEventManager.GetInstance()!;

    [Fact]
    public void A_once_only_event_is_sent_once_per_installation_also_after_a_restart()
    {
        Manager.SendEventOnce(AdJustEventManager.RESOURCE_DOWN_KEY);
        Manager.SendEventOnce(AdJustEventManager.RESOURCE_DOWN_KEY);
        Assert.Equal([AdJustEventManager.RESOURCE_DOWN_KEY], _sent);
        // The sent events are stored as one string, each key followed by a slash.
        Assert.Equal(AdJustEventManager.RESOURCE_DOWN_KEY + "/", KeyValueStore.Default.GetString("BRS_ADJUST_EVENT", ""));

        // A new run of the program reads the sent set back from the settings.
        EngineObject.Destroy(Manager.Node);
        // A step lets the destruction take effect before the manager is asked for again.
        Host.Step();
        Manager.SendEventOnce(AdJustEventManager.RESOURCE_DOWN_KEY);
        Manager.SendEventOnce(AdJustEventManager.PROVISION_AGREE_KEY);

        Assert.Equal([AdJustEventManager.RESOURCE_DOWN_KEY, AdJustEventManager.PROVISION_AGREE_KEY], _sent);
    }

    /// <summary>
    /// BCR10K and SBCR10K share one token, and BCR1K has the usual form but no token. An id without
    /// a token, the empty one included, sends nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData("BCR10K", true, "bc10k1")]
    [InlineData("SBCR10K", true, "bc10k1")]
    [InlineData("SBCR10B", true, "bc10b7")]
    [InlineData("BCR1K", true, null)]
    [InlineData("BJ100M", false, "bj1hm5")]
    [InlineData("BJP1B", false, "bj1bb6")]
    [InlineData("BJX10K", false, null)]
    [InlineData("", false, null)]
    public void A_table_channel_sends_the_event_of_its_stake_and_an_unknown_id_nothing(string channel, bool baccarat, string? token)
    {
        if (baccarat)
        {
            Manager.BaccaratChannelEvent(channel);
        }
        else
        {
            Manager.BlackjackChannelEvent(channel);
        }

        Assert.Equal(token is null ? [] : [token], _sent);
    }

    /// <summary>
    /// Play Games and Game Center share a token; with None there is no sign-in to report.
    /// </summary>
    [Theory]
    [InlineData(SignInType.Google, "lggo05")]
    [InlineData(SignInType.GooglePlayGame, "lggs03")]
    [InlineData(SignInType.GameCenter, "lggs03")]
    [InlineData(SignInType.Apple, "lgap06")]
    [InlineData(SignInType.Facebook, "lgfb04")]
    [InlineData(SignInType.None, null)]
    public void The_sign_in_event_follows_the_current_sign_in_kind(SignInType kind, string? token)
    {
        PlatformLoginManager.GetInstance()!.CurSignedType = kind;

        Manager.LoginEvent();

        Assert.Equal(token is null ? [] : [token], _sent);
    }
}
