using Cardlume.Client.Tests.Core.Content;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core;

/// <summary>
/// The start runs through the start screen's two-second welcome: a player whose sign-in needs no press (a guest
/// whose terms were agreed before) has the sign-in and lobby requests answered by its end, and what they lead to
/// comes only then.
/// </summary>
public sealed class WelcomeTests : StartupTest
{
    private static readonly string[] LobbyRoad =
    [
        "Web request ToS_HELLO", "Web request ToS_CHECK_CLIENT", "Web request ToS_AUTH", "Web request ToS_INIT",
        "Web request ToS_LOBBY", "Web request ToS_SLOTMACHINE_LIST",
    ];

    public WelcomeTests()
    {
        KeyValueStore.Default.DeleteKey("BRS_LOGIN_PLATFORM");
        PlayerSettingData.GetInstance().isTermsOfUse = true;
        WebReplies.Replies["ToS_INIT"] = "ToC_INIT|{\"initMode\":\"LOBBY\"}";
    }

    public override void Dispose()
    {
        Time.TimeScale = 1f;
        base.Dispose();
    }

    // The table patch and the content catalogue travel over loopback in real time: game time stands still
    // meanwhile, so the welcome lasts until the road has gone as far as the condition says.
    private void RunWithinTheWelcome(Func<bool> until, string what)
    {
        Time.TimeScale = 0f;
        RealTime.StepUntil(Host, until, what);
        Host.Step(3);
        Time.TimeScale = 1f;
    }

    private static int ShownPopups => PopupManager.GetInstance()?.GetShowPopupCount() ?? 0;

    [Fact]
    public void The_sign_in_and_lobby_requests_go_out_during_the_welcome_and_the_lobby_shows_at_its_end()
    {
        Host.LoadScene(SceneIntro.SceneName);
        var intro = Intro;
        RunWithinTheWelcome(() => Requests("ToS_SLOTMACHINE_LIST").Count == 1, "the slot room list request");

        Assert.Equal(LobbyRoad, Road);
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
        Assert.All(new[] { intro.login, intro.notice, intro.loading, intro.sd_assetbundle }, part => Assert.False(part.ActiveSelf));

        Host.StepSeconds(1.8);
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
        Assert.True(Host.StepUntil(() => Scenes.ActiveScene.Name == "SceneLobby", 20));
        Assert.Equal(LobbyRoad, Road);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_player_sent_back_to_a_table_is_connected_to_it_at_the_end_of_the_welcome()
    {
        WebReplies.Replies["ToS_INIT"] = "ToC_INIT|{\"initMode\":\"GAME\",\"connectGame\":{\"chnl\":\"CPP10K\"}}";
        var entered = new List<bool>();
        TableEntries.Register(GameType.Poker7, reconnect => entered.Add(reconnect));
        Host.LoadScene(SceneIntro.SceneName);
        RunWithinTheWelcome(() => Requests("ToS_GET_SELECTED_DATA").Count == 1, "the selected data request");

        Assert.Empty(entered);
        Host.StepSeconds(1.8);
        Assert.Empty(entered);
        Assert.True(Host.StepUntil(() => entered.Count == 1, 20));
        Assert.Equal([true], entered);
    }

    [Fact]
    public void A_sign_in_refused_during_the_welcome_shows_its_error_at_the_end_and_the_panel_two_seconds_later()
    {
        WebReplies.Replies["ToS_AUTH"] = "ToC_ERROR|{\"errorPopup\":{\"type\":\"TXT\",\"title\":\"t\",\"text\":\"blocked\"}}";
        Host.LoadScene(SceneIntro.SceneName);
        var intro = Intro;
        RunWithinTheWelcome(() => Requests("ToS_AUTH").Count == 1, "the sign-in request");

        Assert.Equal(0, ShownPopups);
        Assert.False(intro.loading.ActiveSelf);

        Host.StepSeconds(1.8);
        Assert.Equal(0, ShownPopups);
        Assert.True(Host.StepUntil(() => ShownPopups == 1, 20));
        // The error came at the welcome's end, as the reply of a request sent then would have.
        Assert.True(intro.loading.ActiveSelf);
        Assert.False(intro.login.ActiveSelf);

        Host.StepSeconds(2.1);
        Assert.True(intro.login.ActiveSelf);
        Assert.Equal(LobbyRoad[..3], Road);
    }

    [Fact]
    public void The_terms_of_a_first_start_open_at_the_end_of_the_welcome()
    {
        PlayerSettingData.GetInstance().isTermsOfUse = false;
        Host.LoadScene(SceneIntro.SceneName);
        RunWithinTheWelcome(() => Requests("ToS_AUTH").Count == 1, "the sign-in request");

        Assert.Equal(0, ShownPopups);
        Host.StepSeconds(1.8);
        Assert.Equal(0, ShownPopups);
        Assert.True(Host.StepUntil(() => ShownPopups == 1, 20));
        Assert.Equal(LobbyRoad[..3], Road);
    }
}
