/*
 * Checks the mini-game badge of the card lobby with a clock the test controls. The constructor
 * makes the shared LocalNowSource return _today, tests change that field to move the date or time,
 * and Dispose puts the former source back so later tests are not affected.
 */
using Cardlume.Core;
using Cardlume.CardLobby;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.MiniGame;

/// <summary>The card lobby's daily call to the mini-game: shown until the mini-game is seen that day, and again at midnight.</summary>
public sealed class MiniGameAlarmTests : MiniGameTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source as it was
    /// before the replacement.
    /// </summary>
    private readonly Func<DateTime> _now = WebDataServices.Default.LocalNowSource;
    private DateTime _today = new(2026, 3, 7, 23, 59, 58);

    public MiniGameAlarmTests() => WebDataServices.Default.LocalNowSource = () => _today;

    public override void Dispose()
    {
        WebDataServices.Default.LocalNowSource = _now;
        base.Dispose();
    }

    private static Node Badge => Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName + "/btn_minigame/alarm", includeInactive: true)!;

    private void EnterCardLobby()
    {
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        Host.Step(2);
    }

    [Fact]
    public void The_badge_calls_until_the_mini_game_is_seen_and_calls_again_at_midnight()
    {
        _today = new DateTime(2026, 3, 7, 12, 0, 0);
        EnterCardLobby();
        Assert.True(Badge.ActiveSelf);

        Enter();
        // The day is stored without leading zeros; a badge check on the same day finds it and
        // stays quiet.
        Assert.Equal("2026 3 7", WebDataServices.Default.Settings.GetString(RouletteManager.MINIGAME_ALARM));
        _today = new DateTime(2026, 3, 7, 23, 59, 58);
        EnterCardLobby();
        Assert.False(Badge.ActiveSelf);

        // _today stays at 23:59:58; only host time runs past the two seconds left to midnight, so
        // the badge must return without the clock reading a new day.
        Host.StepSeconds(2.5);

        Assert.True(Badge.ActiveSelf);
    }
}
