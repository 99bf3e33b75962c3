/*
 * Checks the dating list against changes in the shared stores. Hold writes the held characters,
 * Show builds the list and steps it until its slots exist, and Slot finds one of them by
 * character. The list redraws inside a store's Init, so a test can change a store after Show and
 * assert at once without stepping a frame. The stores, the shop's products, the lobby setting and
 * the selection are shared between tests, and Dispose clears them before the engine goes down.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The dating list: one slot per held or sold character in table order, what each slot shows by the character's
/// state, the alert of a reward waiting, and a press choosing the character.
/// </summary>
public sealed class DatingListTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    /// <summary>
    /// Slots are created from this template, so it must be known before Show builds the list.
    /// </summary>
    public DatingListTests() => Resources.RegisterTemplate(SlotDating.TEMPLATE, SceneDatingListLayout.BuildSlot);

    public override void Dispose()
    {
        // The stores outlive the engine: leave them as this test found them.
        Data.girlCharData.Clear();
        Data.datingData.Clear();
        Data.costumeData.Clear();
        Data.shopDatas.girlchar.Clear();
        Data.settingData.girlchar = null;
        DatingManager.GetInstance().select = null;
        base.Dispose();
    }

    private UIDatingList Show()
    {
        var root = Ui.Canvas("test").Build();
        var screen = SceneDatingListLayout.Build();
        screen.SetParent(root, false);
        // The slots are built at the end of the showing frame.
        Host.Step(2);
        return screen.Find("UIDatingList")!.GetComponent<UIDatingList>()!;
    }

    /// <summary>
    /// Single makes the lookup an assertion as well: it throws when the character has no slot or
    /// has two. A redraw may replace the slots, so tests look a slot up again after each store
    /// change.
    /// </summary>
    private static SlotDating Slot(UIDatingList list, string id_girl) =>
        list.list_slot.Select(slot => slot.GetComponent<SlotDating>()!).Single(slot => slot.data!.id_girl == id_girl);

    /// <summary>
    /// GCR01 gets 3630 seconds, which reads as one hour and zero minutes because the last 30
    /// seconds are dropped; the others get 200 days. Each wears its own A costume, so GCR02 wears
    /// CTEGCR02A. A repeated id would throw in ToDictionary.
    /// </summary>
    private static void Hold(params string[] ids) =>
        Data.girlCharData.Init(ids.ToDictionary(id => id, id => new P_GirlChar { leftSec = id == "GCR01" ? 3630 : 200 * 86400, costume = "CTE" + id + "A" }));

    [Fact]
    public void Held_characters_and_those_the_shop_sells_are_listed_in_table_order_the_rest_not()
    {
        Hold("GCR00", "GCR02");
        var list = Show();
        Assert.Equal(["GCR00", "GCR02"], list.list_data.Select(r => r.id_girl));

        // The product goes straight into the shop's dictionary. The Hold after it repeats the same
        // characters, and its store change is what makes the open list pick up GCR01, placed
        // between the two by table order.
        Data.shopDatas.girlchar["PGCR01A"] = new P_Product { price = "RUBY:100" };
        Hold("GCR00", "GCR02");

        Assert.Equal(["GCR00", "GCR01", "GCR02"], list.list_data.Select(r => r.id_girl));
        Assert.Equal(3, list.list_slot.Count);
    }

    /// <summary>
    /// GCR00 reads as unlimited although Hold gives it 200 days, so its text does not come from the
    /// seconds. GCR02 is on sale but not held.
    /// </summary>
    public static TheoryData<string, string, bool> States => new()
    {
        { "GCR00", ViewDatingLeftSec.Unlimited, true },
        { "GCR01", "1시간 0분", true },
        { "GCR02", ViewDatingLeftSec.NotOwned, false },
    };

    /// <summary>
    /// The limit is 3650 days, itself included: one day less is counted out in days and hours.
    /// GCR00 is held without any seconds, so the text under test is that of GCR01 alone.
    /// </summary>
    [Theory]
    [InlineData(100L * 365 * 86400, ViewDatingLeftSec.Unlimited)]
    [InlineData(3650L * 86400, ViewDatingLeftSec.Unlimited)]
    [InlineData(3649L * 86400, "3649일 0시간")]
    [InlineData(200L * 86400, "200일 0시간")]
    public void A_hold_without_end_reads_as_the_default_characters_does(long leftSec, string shown)
    {
        Data.girlCharData.Init(new() { ["GCR00"] = new P_GirlChar { costume = "CTEGCR00A" }, ["GCR01"] = new P_GirlChar { leftSec = leftSec, costume = "CTEGCR01A" } });

        var slot = Slot(Show(), "GCR01");

        Assert.Equal(shown, slot.viewDatingLeftSec!.tf_leftSec!.Content);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void A_slot_shows_name_age_and_time_left_bright_while_held_dimmed_otherwise(string id_girl, string left, bool bright)
    {
        // GCR02 is not held, so it needs this product to be listed at all; without it Slot would
        // throw for the third row.
        Data.shopDatas.girlchar["PGCR02A"] = new P_Product { price = "RUBY:100" };
        Hold("GCR00", "GCR01");

        var slot = Slot(Show(), id_girl);

        var row = TableManager.GetInstance().TABLE_GIRL.Single(r => r.ID == id_girl);
        Assert.Equal(row.NAME, slot.tf_title!.Content);
        Assert.Equal(LocalizingManager.GetStr("dating_age", row.AGE), slot.tf_age!.Content);
        Assert.Equal(left, slot.viewDatingLeftSec!.tf_leftSec!.Content);
        Assert.Equal(bright ? SlotDating.ActivePlate : SlotDating.InactivePlate, slot.spr_title!.Color);
        Assert.Equal(!string.IsNullOrEmpty(row.LABEL), slot.spr_collaboration!.ActiveSelf);
    }

    /// <summary>
    /// The rows cover the cards at indexes 0 to 2, whose characters stand at the lstCharPos entry
    /// of the same index. Only the first bubble opens to the right.
    /// </summary>
    [Theory]
    // The first card's bubble opens to the right, 130 from its tail; the second's body stands 10 into its left side.
    [InlineData(0, true, 130f)]
    [InlineData(1, false, 10f)]
    [InlineData(2, false, 0f)]
    public void Each_card_places_its_character_and_its_bubble_by_its_position_in_the_list(int index, bool right, float bodyX)
    {
        Hold("GCR00", "GCR01", "GCR02");
        var slot = Show().list_slot[index].GetComponent<SlotDating>()!;
        var character = slot.interactionGirlChar!;

        // The text has to be set before anything is measured, because the label's width enters the
        // expected position: in right mode a label 80 wide would start at -10 - 80 = -90, in left
        // mode at -10 whatever its width.
        character.viewBubble!.Init("안녕하세요");

        var bubble = character.viewBubble;
        var label = bubble.tf!.Node.Rect;
        Assert.Equal(UIDatingList.lstCharPos[index], character.Node.LocalPosition.X);
        Assert.Equal(right, bubble.isRight);
        Assert.Equal(new System.Numerics.Vector2(bodyX, 0f), bubble.go!.Rect.AnchoredPosition);
        // The text starts the list's gap of 10 away from the tail, mirrored back in right mode.
        Assert.Equal(right ? -UIDatingList.BubbleSpace - label.SizeDelta.X : -UIDatingList.BubbleSpace, label.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_alert_lights_when_a_dating_finishes_and_goes_out_once_its_costume_is_collected()
    {
        Hold("GCR00", "GCR01");
        var list = Show();
        Assert.False(Slot(list, "GCR01").spr_alert!.ActiveSelf);

        Data.datingData.Init(new() { ["DTGCR01A"] = new P_Dating(), ["DTGCR01B"] = new P_Dating { prog = 10 } });
        Assert.True(Slot(list, "GCR01").spr_alert!.ActiveSelf);
        Assert.False(Slot(list, "GCR00").spr_alert!.ActiveSelf);

        // Owning the costume is what puts the alert out: the dating store still holds B at 10 with
        // nothing received.
        Data.costumeData.Init(new() { ["CTEGCR01B"] = new P_Costume() }, isLobby: true);
        Assert.False(Slot(list, "GCR01").spr_alert!.ActiveSelf);
    }

    [Fact]
    public void The_lobby_character_carries_the_mark_and_a_press_chooses_the_character()
    {
        // The lobby character is set before the list is first drawn, so its slot carries the mark
        // from the start.
        Data.settingData.girlchar = "GCR01";
        Hold("GCR00", "GCR01");
        var list = Show();
        Assert.True(Slot(list, "GCR01").objSelect!.ActiveSelf);
        Assert.False(Slot(list, "GCR00").objSelect!.ActiveSelf);

        Slot(list, "GCR01").Press();

        Assert.Equal("GCR01", DatingManager.GetInstance().select!.id_girl);
    }

    [Fact]
    public void A_tap_on_a_slots_character_chooses_it_in_its_worn_costume()
    {
        Hold("GCR00", "GCR02");
        var list = Show();
        var character = Slot(list, "GCR02").interactionGirlChar!;
        Assert.Equal(("GCR02", "CTEGCR02A"), (character.id_girl, character.id_costume));

        // The press goes to the character's own button and not to the slot, so this path has to
        // make the selection by itself.
        character.GetComponent<Button>()!.Press();

        Assert.Equal("GCR02", DatingManager.GetInstance().select!.id_girl);
        Assert.Equal(InteractionCharacter.CLICK_TYPE.UI_SOUND, character.clickType);
    }

    [Fact]
    public void While_costume_changes_are_awaited_a_store_change_does_not_redraw()
    {
        Hold("GCR00");
        var list = Show();
        // The count is used up by store changes: from 2, the first Hold leaves the single slot as
        // it was and the second draws both characters.
        DatingManager.GetInstance().changeCostume = 2;

        Hold("GCR00", "GCR01");
        Assert.Single(list.list_slot);

        Hold("GCR00", "GCR01");
        Assert.Equal(2, list.list_slot.Count);
    }
}
