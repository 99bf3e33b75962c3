/*
 * Exercises the costume inventory through the whole dating screen layout. Show fills the shared
 * WebServerData stores, selects GCR01 and only then builds the screen, so the page finds its data
 * when it starts; a test then presses a costume slot and reads the panel's nodes and texts.
 * Costumes and datings pair up by their last letter, so CTEGCR01B belongs to DTGCR01B. The stores
 * and the selection live in singletons that outlast a test, which is why Dispose empties them.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The costume inventory of the dating screen: what the selected costume's panel offers in each state of its
/// dating, and the price text of a character for sale.
/// </summary>
public sealed class DatingInventoryTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    /// <summary>
    /// The costume cards are built from the template registered under this name, so the
    /// registration has to come before a test builds the screen.
    /// </summary>
    public DatingInventoryTests() => Resources.RegisterTemplate(DatingScreenLayout.SlotCostumeTemplate, DatingScreenLayout.BuildSlot);

    public override void Dispose()
    {
        Data.girlCharData.Clear();
        Data.datingData.Clear();
        Data.costumeData.Clear();
        DatingManager.GetInstance().select = null;
        base.Dispose();
    }

    /// <summary>
    /// Costume A is owned and worn, and the progress goes to dating B alone. A costume named in
    /// costumeOwned joins A in the store; naming A itself would only overwrite its entry, because
    /// the initializer assigns by key.
    /// </summary>
    private UIDatingInventory Show(long progress, string? costumeOwned = null)
    {
        Data.girlCharData.Init(new() { ["GCR01"] = new P_GirlChar { leftSec = 86400 * 9, costume = "CTEGCR01A" } });
        Data.costumeData.Init(costumeOwned is null ? new() { ["CTEGCR01A"] = new P_Costume() } : new() { ["CTEGCR01A"] = new P_Costume(), [costumeOwned] = new P_Costume() }, isLobby: true);
        Data.datingData.Init(new() { ["DTGCR01A"] = new P_Dating(), ["DTGCR01B"] = new P_Dating { prog = progress }, ["DTGCR01C"] = new P_Dating() });
        // The selection takes its record out of girlCharData, so that store must be filled first.
        DatingManager.GetInstance().select = new GirlCharInfoData("GCR01", Data.girlCharData.dic["GCR01"]);
        var root = Ui.Canvas("test").Build();
        DatingScreenLayout.Build().SetParent(root, false);
        Host.Step(2);
        return root.Find(SceneDating.SceneName + "/UIDatingInventory")!.GetComponent<UIDatingInventory>()!;
    }

    /// <summary>
    /// Nothing is pressed here, so the opening state is checked too: the panel starts with the
    /// select button of an owned costume and without the collect button.
    /// </summary>
    [Fact]
    public void The_costumes_of_the_character_apart_from_season_ones_are_listed_in_dating_order()
    {
        var inventory = Show(0);

        Assert.Equal(["CTEGCR01A", "CTEGCR01B", "CTEGCR01C"], inventory.list_data.Select(r => r.ID));
        Assert.Equal(3, inventory.list_slot.Count);
        Assert.True(inventory.btn_select!.Node.ActiveSelf);
        Assert.False(inventory.btn_get!.Node.ActiveSelf);
    }

    /// <summary>Each costume card has its picture place above the name, showing the costume's own rectangle of its picture (the table's quarter).</summary>
    [Fact]
    public void Each_costume_card_shows_its_costumes_part_of_the_picture_above_its_name()
    {
        var inventory = Show(0);

        // The cards take quarters of a two by two sheet in list order: index 1 starts at (0.5, 0)
        // and index 2 wraps to (0, 0.5).
        Assert.Equal(
            [new Rect(0f, 0f, 0.5f, 0.5f), new Rect(0.5f, 0f, 0.5f, 0.5f), new Rect(0f, 0.5f, 0.5f, 0.5f)],
            inventory.list_slot.Select(static slot => slot.texture!.UvRect));
        // The layout must be brought up to date before world rectangles are measured. Y grows
        // upward, so the picture's lower edge is compared with the name's upper edge.
        Canvas.ForceUpdateCanvases();
        var card = inventory.list_slot[1];
        var picture = card.texture!.Node.Rect.GetWorldRect();
        var name = card.tf_name!.Node.Rect.GetWorldRect();
        Assert.True(picture.Y >= name.YMax, $"the picture at {picture} reaches the name at {name}");
    }

    /// <summary>
    /// Dating B needs 10. At 4 its collect button shows but is disabled, at 10 it is enabled, and
    /// once costume B is owned the select and full view buttons take its place. The last row
    /// presses C, which is locked while B stands at 4, so neither group of buttons appears.
    /// </summary>
    [Theory]
    [InlineData(4, null, 1, "(4/10)", true, false, false)]
    [InlineData(10, null, 1, "", true, true, false)]
    [InlineData(10, "CTEGCR01B", 1, "", false, false, true)]
    [InlineData(4, null, 2, "", false, false, false)]
    public void The_panel_follows_the_state_of_the_selected_costumes_dating(
        long progress, string? owned, int position, string count, bool collectShown, bool collectEnabled, bool wearShown)
    {
        var inventory = Show(progress, owned);

        inventory.list_slot[position].Press();

        Assert.Equal(collectShown, inventory.btn_get!.Node.ActiveSelf);
        Assert.Equal(collectShown, inventory.reward!.ActiveSelf);
        Assert.Equal(collectEnabled, inventory.btn_get.Interactable);
        Assert.Equal(wearShown, inventory.btn_select!.Node.ActiveSelf);
        Assert.Equal(wearShown, inventory.btn_fillView!.Node.ActiveSelf);
        Assert.Equal(position == 2 && progress < 10, inventory.objLock!.ActiveSelf);
        if (count.Length > 0)
        {
            Assert.Equal(count, inventory.viewDatingMissionInfo!.tf_count!.Content);
        }
    }

    [Theory]
    // The starting costume is owned from the start: its first meeting replays as a collected dating does.
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_collected_dating_offers_its_replay(int position, bool replay)
    {
        var inventory = Show(10, "CTEGCR01B");

        inventory.list_slot[position].Press();

        Assert.Equal(replay, inventory.btn_replay!.Node.ActiveSelf);
    }

    [Fact]
    public void A_collected_dating_marks_its_slot_cleared_when_the_store_changes()
    {
        var inventory = Show(10);
        // Reaching 10 is enough for the clear mark: costume B is not owned yet and nothing has
        // been received.
        Assert.True(inventory.list_slot[1].spr_clear!.ActiveSelf);

        Data.costumeData.Init(new() { ["CTEGCR01A"] = new P_Costume(), ["CTEGCR01B"] = new P_Costume() }, isLobby: true);
        Data.datingData.Init(new() { ["DTGCR01A"] = new P_Dating(), ["DTGCR01B"] = new P_Dating { prog = 10, rcvd = 1 }, ["DTGCR01C"] = new P_Dating() });
        // With B collected, C is unlocked and counts towards its own goal, 0 of 30. No frame is
        // stepped after the stores change, so the press alone must show the new state.
        inventory.list_slot[2].Press();

        Assert.False(inventory.objLock!.ActiveSelf);
        Assert.Equal("(0/30)", inventory.viewDatingMissionInfo!.tf_count!.Content);
    }

    [Fact]
    public void The_completion_effect_plays_only_when_the_shown_dating_finishes_while_the_page_is_open()
    {
        var inventory = Show(4);
        inventory.list_slot[1].Press();
        var mission = inventory.viewDatingMissionInfo!;
        Assert.True(mission.info!.ActiveSelf);

        Data.datingData.Init(new() { ["DTGCR01A"] = new P_Dating(), ["DTGCR01B"] = new P_Dating { prog = 10 }, ["DTGCR01C"] = new P_Dating() });
        Host.Step();
        Assert.Equal(("DTGCR01B", DatingInfoData.STATE.COMPLETE), (mission.prev_id_dating, mission.prev_state));
        Assert.True(mission.complete!.ActiveSelf);
        Assert.True(mission.fx!.ActiveSelf);

        // Going to C and back finds B already complete, so the completion mark shows without the
        // effect, which belongs to the change itself and not to the finished state.
        inventory.list_slot[2].Press();
        inventory.list_slot[1].Press();
        Assert.True(mission.complete.ActiveSelf);
        Assert.False(mission.fx.ActiveSelf);
    }

    [Theory]
    [InlineData("RUBY", 1200, "1,200")]
    [InlineData("COIN", 100000, "100,000")]
    [InlineData("CASH", 5500, "5,500원")]
    public void Only_a_cash_price_carries_the_won_suffix(string type, int amount, string text) =>
        Assert.Equal(text, UIDatingInventory.PriceText(type, amount));
}
