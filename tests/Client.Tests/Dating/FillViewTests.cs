/*
 * Tests the full view of one character together with its costume strip, expression buttons,
 * drawers, screen orientation and picture zoom. The constructor prepares the stores, the beauty
 * data and the figures; Show then builds the view and gives it GCR01, in that order. From there a
 * test acts through buttons, through scripted pointer input, or through the purchase callback that
 * the view leaves in ProductPopupManager. Costumes A and B are owned and the later ones in the
 * strip are not, which decides whether a chosen costume shows as a silhouette.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Dating.Character;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The full view: the character shown with the costume strip held open, the silhouette of a costume the player does
/// not own and its removal when an owned one is chosen or the previewed one is bought, the expression buttons, and
/// the drawers' toggles, including on a second showing; the picture's zoom and drag and the background following them.
/// </summary>
public sealed class FillViewTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    /// <summary>
    /// Everything the view reads on opening is set up here. The stores are filled before
    /// CreateBeautyData runs, and the figures are loaded last, so that the tests can inspect a real
    /// skeleton.
    /// </summary>
    public FillViewTests()
    {
        Resources.RegisterTemplate(UICostumeMiniList.TEMPLATE, CostumeStripLayout.BuildStrip);
        Resources.RegisterTemplate(SlotCostumeMini.TEMPLATE, CostumeStripLayout.BuildThumb);
        Data.girlCharData.Init(new() { ["GCR01"] = new P_GirlChar { leftSec = 86400, costume = "CTEGCR01B" } });
        Data.costumeData.Init(new() { ["CTEGCR01A"] = new P_Costume(), ["CTEGCR01B"] = new P_Costume() }, isLobby: true);
        Data.datingData.Init(new() { ["DTGCR01A"] = new P_Dating(), ["DTGCR01B"] = new P_Dating { prog = 10, rcvd = 1 }, ["DTGCR01C"] = new P_Dating() });
        DatingManager.GetInstance().CreateBeautyData();
        CharacterFigures.LoadAll();
    }

    public override void Dispose()
    {
        Data.girlCharData.Clear();
        Data.datingData.Clear();
        Data.costumeData.Clear();
        // The purchase callback is static and would otherwise keep this test's view reachable for
        // the next one.
        ProductPopupManager.OnComplete = null;
        base.Dispose();
    }

    /// <summary>
    /// The view is shown for two frames before it is given its character. Naming only the character
    /// leaves it in its worn costume, CTEGCR01B.
    /// </summary>
    private SceneDatingFillView Show()
    {
        var root = Ui.Canvas("test").Build();
        FillViewLayout.Build().SetParent(root, false);
        Host.Step(2);
        var view = root.Find(SceneDatingFillView.SceneName)!.GetComponent<SceneDatingFillView>()!;
        view.SetGirlID("GCR01", "");
        return view;
    }

    // The silhouette: the figure filled with black, fully (1) or not at all (0).
    private static (float Phase, Color Fill) Figure(SceneDatingFillView view)
    {
        var figure = view.interactionGirlChar!.GetSkeleton()!;
        return (figure.FillPhase, figure.FillColor);
    }

    [Fact]
    public void The_character_shows_in_its_worn_costume_with_the_strip_held_open_on_it()
    {
        var view = Show();

        Assert.Equal("CTEGCR01B", view.id_costume);
        Assert.Equal("CTEGCR01B", view.interactionGirlChar!.id_costume);
        Assert.True(view.uiList!.isOpend);
        // The strip is moved under the view's scroll area, which lets the drawer carry it along.
        Assert.Same(view.scrollView, view.uiList.Node.Parent);
        Assert.Equal(SceneDatingFillView.StripScale, view.uiList.Node.LocalScale);
        Assert.True(view.uiList.list_slot.Single(slot => slot.id_costume == "CTEGCR01B").slotLight!.ActiveSelf);
    }

    [Fact]
    public void A_costume_not_owned_shows_as_a_silhouette_until_an_owned_one_is_chosen()
    {
        var view = Show();

        // Slot 2 is costume C, which is not owned. The change effect starts with the press and
        // must switch itself off after its set time, while the silhouette stays.
        view.uiList!.list_slot[2].Press();
        Host.Step();
        Assert.True(view.fxChange!.ActiveSelf);
        Host.StepSeconds(SceneDatingFillView.ChangeEffectSeconds + 0.1);
        Assert.False(view.fxChange.ActiveSelf);
        Assert.Equal(1, view.fillPhase);
        // The skeleton itself is checked as well as the view's field, since a phase that never
        // reached the figure would leave the costume visible.
        Assert.Equal((1f, Color.Black), Figure(view));
        Assert.Equal("skel_gcr01c", view.interactionGirlChar!.GetSkeletonCharacter()!.skeletonName);
        Assert.Equal("CTEGCR01C", view.interactionGirlChar!.id_costume);
        Assert.True(view.uiList.isOpend);

        // Slot 0 is costume A, which is owned, so the fill returns to 0 and the figure shows in
        // its own colours.
        view.uiList.list_slot[0].Press();
        Host.Step();
        Assert.Equal(0, view.fillPhase);
        Assert.Equal(0f, Figure(view).Phase);
        Assert.Equal("CTEGCR01A", view.interactionGirlChar.id_costume);
    }

    [Fact]
    public void Buying_the_previewed_costume_lifts_the_silhouette_and_closes_the_strip()
    {
        var view = Show();
        // The strip is kept in a local because the view drops its own reference once the purchase
        // completes, and its closed state could not be read afterwards.
        var strip = view.uiList!;
        strip.list_slot[3].Press();
        Assert.Equal(1, view.fillPhase);

        // Calling the callback stands for a finished purchase. The costume store is not touched,
        // so the silhouette must lift because of the callback and not because of a new ownership
        // check.
        ProductPopupManager.OnComplete!.Invoke();

        Assert.Equal(0, view.fillPhase);
        Assert.False(strip.isOpend);
        Assert.Null(view.uiList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_expression_button_plays_its_action_and_takes_the_highlight_on_every_showing(int emo)
    {
        var view = Show();
        // Hiding and showing again runs the view's enable step a second time; the buttons must
        // still answer with the right index after it.
        view.Node.SetActive(false);
        view.Node.SetActive(true);

        view.btnEMO[emo]!.Press();

        Assert.Equal(emo, view.selectEMO);
        // The action name ends in the button's index: button 3 plays action03.
        Assert.Equal("action0" + emo, view.interactionGirlChar!.lastAction);
        Assert.Equal(emo, view.interactionGirlChar.indexEMO);
        Assert.Equal(view.btnEMO[emo]!.Node.Position, view.fxExpression!.Position);
    }

    // The face parts shown (alpha above a half) among those an expression may change.
    private static string Face(SceneDatingFillView view)
    {
        var skeleton = view.interactionGirlChar!.GetSkeleton()!.Skeleton!;
        var parts = new[] { "mouth", "eye_l", "face_smile", "face_laugh", "face_shut_l", "face_heart_l1", "face_brow_l", "face_pout" };
        // The names come out in the order of the parts array, whatever was drawn first, and the
        // expected strings must keep that order. A part missing from the skeleton makes the lookup
        // fail instead of counting as hidden.
        return string.Join(",", parts.Where(part => skeleton.GetSlotColor(skeleton.Data.FindSlot(part)!.Index).A > 0.5f));
    }

    /// <summary>
    /// The row with -1 presses nothing and fixes the plain face that the others are measured
    /// against. Expressions may replace the mouth, the eye or both: row 0 swaps only the mouth, row
    /// 1 swaps both.
    /// </summary>
    [Theory]
    [InlineData(-1, "mouth,eye_l")]
    [InlineData(0, "eye_l,face_smile")]
    [InlineData(1, "face_laugh,face_shut_l")]
    [InlineData(2, "face_smile,face_heart_l1")]
    [InlineData(3, "eye_l,face_brow_l,face_pout")]
    public void An_expression_changes_the_face_while_it_plays_and_the_plain_face_comes_back(int emo, string face)
    {
        var view = Show();
        Host.Step(2);
        // The plain face is taken before the press, so the last assertion compares with this
        // showing and not with a written list.
        string plain = Face(view);

        if (emo >= 0)
        {
            view.btnEMO[emo]!.Press();
        }
        // Ten frames fall inside the action, and the 180 after the check are enough for it to end.
        Host.Step(10);

        Assert.Equal(face, Face(view));
        Host.Step(180);
        Assert.Equal(plain, Face(view));
    }

    /// <summary>
    /// An open drawer rests at 0 and a closed one at its negative closed height. Full slides are
    /// given one and a half times their length, so the end position is compared exactly without
    /// depending on the last frame.
    /// </summary>
    [Fact]
    public void A_drawer_toggle_slides_its_drawer_open_first_and_closed_next()
    {
        var view = Show();

        view.btn_toggleCostume!.Press();
        Assert.True(view.showCostume);
        Host.StepSeconds(SceneDatingFillView.DrawerSeconds / 2);
        // Sliding: past the middle already (easing out), not yet in place.
        float y = view.moveCostume!.LocalPosition.Y;
        Assert.InRange(y, SceneDatingFillView.CostumeClosedY / 2, -1f);
        Host.StepSeconds(SceneDatingFillView.DrawerSeconds);
        Assert.Equal(0f, view.moveCostume.LocalPosition.Y);

        view.btn_toggleCostume.Press();
        Assert.False(view.showCostume);
        Host.StepSeconds(SceneDatingFillView.DrawerSeconds * 1.5);
        Assert.Equal(SceneDatingFillView.CostumeClosedY, view.moveCostume.LocalPosition.Y);
        view.btn_toggleEMO!.Press();
        Host.StepSeconds(SceneDatingFillView.DrawerSeconds * 1.5);
        Assert.Equal(0f, view.moveEMO!.LocalPosition.Y);
    }

    [Fact]
    public void A_closed_expression_drawer_shows_none_of_its_buttons_on_the_screen()
    {
        var view = Show();
        Host.Step(2);
        Canvas.ForceUpdateCanvases();
        // The frame is taken with its origin at the lower left, the same space as the buttons'
        // world rectangles, so an overlap means that a button can be seen.
        var screen = new Rect(0f, 0f, CanvasSystem.FrameSize.X, CanvasSystem.FrameSize.Y);

        for (int i = 1; i <= 4; i++)
        {
            var button = view.moveEMO!.Find("btn0" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
            Assert.False(button.Rect.GetWorldRect().Overlaps(screen), "btn0" + i + " shows with the drawer closed");
        }

        // Opened, all four stand on the screen.
        view.btn_toggleEMO!.Press();
        Host.StepSeconds(SceneDatingFillView.DrawerSeconds * 1.5);
        Canvas.ForceUpdateCanvases();
        for (int i = 1; i <= 4; i++)
        {
            var box = view.moveEMO!.Find("btn0" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))!.Rect.GetWorldRect();
            // Only the vertical edges are compared, the direction in which the drawer slides.
            Assert.True(box.Y >= 0f && box.YMax <= screen.YMax, "btn0" + i + " is off the screen with the drawer open");
        }
    }

    [Theory]
    [InlineData(ScreenOrientation.LandscapeLeft)]
    [InlineData(ScreenOrientation.LandscapeRight)]
    public void The_view_stands_in_portrait_while_shown_and_returns_to_the_side_it_came_from(ScreenOrientation side)
    {
        // The side is requested before the view opens, because the view saves the orientation it
        // finds on being shown.
        Screen.RequestOrientation(side);
        var permissions = (Screen.AutoRotateToLandscapeLeft, Screen.AutoRotateToLandscapeRight, Screen.AutoRotateToPortrait, Screen.AutoRotateToPortraitUpsideDown);

        var view = Show();
        Assert.Equal(ScreenOrientation.Portrait, view.orientation);
        Assert.Equal(side, view.saveScreenOrientation);
        // While the view is shown each of the four rotation permissions is the opposite of what it
        // was, so the values are captured before Show and compared one by one.
        Assert.Equal((!permissions.Item1, !permissions.Item2, !permissions.Item3, !permissions.Item4),
            (Screen.AutoRotateToLandscapeLeft, Screen.AutoRotateToLandscapeRight, Screen.AutoRotateToPortrait, Screen.AutoRotateToPortraitUpsideDown));

        view.Node.SetActive(false);
        Assert.Equal(side, view.orientation);
        Assert.Equal(permissions, (Screen.AutoRotateToLandscapeLeft, Screen.AutoRotateToLandscapeRight, Screen.AutoRotateToPortrait, Screen.AutoRotateToPortraitUpsideDown));

        // A second showing must work from the same saved side. The view's own orientation turns to
        // portrait while Screen.Orientation still reports the side, so the two are checked apart.
        view.Node.SetActive(true);
        Assert.Equal(ScreenOrientation.Portrait, view.orientation);
        Assert.Equal(side, Screen.Orientation);
    }

    [Fact]
    public void The_strip_hangs_inside_its_scroll_view_and_a_strip_longer_than_it_shrinks_to_fit()
    {
        var view = Show();
        view.OnClickCostume();
        Host.StepSeconds(SceneDatingFillView.DrawerSeconds * 1.5);
        var strip = view.uiList!.Node;
        // This is the strip's height before scaling, the measure from which the view works out
        // whether it fits.
        float length = strip.GetChild(0).Rect.Rect.Height;
        var room = view.scrollView!.Rect.GetWorldRect();
        var shown = strip.GetChild(0).Rect.GetWorldRect();
        Assert.Equal(SceneDatingFillView.StripScale, strip.LocalScale);
        Assert.Equal(room.YMax, shown.YMax, 1f);
        Assert.True(shown.Y >= room.Y - 0.5f, "the strip ends inside its scroll view");
        var screen = view.Node.Rect.GetWorldRect();
        Assert.True(shown.YMax <= screen.YMax && shown.Y >= screen.Y, "the strip stays on the screen");

        // The scroll view is made 0.8 times as high as the unscaled strip, so a strip of 1000
        // would get 800 of room and a scale of 0.8. Both axes must shrink alike, or the thumbnails
        // would be distorted.
        view.scrollView.Rect.SizeDelta = new Vector2(120f, length * 0.8f);
        Host.Step(2);

        Assert.Equal(0.8f, strip.LocalScale.Y, 3);
        Assert.Equal(strip.LocalScale.X, strip.LocalScale.Y);
    }

    private static Vector2 Centre(Node node) => node.Rect.GetWorldRect().Center;

    /// <summary>
    /// Converts a point on the screen into the node's own space. The same screen point gives the
    /// same local point before and after a zoom only when the zoom is centred on it.
    /// </summary>
    private static Vector2 Local(Node node, Vector2 point)
    {
        var local = node.InverseTransformPoint(new Vector3(point, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Two steps take the scale from 1 to 1.3. A hundred steps stop at the upper limit of 5, and
    /// three steps back stay at the lower limit of 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.3f)]
    [InlineData(100f, 5f)]
    [InlineData(-3f, 1f)]
    public void The_wheel_over_the_character_zooms_about_the_pointer_within_the_limits(float steps, float scale)
    {
        var input = ScriptedInput.Install();
        var view = Show();
        var moved = view.Node.Find("posMiddle1/posMiddle2")!;
        // The pointer is placed off the centre on purpose: a zoom about the picture's middle would
        // move the content under this point and fail the check.
        var point = Centre(view.interactionGirlChar!.Node) + new Vector2(60f, 90f);
        // The local point has to be read before the wheel turns, since it is the reference for the
        // two comparisons at the end.
        var under = Local(moved, point);

        input.MoveTo(point).Wheel(steps);
        Host.Step();

        Assert.Equal(scale, view.zoom!.GetScale(), 3);
        Assert.Equal(under.X, Local(moved, point).X, 2);
        Assert.Equal(under.Y, Local(moved, point).Y, 2);
    }

    [Fact]
    public void A_drag_moves_the_picture_and_its_middle_keeps_touching_the_screen()
    {
        var input = ScriptedInput.Install();
        var view = Show();
        var zoomBase = view.Node.Find("posMiddle1")!;
        var start = Centre(view.interactionGirlChar!.Node);
        var rest = zoomBase.Position;

        input.Press(start);
        Host.Step();
        input.MoveTo(start + new Vector2(50f, -30f));
        Host.Step();
        // Within the limits the picture follows the pointer one to one.
        Assert.Equal(rest + new Vector3(50f, -30f, 0f), zoomBase.Position);

        // A drag far beyond the screen is stopped where the middle lies moveLimit.X to the left of
        // the screen's edge: with an edge at 0 and a limit of 200 it would stop at -200.
        input.MoveTo(start + new Vector2(-5000f, 0f));
        Host.Step();
        input.Release();
        Host.Step();
        var screen = view.Node.Rect.GetWorldRect();
        var middle = view.Node.Find("posMiddle1/posMiddle2")!.Position;
        Assert.Equal(screen.X, middle.X + view.zoom!.moveLimit.X, 2);
    }

    [Fact]
    public void The_wheel_and_a_drag_over_the_drawers_leave_the_picture_alone()
    {
        var input = ScriptedInput.Install();
        var view = Show();
        var zoomBase = view.Node.Find("posMiddle1")!;
        var rest = zoomBase.Position;
        var toggle = Centre(view.btn_toggleCostume!.Node);

        // The pointer is over a drawer's toggle for the wheel and at the start of the drag. Where
        // a drag begins decides who owns it, so moving 80 to the left afterwards must not take
        // hold of the picture.
        input.MoveTo(toggle).Wheel(3f);
        Host.Step();
        input.Press(toggle);
        Host.Step();
        input.MoveTo(toggle + new Vector2(-80f, 0f));
        Host.Step();
        input.Release();
        Host.Step();

        Assert.Equal(1f, view.zoom!.GetScale());
        Assert.Equal(rest, zoomBase.Position);
    }

    [Fact]
    public void The_background_follows_a_tenth_of_the_pictures_moves_and_zoom()
    {
        var input = ScriptedInput.Install();
        var view = Show();
        var start = Centre(view.interactionGirlChar!.Node);
        var rest = view.bgEffect!.Position;

        input.Press(start);
        Host.Step();
        input.MoveTo(start + new Vector2(100f, 0f));
        Host.Step();
        input.Release();
        Host.Step();
        // A move of 100 shifts the background by 10, and a drag alone leaves its scale as it was.
        Assert.Equal(rest.X + 10f, view.bgEffect.Position.X, 2);
        Assert.Equal(new Vector3(1f, 1f, 2f), view.bgEffect.LocalScale);

        view.zoom!.ZoomAt(start, 3f);
        Host.Step();
        // The background takes a tenth of the zoom beyond 1: a scale of 3 gives 1 + 0.1 * 2 = 1.2.
        // Its depth scale of 2 is left alone.
        Assert.Equal(new Vector3(1.2f, 1.2f, 2f), view.bgEffect.LocalScale);
    }
}
