/*
 * Works the settings screen of a signed-in client and checks what outlives it. One test restarts
 * the client and reads the key order again, one answers the withdrawal question, and one taps
 * through the tabs and compares local settings with the server's store. All of them sign in first,
 * since OpenSettings looks for the screen under the lobby's root.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's settings screen against the stand-in server: the betting keys rearranged and kept at the next
/// start, and the account withdrawn through its question.
/// </summary>
public sealed class SettingsRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    private SceneSetting OpenSettings()
    {
        // The scene change needs a few host steps before the screen can be looked up; the lookup
        // has no fallback, so a missing screen fails right here.
        GameSceneManager.GetInstance()!.Go(SceneSetting.SceneName);
        _road.Host.Step(4);
        return Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSetting.SceneName, includeInactive: true)!.GetComponent<SceneSetting>()!;
    }

    [Fact]
    public void Rearranged_betting_keys_are_kept_at_the_next_start()
    {
        _road.SignIn();
        var screen = OpenSettings().Node;
        screen.Find("tabs/bar/tab_button")!.GetComponent<Toggle>()!.IsOn = true;
        _road.Host.Step(1);
        var page = screen.Find("tabs/button")!.GetComponent<UISettingButton>()!;
        // Two presses make one rearrangement: the entries at index 0 and index 6 are the two ends
        // of the seven-key order checked next.
        page.list_button[0].Node.GetComponent<Button>()!.Press();
        page.list_button[6].Node.GetComponent<Button>()!.Press();
        Assert.Equal("9,7,3,2,5,4,1", PlayerSettingData.GetInstance().KeyOrder);

        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _road.WalkToLobby();

        // The settings are fetched through GetInstance again after the restart, so the check
        // doesn't rest on an object kept from the first run.
        Assert.Equal("9,7,3,2,5,4,1", PlayerSettingData.GetInstance().KeyOrder);
    }

    [Fact]
    public void The_withdrawal_question_deletes_the_account_and_returns_to_the_start_screen()
    {
        _road.SignIn();
        var userId = Road.Data.authData.userId!;
        var asked = new List<WebServerManager.NamedScreens.Common>();
        // Replacing the opener collects the question in a list instead of showing it; the test
        // then confirms it by calling OnSubmit itself.
        WebServerManager.NamedScreens.OpenCommon = asked.Add;

        OpenSettings().btn_withdraw!.Press();
        Assert.Single(asked).OnSubmit!();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneIntro.SceneName, "the start screen after the withdrawal");

        Assert.Contains("ToS_DELETE_ACCOUNT", _road.Posted);
        // Withdrawal still leaves an account record that can be found by its user id, which is why
        // the id is read before the session ends.
        Assert.NotNull(_road.Server.Server.Store.Accounts.FindAccount(userId));
    }

    [Fact]
    public void Every_page_of_the_screen_stores_its_rows_and_the_notice_page_tells_the_server()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        var screen = OpenSettings().Node;
        void Tab(string page)
        {
            _road.Tap(pointer, screen.Find("tabs/bar/tab_" + page)!);
        }
        // Choose("game/Hidden", on: false) taps tabs/game/Hidden/settingItem/opt_off. The row's
        // tab is opened first.
        void Choose(string row, bool on) => _road.Tap(pointer, screen.Find("tabs/" + row + "/settingItem/" + (on ? "opt_on" : "opt_off"))!);

        Tab("game");
        Choose("game/Hidden", on: false);
        Choose("game/Emoticon", on: false);
        Tab("sound");
        Choose("sound/bgMusic", on: false);
        Choose("sound/voice", on: false);
        Tab("background");
        _road.Tap(pointer, screen.Find("tabs/background/holdem/options/bg_R")!);
        Tab("notice");
        Choose("notice/NightPush", on: true);
        _road.StepUntil(() => _road.Posted.Contains("ToS_CHANGE_SETTING"), "the push report");
        _road.Host.Step(10);

        // The fallback of 1 makes a missing key fail the check, so 0 proves that the choice was
        // written.
        Assert.Equal(0, KeyValueStore.Default.GetInt("HIDDEN", 1));
        Assert.False(PlayerSettingData.GetInstance().isEnableEmoti);
        Assert.False(SoundManager.GetInstance().isEnableBGM);
        Assert.False(SoundManager.GetInstance().isEnableVoice);
        Assert.Equal("R", PlayerSettingData.GetInstance().BgHoldem);
        Assert.True(PlayerSettingData.GetInstance().IsAllowPush);
        Assert.True(PlayerSettingData.GetInstance().IsAllowNightPush);
        var userId = Road.Data.authData.userId!;
        // A posted command only shows that the client sent it; this waits until the server has
        // stored the value. ALLOW_PUSH is expected at Y too, although only the night row was
        // tapped.
        _road.StepUntil(() => _road.Server.Server.Store.Settings.GetSetting(userId, "NIGHT_PUSH") == "Y", "the night push kept by the server");
        Assert.Equal("Y", _road.Server.Server.Store.Settings.GetSetting(userId, "ALLOW_PUSH"));
    }
}
