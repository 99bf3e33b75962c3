/*
 * Checks how FishEyeScrollView turns an item's distance from the panel centre into scale, frame
 * opacity, label colour and glows. Item builds the panel, grid and item tree, lets the grid
 * settle, then places the item and steps once more so the component reacts. Closeness h falls in a
 * straight line from 1 at the centre to 0 one cell (200 units) away. The completion glow also
 * needs a finished dating, answered either by AnswerDatings or by the real dating manager fed with
 * test rows.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.LegacyUI;

public sealed class FishEyeScrollViewTests : LegacyUITest
{
    private static readonly Color LabelColour = new(1f, 0.8f, 0.2f, 1f);

    /// <summary>
    /// Tells the fish-eye item which girl and which dating it stands for; the glow tests expect
    /// exactly this pair to be asked about.
    /// </summary>
    private sealed class Slot : Component, ICostumeSlot
    {
        public string id_girl => "girl_7";

        public int DatingIndex => 2;
    }

    /// <summary>
    /// Records each question put to the replaced dating check, so a test can prove that the slot's
    /// own girl and index were passed.
    /// </summary>
    private readonly List<(string Girl, int Index)> _asked = new();

    // The dating state of every item, answered here instead of by the dating manager.
    private void AnswerDatings(bool done) =>
        FishEyeScrollView.IsDatingComplete = (girl, index) =>
        {
            _asked.Add((girl, index));
            return done;
        };

    /// <summary>An item of a grid of 200-unit cells under a clipping panel, with the frames, label and glows at their child paths.</summary>
    private FishEyeScrollView Item(float itemX, float panelX = 0f)
    {
        var panelNode = new Node("panel", RootNode);
        var panel = panelNode.AddComponent<UIPanel>();
        panel.Clipping = UIPanelClipping.SoftClip;
        panelNode.LocalPosition = new Vector3(panelX, 0f, 0f);
        var gridNode = new Node("grid", panelNode);
        var grid = gridNode.AddComponent<UIGrid>();
        grid.CellWidth = 200f;
        var item = new Node("item", gridNode);
        // The item is activated after its whole child tree exists, because the component looks up
        // frames, label and glows by path when it is created.
        item.SetActive(false);
        // A Z scale of 3 shows that scaling touches X and Y alone.
        item.LocalScale = new Vector3(1f, 1f, 3f);
        var mask = new Node("mask", item);
        var girl = new Node("girl", mask);
        Sprite(girl, "sprSelect", 100f);
        Sprite(girl, "sprNoSelect", 100f);
        var select = new Node("Select", mask);
        Sprite(select, "spr", 50f);
        var label = new Node("tf", select).AddComponent<UILabel>();
        label.Color = LabelColour;
        var effect = new Node("effect", item);
        new Node("Fx_Date_Chr_BG_Complete_01", effect);
        new Node("Fx_Date_Chr_Panel_mask", effect);
        item.AddComponent<Slot>();
        var fishEye = item.AddComponent<FishEyeScrollView>();
        // Both alphas start at 0.5, a value no tested distance yields, so the checks prove that
        // the component overwrites alpha and keeps the RGB parts.
        fishEye._selectColor = new Color(0.1f, 0.2f, 0.3f, 0.5f);
        fishEye._noSelectcolor = new Color(0.4f, 0.5f, 0.6f, 0.5f);
        item.SetActive(true);
        // The grid lays the item out when it starts; the strip's place is the panel's.
        Host.Step();
        // The position is set after the grid's first layout, which would otherwise overwrite it.
        // The following step lets the component work from the new place.
        item.LocalPosition = new Vector3(itemX, 0f, 0f);
        Host.Step();
        return fishEye;
    }

    /// <summary>
    /// Distance is taken from the sum of item and panel X: 400 - 350 = 50 gives h = 1 - 50/200 =
    /// 0.75 and a scale of 1 + 0.5 * 0.75 = 1.375. At 200 and beyond h stays 0, and the sign of the
    /// distance does not matter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.5f, 1f)]
    [InlineData(200f, 0f, 1f, 0f)]
    [InlineData(600f, 0f, 1f, 0f)]
    [InlineData(100f, 0f, 1.25f, 0.5f)]
    [InlineData(400f, -350f, 1.375f, 0.75f)]
    [InlineData(-50f, 0f, 1.375f, 0.75f)]
    public void Closeness_to_the_panel_centre_sets_scale_frames_and_label(float itemX, float panelX, float scale, float h)
    {
        var item = Item(itemX, panelX);

        Assert.Equal(new Vector3(scale, scale, 3f), item.Node.LocalScale);
        Assert.Equal(h, item.spr_select!.Color.A, 4);
        // The unselected frame fades against the selected one from a base of 0.8, so h = 0.5 gives
        // 0.3. The value is not held at zero: h = 1 gives -0.2.
        Assert.Equal(0.8f - h, item.spr_noSelect!.Color.A, 4);
        Assert.Equal((h, 0.8f - h), (item._selectColor.A, item._noSelectcolor.A));
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), new Vector3(item.spr_select.Color.R, item.spr_select.Color.G, item.spr_select.Color.B));
        var low = item._selectTextLowColor;
        var colour = item.tf_selectGirl!.Color;
        // The label colour runs from the low colour at h = 0 to the label's own starting colour at
        // h = 1.
        Assert.Equal(low.R + (LabelColour.R - low.R) * h, colour.R, 4);
        Assert.Equal(low.B + (LabelColour.B - low.B) * h, colour.B, 4);
    }

    /// <summary>
    /// The cutoff for both glows lies between 20 and 30 units from the centre. Inside it the
    /// selection glow shows whatever the dating state, while the completion glow needs done as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true, false)]
    [InlineData(0f, true, true, true)]
    [InlineData(20f, true, true, true)]
    [InlineData(30f, true, false, false)]
    [InlineData(200f, true, false, false)]
    public void The_glows_show_near_the_centre_and_the_completion_glow_only_for_a_finished_dating(float itemX, bool done, bool selectGlow, bool completeGlow)
    {
        // Must come before Item, whose steps already ask for the dating state.
        AnswerDatings(done);
        var item = Item(itemX);

        Assert.Equal(selectGlow, item.effectselect!.ActiveSelf);
        Assert.Equal(completeGlow, item.effectComplete!.ActiveSelf);
        if (completeGlow)
        {
            Assert.Contains(("girl_7", 2), _asked);
        }
    }

    /// <summary>
    /// The tree here has no completion glow, no slot, no grid and no panel, so creation has to cope
    /// without them. The checks before the step cover what activation alone does.
    /// </summary>
    [Fact]
    public void When_created_both_frames_are_transparent_the_glows_hidden_and_the_label_colour_taken()
    {
        var item = new Node("item", RootNode);
        item.SetActive(false);
        var girl = new Node("girl", new Node("mask", item));
        var select = Sprite(girl, "sprSelect", 100f);
        var noSelect = Sprite(girl, "sprNoSelect", 100f);
        var label = new Node("tf", new Node("Select", item.Find("mask")!)).AddComponent<UILabel>();
        label.Color = LabelColour;
        var glow = new Node("Fx_Date_Chr_Panel_mask", new Node("effect", item));
        var fishEye = item.AddComponent<FishEyeScrollView>();
        item.SetActive(true);

        Assert.Equal((0f, 0f), (select.Alpha, noSelect.Alpha));
        Assert.False(glow.ActiveSelf);
        Assert.Equal(LabelColour, fishEye._selectTextHighColor);
        Assert.Same(label, fishEye.tf_selectGirl);
        Assert.Equal(LocalizingManager.GetStr("selectGirl"), label.Text);
        // Without a grid or panel above it the item leaves itself alone.
        Host.Step();
        Assert.Equal(Vector3.One, item.LocalScale);
    }

    /// <summary>
    /// DatingIndex 2 counts from zero and so means the third row, D3, whose costume is C3. Owning
    /// C3 completes that dating, while owning C2 leaves it open.
    /// </summary>
    [Theory]
    [InlineData("C3", true)]
    [InlineData("C2", false)]
    public void By_default_the_completion_glow_follows_the_dating_managers_state_of_the_item(string ownedCostume, bool completeGlow)
    {
        var tables = TableManager.GetInstance();
        var rows = tables.TABLE_DATING;
        tables.TABLE_DATING =
        [
            new TableRowDating { ID = "D1", GIRLCHAR = "girl_7", TYPE = "B", GOAL = 5, COSTUME = "C1" },
            new TableRowDating { ID = "D2", GIRLCHAR = "girl_7", TYPE = "B", GOAL = 5, COSTUME = "C2" },
            new TableRowDating { ID = "D3", GIRLCHAR = "girl_7", TYPE = "B", GOAL = 5, COSTUME = "C3" },
        ];
        try
        {
            var data = WebServerData.GetInstance();
            data.girlCharData.Init(new Dictionary<string, P_GirlChar> { ["girl_7"] = new P_GirlChar { costume = "C1" } });
            data.costumeData.Init(new Dictionary<string, P_Costume> { [ownedCostume] = new P_Costume() }, false);
            // The manager builds its state from the table and the server data, so both have to be
            // filled first.
            DatingManager.GetInstance().CreateBeautyData();

            var item = Item(0f);

            Assert.Equal(completeGlow, item.effectComplete!.ActiveSelf);
        }
        finally
        {
            // The table and the dating manager live for the process.
            tables.TABLE_DATING = rows;
            WebServerData.GetInstance().girlCharData.Clear();
            // Rebuilding comes last, so the manager drops the test rows and takes up the restored
            // table and emptied girl data.
            DatingManager.GetInstance().CreateBeautyData();
        }
    }
}
