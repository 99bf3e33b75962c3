/*
 * Tests the costume strip from the data behind it up to presses and drags. The constructor
 * registers the strip's templates and fills the shared web data with two characters, so a test can
 * open a strip directly with OpenStrip or through the two card buttons from Buttons. The
 * thumbnails stand in list_slot in a fixed order that the tests index into, and presses come back
 * through OnSelect and OnFail. The web data is shared by the whole process and is cleared in
 * Dispose.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The costume strip: which thumbnails a character's costumes get and whether they may be worn, what a press on
/// an available or unavailable one does, a costume's picture rectangle, and the dating card's costume button that
/// opens, moves and closes the one strip; and the drag that springs back.
/// </summary>
public sealed class CostumeStripTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    public CostumeStripTests()
    {
        // Both templates must be registered before a strip is created, since the strip and its
        // thumbnails are built from them.
        Resources.RegisterTemplate(UICostumeMiniList.TEMPLATE, CostumeStripLayout.BuildStrip);
        Resources.RegisterTemplate(SlotCostumeMini.TEMPLATE, CostumeStripLayout.BuildThumb);
        Data.girlCharData.Init(new()
        {
            ["GCR01"] = new P_GirlChar { leftSec = 86400, costume = "CTEGCR01A" },
            ["GCR02"] = new P_GirlChar { leftSec = 86400, costume = "CTEGCR02A" },
        });
        Data.costumeData.Init(new() { ["CTEGCR01A"] = new P_Costume(), ["CTEGCR01B"] = new P_Costume(), ["CTEGCR02A"] = new P_Costume() }, isLobby: true);
        // DTGCR01B alone has progress. So of the first character's costumes, A and B have costume
        // data, C has an untouched dating and no costume data, and S has neither, which gives the
        // two available and two refused thumbnails used below.
        Data.datingData.Init(new()
        {
            ["DTGCR01A"] = new P_Dating(),
            ["DTGCR01B"] = new P_Dating { prog = 10, rcvd = 1 },
            ["DTGCR01C"] = new P_Dating(),
            ["DTGCR02A"] = new P_Dating(),
        });
        // Runs after the three data sets are filled, so that the manager works on this test's
        // datings.
        DatingManager.GetInstance().CreateBeautyData();
    }

    public override void Dispose()
    {
        Data.girlCharData.Clear();
        Data.datingData.Clear();
        Data.costumeData.Clear();
        base.Dispose();
    }

    private UICostumeMiniList OpenStrip(bool autoClose = true)
    {
        var root = Ui.Canvas("test").Build();
        var strip = UICostumeMiniList.Create(root)!;
        // Set before Open, and switched off by the test that needs the strip to stay open after a
        // press.
        strip.IsAutoClose = autoClose;
        strip.Open("GCR01", null);
        return strip;
    }

    [Fact]
    public void Costumes_of_a_default_or_collected_dating_may_be_worn_and_the_worn_one_is_highlighted()
    {
        var strip = OpenStrip();

        Assert.Equal(["CTEGCR01A", "CTEGCR01B", "CTEGCR01C", "CTEGCR01S"], strip.list_slot.Select(slot => slot.id_costume));
        // A may be worn although its dating has no progress, B because its dating has; C and S may
        // not, and C's picture is tinted with the unavailable colour.
        Assert.Equal([true, true, false, false], strip.list_slot.Select(slot => slot.isEnable));
        Assert.Equal(SlotCostumeMini.Unavailable, strip.list_slot[2].texture!.Color);
        // The highlight marks the costume named in the character's data, here CTEGCR01A, which is
        // the first thumbnail.
        Assert.Equal([true, false, false, false], strip.list_slot.Select(slot => slot.slotLight!.ActiveSelf));
    }

    [Fact]
    public void Every_thumbnails_name_reads_on_its_dark_plate_over_the_highlight_whether_the_costume_may_be_worn_or_not()
    {
        var strip = OpenStrip();
        foreach (var slot in strip.list_slot)
        {
            // Highlights all thumbnails at once, the unavailable ones included, so that the name
            // is checked in its hardest state.
            slot.Select(true);
        }

        foreach (var slot in strip.list_slot)
        {
            var card = slot.Node;
            int plate = card.Find("nameplate")!.SiblingIndex;
            // A later sibling is drawn over an earlier one. The order has to be the highlight and
            // its effect, then the plate, then the name; otherwise the light would wash over the
            // text.
            Assert.True(plate > card.Find("slotLight")!.SiblingIndex && plate > card.Find("Fx_Slot_SelectedLight_01")!.SiblingIndex, slot.id_costume);
            Assert.True(card.Find("tf_name")!.SiblingIndex > plate, slot.id_costume);
            // 4.5 to 1 is the WCAG minimum for text of normal size. The message names the costume
            // and the ratio reached.
            Assert.True(Contrast(slot.tf_name!.Color, CostumeStripLayout.NamePlate) >= 4.5, $"{slot.id_costume}: {Contrast(slot.tf_name.Color, CostumeStripLayout.NamePlate):0.0}");
        }
    }

    // The contrast ratio of two colours by their relative luminance (1 to 21).
    private static double Contrast(Color a, Color b)
    {
        // Turns an sRGB channel from 0 to 1 into linear light: a straight line for very dark
        // values, a power curve above. The weights in Luminance add up to 1, so white has
        // luminance 1 and black 0.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        // Sorting the two first makes the result the same whichever colour is passed first.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        // The 0.05 keeps black from dividing by zero: white on black gives 1.05 / 0.05 = 21, and
        // two equal colours give 1.
        return (light + 0.05) / (dark + 0.05);
    }

    /// <summary>
    /// Position 1 is CTEGCR01B, which may be worn, and position 2 is CTEGCR01C, which may not. A
    /// press raises one of the two events, not both, and with auto-close on the strip closes even
    /// after a refusal.
    /// </summary>
    [Theory]
    [InlineData(1, true, "CTEGCR01B", "", false)]
    [InlineData(2, true, "", "CTEGCR01C", false)]
    [InlineData(2, false, "", "CTEGCR01C", true)]
    public void A_press_chooses_an_available_costume_or_fails_and_closes_only_when_told(int position, bool autoClose, string chosen, string failed, bool stillOpen)
    {
        var strip = OpenStrip(autoClose);
        string selected = "", refused = "";
        strip.OnSelect += id => selected = id;
        strip.OnFail += id => refused = id;

        strip.list_slot[position].Press();

        Assert.Equal(chosen, selected);
        Assert.Equal(failed, refused);
        Assert.Equal(stillOpen, strip.isOpend);
        if (stillOpen)
        {
            // With the strip still open, the highlight moves to the pressed thumbnail although its
            // costume was refused, and leaves the worn one.
            Assert.True(strip.list_slot[position].slotLight!.ActiveSelf);
            Assert.False(strip.list_slot[0].slotLight!.ActiveSelf);
        }
    }

    /// <summary>
    /// The text gives the width before y, so "0.1-0.2-0.3-0.4" becomes x 0.1, y 0.3, width 0.2,
    /// height 0.4. A part that is not a number counts as 0, while a text without four parts gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("0-0.5-0.5-0.5", true, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData("0.1-0.2-0.3-0.4", true, 0.1f, 0.3f, 0.2f, 0.4f)]
    [InlineData("x-1-0-1", true, 0f, 0f, 1f, 1f)]
    [InlineData("0-0.5-0.5", false, 0f, 0f, 0f, 0f)]
    [InlineData("", false, 0f, 0f, 0f, 0f)]
    public void A_picture_rectangle_reads_four_numbers_as_x_width_y_height(string uv, bool drawn, float x, float y, float width, float height)
    {
        var rect = SlotCostumeMini.ParseUv(uv);

        Assert.Equal(drawn, rect is not null);
        if (drawn)
        {
            Assert.Equal(new Rect(x, y, width, height), rect);
        }
    }

    /// <summary>The costume table gives its quarters in the picture's pixels; the thumbnail shows that quarter of the picture.</summary>
    [Theory]
    [InlineData(0f, 0f, 256f, 256f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(256f, 256f, 256f, 256f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 0.5f, 0.5f, 0.5f, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]
    public void A_rectangle_in_pixels_is_taken_as_that_part_of_the_picture(float x, float y, float width, float height, float fx, float fy, float fw, float fh) =>
        Assert.Equal(new Rect(fx, fy, fw, fh), SlotCostumeMini.FitUv(new Rect(x, y, width, height), 512, 512));

    /// <summary>
    /// Each costume's picture is the character in that costume: a bust (skin, hair, dress) on a stage of the dress's
    /// colour in every quarter, so whichever quarter the table names is the costume, and two costumes differ.
    /// </summary>
    [Fact]
    public void A_costumes_picture_shows_the_character_in_its_dress_in_every_quarter()
    {
        var cafe = CharacterPortraitArt.DrawCostume("skel_gcr01b");
        var night = CharacterPortraitArt.DrawCostume("skel_gcr01c");

        // The four quarters of a 512 by 512 picture, in pixels.
        foreach (var quarter in new[] { new Rect(0, 0, 256, 256), new Rect(256, 0, 256, 256), new Rect(0, 256, 256, 256), new Rect(256, 256, 256, 256) })
        {
            // Counts the ellipses whose centre falls inside the quarter; at least six are taken as
            // proof that a figure is drawn there and not just the background.
            var faces = cafe.Shapes.Count(shape => shape.Kind == VectorShapeKind.Ellipse && quarter.Contains(shape.Box.Center));
            Assert.True(faces >= 6, $"the quarter at {quarter} holds {faces} parts of a figure");
        }
        Assert.NotEqual(CharacterSkeletons.BodyColour("skel_gcr01b"), CharacterSkeletons.BodyColour("skel_gcr01c"));
        Assert.NotEqual(cafe.Shapes.First().Fill, night.Shapes.First().Fill);
    }

    /// <summary>
    /// Makes two cards' buttons for two characters. The first hangs directly on the root and the
    /// second on a card node of its own, so a strip that moves from one to the other can be seen by
    /// its parent. The steps let both components start before Init gives them their characters.
    /// </summary>
    private (BtnCostumeMini First, BtnCostumeMini Second) Buttons()
    {
        var root = Ui.Canvas("test").Build();
        var a = CostumeStripLayout.Button().Build();
        a.SetParent(root, false);
        var cardB = Ui.Node("card").Build();
        cardB.SetParent(root, false);
        var b = CostumeStripLayout.Button().Build();
        b.SetParent(cardB, false);
        Host.Step(2);
        var first = a.GetComponent<BtnCostumeMini>()!;
        var second = b.GetComponent<BtnCostumeMini>()!;
        first.Init(new GirlCharInfoData("GCR01", Data.girlCharData.dic["GCR01"]));
        second.Init(new GirlCharInfoData("GCR02", Data.girlCharData.dic["GCR02"]));
        return (first, second);
    }

    [Fact]
    public void The_costume_button_toggles_the_strip_and_a_second_card_takes_it_over()
    {
        var (first, second) = Buttons();

        first.btn!.Press();
        var strip = first.uiList!;
        Assert.Equal("GCR01", strip.id_girl);
        Assert.Same(first.Node, BtnCostumeMini.select);
        // A second press on the same button closes the strip and drops the button's hold on it.
        first.btn.Press();
        Assert.False(strip.isOpend);
        Assert.Null(first.uiList);

        first.btn.Press();
        // The strip is open under the first button at this point. The second press must not close
        // it but move the same object to the other card and refill it, now with three costumes in
        // place of four.
        second.btn!.Press();
        Assert.Same(strip, second.uiList);
        Assert.Same(second.Node.Parent, strip.Node.Parent);
        Assert.Equal("GCR02", strip.id_girl);
        Assert.Equal(["CTEGCR02A", "CTEGCR02B", "CTEGCR02C"], strip.list_slot.Select(slot => slot.id_costume));
    }

    [Fact]
    public void A_release_elsewhere_closes_the_strip_only_after_the_guard()
    {
        var (first, _) = Buttons();
        var input = ScriptedInput.Install();
        first.btn!.Press();
        var strip = first.uiList!;

        // A release right after the opening must be ignored, or the release that belongs to the
        // opening press could close the strip at once.
        input.Press(5f, 5f);
        Host.Step();
        input.Release();
        Host.Step();
        Assert.True(strip.isOpend);

        Host.StepSeconds(0.2);
        // After 0.2 seconds the guard is over. Press and release get a step each, because the
        // input is read once a step and a press undone within one step would not be seen.
        input.Press(5f, 5f);
        Host.Step();
        input.Release();
        Host.Step(2);
        Assert.False(strip.isOpend);
        Assert.Null(first.uiList);
    }

    [Fact]
    public void Choosing_the_worn_costume_while_signed_out_sends_nothing()
    {
        var (first, _) = Buttons();
        // The manager is a singleton, so the value is reset here; otherwise a leftover could pass
        // for a change made by this press.
        DatingManager.GetInstance().changeCostume = 0;
        first.btn!.Press();

        // Slot 0 is the costume already worn. The strip still closes and the button lets go of it,
        // but no change of costume is started.
        first.uiList!.list_slot[0].Press();

        Assert.Equal(0, DatingManager.GetInstance().changeCostume);
        Assert.Null(first.uiList);
    }

    [Fact]
    public void A_dragged_object_follows_the_drag_while_pressed_and_springs_back_once_released()
    {
        var root = Ui.Canvas("test").Build();
        var node = Ui.Node("figure").Pos(10f, 20f).With<DragGirl>().Build();
        node.SetParent(root, false);
        Host.Step();
        var drag = node.GetComponent<DragGirl>()!;
        // The movement scales the drag per axis: from (10, 20), a drag of (30, 40) gives x = 10 +
        // 30 * 1 = 40 and y = 20 + 40 * 0.5 = 40.
        drag.movement = new System.Numerics.Vector2(1f, 0.5f);

        drag.OnPress(true);
        drag.OnDrag(30f, 40f);
        Host.Step(5);
        Assert.Equal(new System.Numerics.Vector2(40f, 40f), new System.Numerics.Vector2(node.LocalPosition.X, node.LocalPosition.Y));

        drag.OnPress(false);
        // The way back takes time, so the position is read after two seconds and may be off by up
        // to half a unit from the start.
        Host.StepSeconds(2);
        Assert.Equal(10f, node.LocalPosition.X, 0.5f);
        Assert.Equal(20f, node.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void With_drag_support_a_drag_on_a_thumbnail_scrolls_the_scroll_view_that_holds_the_strip()
    {
        var root = Ui.Canvas("test").Build();
        var holder = new Node("scrollView", root);
        var scroll = holder.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        // Without the restriction the holder may move by the full drag, which the exact distance
        // below depends on.
        scroll.RestrictWithinPanel = false;
        var strip = UICostumeMiniList.Create(holder)!;
        strip.Open("GCR01", null);
        // Comes after Open, because the drag components go on the thumbnails and those exist once
        // the strip has been filled.
        strip.AddDragComponent();
        Host.Step();

        var thumbnail = strip.list_slot[1].Node.GetComponent<UIDragScrollView>()!;
        Assert.All(strip.list_slot, slot => Assert.Same(scroll, slot.Node.GetComponent<UIDragScrollView>()!.ScrollView));
        var before = holder.LocalPosition;
        thumbnail.OnPress(true);
        // The drag is given in screen units, so it is multiplied by the parent's overall scale. At
        // a scale of 0.5, for instance, 20 units on the screen would move the holder by 40 of its
        // own, and the check holds for whatever scale the canvas has.
        thumbnail.OnDrag(new System.Numerics.Vector2(0f, 40f * holder.Parent!.LossyScale.Y));
        Assert.True(scroll.IsDragging);
        Assert.Equal(before.Y + 40f, holder.LocalPosition.Y, 2);
        thumbnail.OnPress(false);
        Assert.False(scroll.IsDragging);
    }

}
