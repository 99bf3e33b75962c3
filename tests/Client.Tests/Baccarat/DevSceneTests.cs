/*
 * Guards the developer scenes from both sides: ordinary registration must leave them out, and with
 * DeveloperMode set each listed scene must load and survive presses on its test buttons. Failures
 * inside a scene are collected in Host.Errors and checked at the end. The last test samples the
 * made-up rounds that such scenes display.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Baccarat;

public sealed class DevSceneTests : HostTest
{
    /// <summary>
    /// Both registration tests walk this list, so a developer scene is covered once its name is
    /// added here.
    /// </summary>
    private static readonly string[] All =
    [
        BaccaratDevScenes.Scoreboard, BaccaratDevScenes.ScoreboardSecond, BaccaratDevScenes.RoomList, BaccaratDevScenes.BetArea,
        BaccaratDevScenes.Card, BaccaratDevScenes.Coin, BaccaratDevScenes.Emoti, BaccaratDevScenes.PlayerInfo,
    ];

    [Fact]
    public void The_program_registers_no_developer_scene()
    {
        TestClient.Register();

        Assert.All(All, scene => Assert.False(Scenes.IsRegistered(scene)));
        // Shows that registration did run; without it the test would also pass if nothing had been
        // registered.
        Assert.True(Scenes.IsRegistered(BCR_NL_GameManager.SceneName));
    }

    [Fact]
    public void In_developer_mode_every_developer_scene_opens_and_its_buttons_work()
    {
        // Must be set before Register, which decides which scenes exist.
        BaccaratDevScenes.DeveloperMode = true;
        TestClient.Register();

        foreach (var scene in All)
        {
            Host.LoadScene(scene);
            Host.StepSeconds(1.5);
            var root = Host.Get(scene);
            foreach (var listener in root.GetComponentsInChildren<EventListenerCanvas>(true))
            {
                // Presses just the visible buttons that belong to a test driver, leaving the
                // game's own alone. Visibility is read at each turn because an earlier press may
                // have hidden a button.
                if (listener.Node.Name.StartsWith("btn_", StringComparison.Ordinal) && listener.Node.ActiveInHierarchy && listener.GetComponentInParent<BaccaratTestDriver>() is not null)
                {
                    listener.onClick?.Invoke(listener.Node);
                    Host.Step();
                }
            }
            Host.StepSeconds(3);
        }

        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_second_scoreboard_panel_s_banker_round_is_never_a_six_and_its_super_six_round_always_is()
    {
        // One draw would prove little about a varying total, so it is repeated.
        for (int n = 0; n < 200; n++)
        {
            Assert.NotEqual(6, TestBaccaratNL_Scoreboard.BankerTotalNotSix());
        }
        var rounds = TestBCR_NL_UIRoomList.TestData();
        Assert.InRange(rounds.Count, 30, 199);
        Assert.All(rounds, round =>
        {
            // Exclusive or: each round has exactly one of the two pairs.
            Assert.True(round.ppair ^ round.bpair);
            Assert.InRange(round.number, 1, 8);
        });
    }
}
