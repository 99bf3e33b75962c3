/*
 * Checks that trees described with the Ui builders turn into working nodes. The first test reads
 * names, components and rects straight after Build, without running a frame. The other two make
 * copies, one through a registered template and one from a live button, attach listeners, run a
 * frame and then send a scripted click to a node's centre. Counting the calls shows which listener
 * the click reached.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Templates;

public sealed class UiNodeTests : UiTest
{
    private static Node BuildStartScreen() =>
        Ui.Canvas("Intro").Child(
            Ui.Node("CC").Stretch().Children(
                Ui.Node("login").Size(600, 300).Active(false).Children(
                    Ui.Node("autoAlign").Stretch(10, 10, 10, 10).With<HorizontalLayoutGroup>().Children(
                        Ui.Button("btn_google", "btn_google", "Google"),
                        Ui.Button("btn_apple", "btn_apple", "Apple")),
                    Ui.Button("btn_guest", "btn_guest").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(200, 60)),
                Ui.Text("tf_notice_bg", "notice").Rect(0, 300, 800, 40))).Build();

    [Fact]
    public void Builder_makes_the_named_tree_with_rects_and_components()
    {
        var root = BuildStartScreen();

        var login = root.Find("CC/login")!;
        Assert.False(login.ActiveSelf);
        Assert.NotNull(root.Find("CC/login/autoAlign/btn_google")!.GetComponent<Button>());
        Assert.Equal("Google", root.Find("CC/login/autoAlign/btn_google/Text")!.GetComponent<Text>()!.Content);
        // The parent is 600 x 300, and a margin of 10 on each side leaves 600 - 20 by 300 - 20.
        Assert.Equal(new Vector2(580, 280), root.Find("CC/login/autoAlign")!.Rect.Size);
        var guest = root.Find("CC/login/btn_guest")!.Rect;
        Assert.Equal(new Vector2(200, 60), guest.Size);
        Assert.Equal(new Vector2(0, 20), guest.AnchoredPosition);
        Assert.Equal(new Vector2(0, 300), root.Find("CC/tf_notice_bg")!.Rect.AnchoredPosition);
    }

    [Fact]
    public void Registered_template_instantiates_under_a_parent_and_its_buttons_work()
    {
        Resources.RegisterTemplate("02_template/Popup/pop_test", () =>
            Ui.SubCanvas("pop_test", 20).Stretch().Child(Ui.Button("btn_ok", "btn_ok", "OK").Size(200, 80)).Build());
        var root = RootCanvas();
        var popup = Resources.InstantiateTemplate("02_template/Popup/pop_test", root)!;
        int clicks = 0;
        popup.Find("btn_ok")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        Host.Step();

        // Instantiating adds the (Clone) suffix to the root's name, while the child btn_ok is
        // still found under its plain name.
        Assert.Equal("pop_test(Clone)", popup.Name);
        Assert.Equal(20, popup.GetComponent<Canvas>()!.RenderOrder);
        Click(popup.Find("btn_ok")!);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Copies_of_a_button_keep_their_own_listeners()
    {
        var root = RootCanvas();
        var original = Ui.Button("btn").Size(100, 100).Pos(-300, 0).Build(root);
        int originalClicks = 0;
        original.GetComponent<Button>()!.OnClick.AddListener(() => originalClicks++);
        var copy = EngineObject.Instantiate(original, root, false);
        // The buttons are 100 wide and centred at -300 and 300, so they can't overlap and a click
        // at the copy's centre misses the original.
        copy.Rect.AnchoredPosition = new Vector2(300, 0);
        int copyClicks = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => copyClicks++);
        Host.Step();

        Click(copy);

        // A listener list shared between the two would raise both counts, or the wrong one.
        Assert.Equal((0, 1), (originalClicks, copyClicks));
    }
}
