/*
 * Checks the developer scenes for toggles, text links, the option menu, banners and reward
 * effects. The constructor installs the art, registers the test client, turns developer mode on
 * and puts a recorder in place of the device's link opener. Tests then load a scene and press its
 * buttons by node path, or call its handlers directly. Results are read from node activity, static
 * flags, shared banner data and the attractor that is currently the newest.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The toggle, link, option menu, banner and reward effect scenes of the casino layer.</summary>
public sealed class CasinoWidgetSceneTests : HostTest
{
    /// <summary>
    /// Filled by the recording opener, so a test can see which links would have been opened without
    /// starting a browser.
    /// </summary>
    private readonly List<string> _opened = [];

    public CasinoWidgetSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        // Device.UrlOpener is static, so the scene's code reaches this recorder without being
        // handed it.
        Device.UrlOpener = new RecordingUrlOpener(_opened);
    }


    private T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }

    [Theory]
    [InlineData(1, "on off off off")]
    [InlineData(3, "on on on off")]
    [InlineData(4, "on on on on")]
    public void Each_toggle_button_lights_that_many_toggles(int button, string looks)
    {
        var scene = Load<TestToggle>(TestToggle.SceneName);
        Assert.Equal("on off off off", Looks(scene));

        // All four toggles are lit first, so the button under test must also switch off those
        // beyond its number. Button 1, for example, has to go from four lit to one.
        scene.Node.Find("btns/btn_test4")!.GetComponent<Button>()!.Press();
        scene.Node.Find("btns/btn_test" + button)!.GetComponent<Button>()!.Press();

        Assert.Equal(looks, Looks(scene));
    }

    /// <summary>
    /// Builds a text such as "on on off off" from each toggle's "on" child. It reads the child's
    /// own flag, so an inactive parent would not change the result.
    /// </summary>
    private static string Looks(TestToggle scene) =>
        string.Join(" ", scene.list_toggle.Select(t => t.Node.Find("on")!.ActiveSelf ? "on" : "off"));

    /// <summary>
    /// An https link passes, while file and javascript schemes and a null link are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void A_link_opens_only_as_a_web_address(string? link, bool opened)
    {
        Load<TestTextHyperLink>(TestTextHyperLink.SceneName);

        Assert.Equal(opened, TestTextHyperLink.Open(link));
        // A refused link must not reach the opener at all, and an accepted one must arrive
        // unchanged.
        Assert.Equal(opened ? [link!] : [], _opened);
    }

    [Fact]
    public void The_option_menu_buttons_invert_the_menus_shared_flags()
    {
        var scene = Load<TestUIOptionMenu>(TestUIOptionMenu.SceneName);

        scene.Node.Find("btns/btn_test1")!.GetComponent<Button>()!.Press();
        scene.Node.Find("btns/btn_test3")!.GetComponent<Button>()!.Press();

        // The flags are static members of UIOptionMenu, so they can be read without finding the
        // menu in the scene.
        Assert.False(Cardlume.Rewards.UIOptionMenu.isMoveable);
        Assert.True(Cardlume.Rewards.UIOptionMenu.isSeat);
        Assert.True(Cardlume.Rewards.UIOptionMenu.isExitReserved);
    }

    [Fact]
    public void The_banner_scene_sets_the_test_flag_and_its_button_fills_the_page_view_with_the_three_banners_in_order()
    {
        var scene = Load<TestUIPageView>(TestUIPageView.SceneName);
        Assert.True(TestManager.isTest);
        var view = scene.Node.GetComponentInChildren<Cardlume.Lobby.UIPageView>()!;
        // The view starts without pages, so the three pages counted later come from the button.
        Assert.Equal(0, view.mPageCount);

        scene.Node.Find("btns/btn_test1")!.GetComponent<Button>()!.Press();
        Host.Step();

        var banners = Cardlume.Net.WebServerData.GetInstance().eventBannersData.GetList();
        Assert.Equal(["/event/event_sale_01.png", "/event/event_newgame_01.png", "/event/event_newgame_02.png"], banners.Select(b => b.image2));
        // A banner need not have a link: the third has null there and still gets a page.
        Assert.Equal(["SHOP_RUBY", "EVT_GOALRWD_PLAYGAME", null], banners.Select(b => b.link2));
        Assert.Equal(3, view.mPageCount);
    }

    [Fact]
    public void Top_bar_copies_step_out_by_twenty_and_the_newest_copys_attractors_take_the_effects()
    {
        var scene = Load<TestFxReward>(TestFxReward.SceneName);
        // The position is taken before any copy is made, as it is the base the steps are measured
        // from.
        var origin = scene.ui!.LocalPosition;
        scene.OnClickTest3_1();
        scene.OnClickTest3_1();
        Host.Step();

        Assert.Equal(2, scene.copies.Count);
        // The second copy is two steps away: 20 times 2 to the right and as much down, giving 40
        // and -40.
        Assert.Equal(origin + new System.Numerics.Vector3(40f, -40f, 0f), scene.copies[1].LocalPosition);
        // GetLastInstance decides where an effect flies to, so it must point into the newest copy,
        // here the second.
        var target = Cardlume.Lobby.FxRewardAttractor.GetLastInstance(Cardlume.Lobby.FxRewardAttractor.RewardType.VOUCHER)!;
        Assert.True(target.Node.IsChildOf(scene.copies[1]));

        scene.OnClickTest3_2();
        Host.Step();
        // Removal takes the newest copy, and the attractor lookup has to fall back to the one that
        // is left, not keep pointing at the removed one.
        Assert.Single(scene.copies);
        target = Cardlume.Lobby.FxRewardAttractor.GetLastInstance(Cardlume.Lobby.FxRewardAttractor.RewardType.VOUCHER)!;
        Assert.True(target.Node.IsChildOf(scene.copies[0]));
    }

    [Fact]
    public void Removing_a_copy_when_there_is_none_does_nothing()
    {
        var scene = Load<TestFxReward>(TestFxReward.SceneName);
        // Counted before the call, so that the check also shows that no original child was removed
        // in place of a copy.
        int children = scene.Node.ChildCount;
        scene.OnClickTest3_2();
        Host.Step();
        Assert.Empty(scene.copies);
        Assert.Equal(children, scene.Node.ChildCount);
    }

    [Fact]
    public void The_effect_buttons_fly_to_an_attractor_or_burst_in_place()
    {
        var scene = Load<TestFxReward>(TestFxReward.SceneName);
        scene.Node.Find("btns1/btn_test1")!.GetComponent<Button>()!.Press();
        scene.Node.Find("btns2/btn_test3")!.GetComponent<Button>()!.Press();
        Host.Step();
        // The flying effects live under one factory's node and the bursts under another's, so an
        // active child tells which kind was started.
        Assert.Contains(Children(Cardlume.Lobby.FxRewardAttractedFactory.GetInstance()!.Node), fx => fx.ActiveSelf);
        Assert.Contains(Children(Cardlume.Lobby.FxRewardNoneFactory.GetInstance()!.Node), fx => fx.ActiveSelf);
        // The amount is random, so fifty draws are checked against the range, both ends included.
        Assert.All(Enumerable.Range(0, 50).Select(_ => TestFxReward.BurstAmount()), amount => Assert.InRange(amount, 0, 100));
    }

    /// <summary>
    /// Lists direct children by index, inactive ones too, which is why the callers test ActiveSelf.
    /// </summary>
    private static IEnumerable<Node> Children(Node node) => Enumerable.Range(0, node.ChildCount).Select(node.GetChild);
}
