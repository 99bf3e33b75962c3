/*
 * Tests the developer scenes that show skeleton characters: the skin and animation buttons, the
 * costume preview and the full view. The figures are loaded in OnLoaded, which the base class
 * calls, and buttons are worked either by Press with a path or by calling a node's click listener.
 * Each test then reads the skeleton, the costume table or the screen state that the scene changed.
 * With developer mode off the same scenes must stay empty.
 */
using Cardlume.Client.Tests.Dating.Character;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The skeleton character scene, the costume preview and the full view's scene; none of them outside developer mode.</summary>
public sealed class CharacterSceneTests : DevSceneTest
{
    /// <summary>
    /// The tests below need skeletons that really load, so the figures are brought in here and not
    /// in each test.
    /// </summary>
    protected override void OnLoaded() => CharacterFigures.LoadAll();

    /// <summary>
    /// Calls the listener's delegate directly, without going through pointer input. The node must
    /// have the component with a handler set, or the call throws.
    /// </summary>
    private static void Click(Node button) => button.GetComponent<EventListenerCanvas>()!.onClick!(button);

    [Theory]
    [InlineData(TestSkeleton.SceneName)]
    [InlineData(TestGirlSkeleton.SceneName)]
    [InlineData(TestFillView.SceneName)]
    public void Outside_developer_mode_the_scene_is_empty(string scene)
    {
        // Has to be switched off before the scene loads, since the scene's contents are checked
        // after loading.
        SlotDeveloperMode.IsOn = false;
        Host.LoadScene(scene);
        Host.Step(2);

        Assert.Null(Scenes.FindFirst<SkeletonCharacter>());
        Assert.Null(Scenes.FindFirst<SceneDatingFillView>());
    }

    [Fact]
    public void The_skin_and_animation_buttons_act_on_the_skeleton_shown_and_a_costume_the_table_lacks_loads_none()
    {
        var scene = Load<TestSkeleton>(TestSkeleton.SceneName);
        var figure = scene.skeletonCharacter!;
        // Puts a known costume on the figure first, because the skin and animation buttons work on
        // whatever skeleton is present.
        figure.Init("", "CTEGCR00A");

        Click(scene.ButtonNode(5)!);
        Assert.Equal("02", figure.GetSkeleton()!.Skeleton!.Skin!.Name);
        Click(scene.ButtonNode(7)!);
        // Track 0 holds the animation being played; the button must have set it to loop as well.
        var current = figure.GetSkeleton()!.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("action", true), (current.Animation.Name, current.Loop));
        Click(scene.ButtonNode(4)!);
        Assert.Equal("01", figure.GetSkeleton()!.Skeleton!.Skin!.Name);

        // This build's costume table has no costume "character_w01_01": the button loads nothing.
        Click(scene.ButtonNode(1)!);
        Host.Step();
        // The earlier skeleton is removed as well, not kept: the name becomes empty, while the
        // node still has its scale of 40.
        Assert.Null(figure.GetSkeleton());
        Assert.Equal("", figure.skeletonName);
        Assert.Equal(new System.Numerics.Vector3(40f, 40f, 1f), figure.Node.LocalScale);
    }

    [Fact]
    public void The_preview_lists_every_costume_in_table_order_and_shows_the_one_chosen()
    {
        var scene = Load<TestGirlSkeleton>(TestGirlSkeleton.SceneName);
        var rows = TableManager.GetInstance().TABLE_COSTUME_ITEM;

        // Options and table rows share one order, which is what lets an option's index be used as
        // a row index below.
        Assert.Equal(rows.Select(row => row.GIRLCHAR + "," + row.ID), scene._popupList!.Options.Select(option => option.Text));

        // Choosing the fifth option hides the list and shows the character of the row at index 4.
        scene._popupList.Value = 4;
        Host.Step();
        Assert.False(scene._scrollView!.ActiveSelf);
        Assert.True(scene._skeletonCharacter!.Node.ActiveSelf);
        Assert.Equal(rows[4].SKELETON, scene._skeletonCharacter.skeletonName);
        Assert.NotNull(scene._skeletonCharacter.GetSkeleton());

        // The button goes back to the list and hides the character, so only one of the two is on
        // view.
        scene._buttonAll!.Press();
        Assert.True(scene._scrollView.ActiveSelf);
        Assert.False(scene._skeletonCharacter.Node.ActiveSelf);
    }

    [Fact]
    public void The_full_view_scene_switches_the_view_shows_the_typed_address_character_and_turns_the_screen()
    {
        var scene = Load<TestFillView>(TestFillView.SceneName);
        // Shown, the view stood in portrait; the scene's first frame switches it once more.
        Assert.Equal((ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeLeft), (scene.popFillView!.orientation, scene.popFillView.saveScreenOrientation));

        // The address typed here must end up as the shared asset address once the first button is
        // pressed.
        scene.InputField!.Text = "http://127.0.0.1:9/assets/";
        scene.Press("panel/btn_girl1");
        Host.Step();
        Assert.Equal("http://127.0.0.1:9/assets/", WebServerData.GetInstance().authData.assetUrl);
        Assert.Equal((TestFillView.Girl, TestFillView.Costume), (scene.popFillView.id_girl, scene.popFillView.id_costume));
        Assert.Equal("skel_gcr01b", scene.InteractionCharacter!.GetSkeletonCharacter()!.skeletonName);

        // The nodes are moved and scaled away from their defaults on purpose, so that the reset by
        // the second button can be seen.
        scene.objPosBase!.LocalPosition = new System.Numerics.Vector3(30f, 40f, 0f);
        scene.objPosBase.LocalScale = new System.Numerics.Vector3(2f, 2f, 1f);
        scene.objPosChild!.LocalPosition = new System.Numerics.Vector3(5f, 5f, 0f);
        scene.Press("panel/btn_girl2");
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero),
            (scene.objPosBase.LocalPosition, scene.objPosBase.LocalScale, scene.objPosChild.LocalPosition));

        // Remembered before turning, because the first press must flip this setting and the second
        // must bring it back, along with the landscape orientation.
        bool portrait = Cardlume.Engine.Screen.AutoRotateToPortrait;
        scene.Press("panel/btn_girl4");
        Assert.True(Cardlume.Engine.Screen.IsPortrait);
        Assert.NotEqual(portrait, Cardlume.Engine.Screen.AutoRotateToPortrait);
        scene.Press("panel/btn_girl4");
        Assert.Equal(ScreenOrientation.LandscapeLeft, Cardlume.Engine.Screen.Orientation);
        Assert.Equal(portrait, Cardlume.Engine.Screen.AutoRotateToPortrait);
    }
}
