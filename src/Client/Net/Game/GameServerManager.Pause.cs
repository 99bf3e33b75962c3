using Cardlume.Engine;

namespace Cardlume.Net;

public sealed partial class GameServerManager
{
    private const string SceneIntro = "SceneIntro";
    private const string SceneEnterGame = "SceneEnterGame";

    private static readonly TimeSpan ShortExpiry = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan ShopExpiry = TimeSpan.FromHours(1);
    private static readonly TimeSpan LongExpiry = TimeSpan.FromHours(8);

    // The largest date at creation, so that a resume without an earlier pause never counts as expired.
    private DateTime _expiredTime = DateTime.MaxValue;
    private bool _networkCheck;

    /// <summary>
    /// The pause rule. At a pause the expiry is set by scene: at the tables that reload after a resume (the
    /// Baccarat and Blackjack tables, <see cref="GameServerHooks.RefreshesOnResume"/>) and at the enter-game
    /// scene 1 minute (1 hour while the casino shop keeps the heartbeat alive) and the resume must also find
    /// the network; elsewhere 8 hours. A resume past the expiry, or without the network it needs, restarts the
    /// client; a timely one at such a table reloads the table in refresh mode. Nothing happens in the intro
    /// scene.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        string scene = GameServerHooks.CurrentSceneName();
        if (scene == SceneIntro)
        {
            return;
        }
        var now = Clock.Now;
        if (paused)
        {
            if (scene == SceneEnterGame || GameServerHooks.RefreshesOnResume(scene))
            {
                _networkCheck = true;
                _expiredTime = now + (useHeartBeatThread ? ShopExpiry : ShortExpiry);
            }
            else
            {
                _networkCheck = false;
                _expiredTime = now + LongExpiry;
            }
            return;
        }
        if ((_networkCheck && Device.Reachability == NetworkReachability.NotReachable) || _expiredTime < now)
        {
            GameServerHooks.Restart();
            return;
        }
        if (GameServerHooks.RefreshesOnResume(scene))
        {
            GameServerHooks.ReloadTableInRefreshMode(scene);
        }
    }
}
