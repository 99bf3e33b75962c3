/*
 * Covers three developer scenes against the lobby's host: the dating inventory with its fixed
 * records, the character line scene, and the player profile with its sign-in and loss limits.
 * Scenes write into shared singletons such as WebServerData, GirlTextManager and LossLimitManager,
 * and the tests read those as well as the scene's nodes. The small Load helpers step two frames
 * before finding the component, and buttons are pressed through their handlers. What the client
 * sends is checked by the names recorded in Posted.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The dating inventory scene's canned character and dating records, and the character line scene.</summary>
public sealed class DatingSceneTests : LobbyTest
{
    public DatingSceneTests() => SlotDeveloperMode.IsOn = true;

    [Fact]
    public void The_scene_installs_its_records_and_the_buttons_replace_them()
    {
        Host.LoadScene(TestDating.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestDating>()!;
        var data = WebServerData.GetInstance();
        Assert.NotNull(scene.uiDatingInventory);
        Assert.Equal(TestDating.Girl, data.settingData.girlchar);
        Assert.Equal(["GCR00"], data.girlCharData.dic.Keys);
        Assert.Equal((0L, 0L), (data.datingData.dic["CMGCR00B"].prog, data.datingData.dic["CMGCR00B"].rcvd));

        // The first button installs a larger set, four characters and sixteen dating records, in
        // place of the single character the scene starts with.
        scene.Press("btn_test1");
        Assert.Equal(4, data.girlCharData.dic.Count);
        Assert.Equal(16, data.datingData.dic.Count);
        Assert.Equal((10L, 1L), (data.datingData.dic["CMGCR02C"].prog, data.datingData.dic["CMGCR02C"].rcvd));

        scene.Press("btn_test2");
        Assert.Equal(-1, data.girlCharData.dic["GCR03"].leftSec);
        // Sixteen records falling to one shows that a press replaces the dictionary's contents and
        // does not merge into them.
        Assert.Single(data.datingData.dic);

        scene.Press("btn_test3");
        // The third button empties the characters but still leaves one dating record, so the two
        // stores are filled independently.
        Assert.Empty(data.girlCharData.dic);
        Assert.Single(data.datingData.dic);
    }

    /// <summary>
    /// RandomIndex belongs to the type and outlives a test. One test pins it to 0, so the random
    /// source is put back here, where it also happens after a failed assertion.
    /// </summary>
    public override void Dispose()
    {
        GirlTextManager.RandomIndex = Random.Shared.Next;
        base.Dispose();
    }

    private TestGirlText LoadGirlText()
    {
        Host.LoadScene(TestGirlText.SceneName);
        Host.Step(2);
        return Scenes.FindFirst<TestGirlText>()!;
    }

    /// <summary>
    /// Calls the handler with the button itself as its argument, as the handler expects, so no
    /// pointer input is simulated. A button without a listener or handler fails the test here.
    /// </summary>
    private static void Click(Node button) => button.GetComponent<Cardlume.Lobby.EventListenerCanvas>()!.onClick!(button);

    [Fact]
    public void The_line_scene_has_a_numbered_button_per_character_and_one_picks_the_character_shown_and_the_lobbys()
    {
        var scene = LoadGirlText();
        var rows = TableManager.GetInstance().TABLE_GIRL;
        // The test clicks the second button below, so the table needs at least two characters.
        Assert.True(rows.Count >= 2);
        Assert.Equal(Enumerable.Range(1, rows.Count).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            scene.list_girl.Select(b => b.Find("tf")!.GetComponent<Text>()!.Content));
        Assert.Equal(rows[0].ID, scene.id_girl);

        // One click has to reach three places: the scene's own id, the character on show and the
        // stored lobby setting. The list is zero-based, so index 1 is the button labelled 2.
        Click(scene.list_girl[1]);

        Assert.Equal(rows[1].ID, scene.id_girl);
        Assert.Equal(rows[1].ID, scene.interactionCharacter!.id_girl);
        Assert.Equal(rows[1].ID, WebServerData.GetInstance().settingData.girlchar);
        Assert.False(scene.bottom!.ActiveSelf);
    }

    [Fact]
    public void The_dating_bottom_event_shows_a_bottom_line_and_any_other_event_sets_the_situation_of_the_next_lines()
    {
        var scene = LoadGirlText();
        // Pinning the pick to index 0 makes the shown line predictable: it must be the first row
        // that GetRowDatas returns for the same character and event.
        GirlTextManager.RandomIndex = _ => 0;
        // Takes the character from the table itself, so that a bottom line is certain to exist for
        // it; with no such row First throws.
        var girl = TableManager.GetInstance().TABLE_GIRLTEXT.First(row => row.ET == (int)GirlTextManager.TypeEvent.DatingBottom).ID_GIRL;
        scene.id_girl = girl;

        Click(scene.list_event[(int)GirlTextManager.TypeEvent.DatingBottom]);
        Assert.True(scene.bottom!.ActiveSelf);
        Assert.Equal(GirlTextManager.GetInstance().GetRowDatas(girl, GirlTextManager.TypeEvent.DatingBottom, null)[0].TXT, scene.tf_bottom!.Content);

        // Any event but DatingBottom opens no line by itself; it is stored as type_event, which
        // the test reads back from the manager.
        Click(scene.list_event[(int)GirlTextManager.TypeEvent.Mission]);
        Assert.Equal(GirlTextManager.TypeEvent.Mission, GirlTextManager.GetInstance().type_event);

        // A character with no bottom line hides the strip.
        scene.id_girl = "NO_SUCH_GIRL";
        Click(scene.list_event[(int)GirlTextManager.TypeEvent.DatingBottom]);
        Assert.False(scene.bottom.ActiveSelf);
    }

    private TestPlayerProfile LoadProfile()
    {
        Host.LoadScene(TestPlayerProfile.SceneName);
        Host.Step(2);
        return Scenes.FindFirst<TestPlayerProfile>()!;
    }

    private static Button ChangeButton(TestPlayerProfile scene) =>
        scene.profile!.GetComponentInChildren<Cardlume.Dating.UIProfileLosingMoney>(true)!.btn_change!;

    [Fact]
    public void Signed_out_the_profile_scene_offers_the_developer_sign_in_and_its_change_button_opens_the_canned_loss_limits()
    {
        var scene = LoadProfile();
        var web = WebServerManager.GetInstance()!;
        Assert.Contains("ToS_HELLO", Posted);
        Assert.Equal(2, DevGui.ControlCount);

        // An empty id must not start a sign-in, so the user id stays empty; a filled one is stored
        // with the prefix, 5001 becoming dev:5001.
        web.IdpUserId = "";
        scene.player_id = "";
        scene.Auth();
        Assert.Equal("", web.IdpUserId);
        scene.player_id = "5001";
        scene.Auth();
        Assert.Equal("dev:5001", web.IdpUserId);

        // While signed out the press is answered with the scene's fixed limits, and two frames
        // later the popup is up.
        ChangeButton(scene).OnClick.Invoke();
        Host.Step(2);
        var limits = LossLimitManager.GetInstance();
        Assert.Equal(("10", "6", "2"), (limits.limitType, limits.blockHour, limits.leftCount));
        Assert.True(Scenes.FindFirst<Cardlume.CardLobbyServices.PopLossLimit>()!.Node.ActiveInHierarchy);
        Assert.True(Cardlume.Dating.ScenePlayerProfile.dicGameInfo.ContainsKey(Cardlume.Dating.ScenePlayerProfile.Common));
    }

    [Fact]
    public void Signed_in_the_profile_scene_asks_for_the_lobby_then_the_common_record_and_drops_its_panel_and_canned_limits()
    {
        var scene = LoadProfile();
        var web = WebServerManager.GetInstance()!;
        // The token has to be in place before OnInitComplete is raised, since its presence is what
        // makes this run a signed-in one. The game info dictionary is static, so it is emptied of
        // whatever earlier use left in it.
        WebServerData.GetInstance().authData.accessToken = "token";
        Cardlume.Dating.ScenePlayerProfile.dicGameInfo.Clear();

        web.OnInitComplete!(new ToC_INIT());
        Host.Step(6);

        Assert.Equal(0, DevGui.ControlCount);
        // Compares the first lobby request with the last player info request, and then reads that
        // last request's body, which must ask for the common record.
        int lobby = Posted.IndexOf("ToS_LOBBY");
        Assert.True(lobby >= 0);
        Assert.True(Posted.LastIndexOf("ToS_PLAYER_INFO") > lobby);
        Assert.Equal(Cardlume.Dating.ScenePlayerProfile.Common, (string?)LastBody("ToS_PLAYER_INFO")!["type"]);

        // The panel's own handler still answers the press; the scene installs no canned limits once signed in.
        ChangeButton(scene).OnClick.Invoke();
        Assert.NotEqual(TestPlayerProfile.LossLimits["LIMIT_TYPE"], LossLimitManager.GetInstance().limitType);
    }
}
