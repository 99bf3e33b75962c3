/*
 * Covers the character page through the bag, then the static helpers and a card pack row without
 * it. Own fills the character store and the id in use before OpenBag, and Girls reads the rows in
 * list order. The choice test follows the path from the apply button to the settings request and
 * back through the reply to a new row order. The card pack row is built by hand from plain nodes,
 * so its SetData and click handler can be called in states the page does not offer.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Bag;

/// <summary>
/// The bag's character page and its rows from the character store, and the card pack row: the one in use first and
/// marked, times in one unit, the generated picture by its built-in name, and a choice sent as a settings change.
/// </summary>
public sealed class CharacterPageTests : CardBagTest
{
    /// <summary>
    /// Keys must be unique, since ToDictionary throws on a repeat; calling it with null and no
    /// characters gives the empty page.
    /// </summary>
    private static void Own(string? current, params (string Key, long LeftSec)[] girls)
    {
        var hub = WebServerData.GetInstance();
        hub.settingData.girlchar = current;
        hub.girlCharData.Init(girls.ToDictionary(girl => girl.Key, girl => new P_GirlChar { leftSec = girl.LeftSec }, StringComparer.Ordinal));
    }

    private static List<mygirlItem> Girls() => Rows("UiInboxGirl").Select(row => row.GetComponent<mygirlItem>()!).ToList();

    [Fact]
    public void The_page_lists_the_owned_characters_with_the_one_in_use_first_and_marked()
    {
        // GCR02 is last in the store but in use, so it leads; the other two follow as stored. The
        // three times fall into days, hours and seconds, one unit each.
        Own("GCR02", ("GCR00", 3 * 86400), ("GCR01", 7200), ("GCR02", 59));

        OpenBag("05_girl");

        var rows = Girls();
        Assert.Equal(["세라", "하나", "유리"], rows.Select(row => row.lbName!.Content));
        Assert.Equal(["59초", "3일", "2시간"], rows.Select(row => row.lbRemainTime!.Content));
        Assert.Equal([true, false, false], rows.Select(row => row.isSelected));
        Assert.False(rows[0].btnApply!.Node.ActiveSelf);
        Assert.True(rows[1].btnApply!.Node.ActiveSelf);
        Assert.Equal(mygirlItem.PictureWidth, rows[1].imgGirl!.Node.Rect.SizeDelta.X);
        Assert.Same(Sprites.Get(mygirlItem.PictureName("GCR00")).Texture, rows[1].imgGirl!.Texture);
        // A missing picture would also return a sprite, so the flag is checked to be sure that a
        // real one was found.
        Assert.False(Sprites.Get(mygirlItem.PictureName("GCR00")).IsPlaceholder);
    }

    [Fact]
    public void A_character_held_without_end_reads_as_in_the_dating_list()
    {
        // A hundred years reads as unlimited while 200 days is still counted. The L suffix is
        // needed: 100 * 365 * 86400 is 3,153,600,000, which does not fit an int.
        Own("GCR00", ("GCR00", 100L * 365 * 86400), ("GCR01", 200L * 86400));

        OpenBag("05_girl");

        Assert.Equal([Cardlume.Dating.ViewDatingLeftSec.Unlimited, "200일"], Girls().Select(row => row.lbRemainTime!.Content));
    }

    [Fact]
    public void With_no_character_the_page_shows_its_empty_look()
    {
        Own(null);

        OpenBag("05_girl");

        Assert.True(Page("UiInboxGirl").Find("NoData")!.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr("mybag_girl_null"), TextAt(Page("UiInboxGirl"), "NoData/Label"));
    }

    [Fact]
    public void Choosing_a_character_sends_the_settings_change_and_the_reply_moves_it_first()
    {
        Own("GCR00", ("GCR00", 100), ("GCR01", 100));
        // The reply holds settings alone, so the owned characters stay as they were and just the
        // one in use changes.
        Reply("ToS_CHANGE_SETTING", "ToC_CHANGE_SETTING|" + new JsonObject { ["C_SettingData"] = new JsonObject { ["GIRLCHAR"] = "GCR01" } }.ToJsonString());
        OpenBag("05_girl");

        Click(Girls()[1].btnApply!.Node);
        Host.Step(6);

        Assert.Equal("GCR01", (string?)LastBody("ToS_CHANGE_SETTING")!["changeSettingDatas"]!["GIRLCHAR"]);
        Assert.Equal(["유리", "하나"], Girls().Select(row => row.lbName!.Content));
        Assert.True(Girls()[0].isSelected);
    }

    /// <summary>
    /// GCR99 is owned but has no name in the table, so the row shows the key itself.
    /// </summary>
    [Theory]
    [InlineData("GCR00", "하나")]
    [InlineData("GCR02", "세라")]
    [InlineData("GCR99", "GCR99")]
    public void A_character_row_is_named_as_the_dating_list_names_it_and_by_its_id_when_the_table_does_not_know_it(string key, string name)
    {
        Own(key, (key, 100));

        OpenBag("05_girl");

        Assert.Equal([name], Girls().Select(row => row.lbName!.Content));
    }

    /// <summary>
    /// The first two characters are dropped and the rest follows a fixed GCR: "GCR00" leaves "R00"
    /// and gives GCRR00_ICN, and "XXR00" gives the same. A key too short to have a third character
    /// leaves nothing and must not throw.
    /// </summary>
    [Theory]
    [InlineData("GCR00", "01_textures/shop/GCRR00_ICN")]
    [InlineData("XXR00", "01_textures/shop/GCRR00_ICN")]
    [InlineData("G", "01_textures/shop/GCR_ICN")]
    public void A_character_picture_is_named_by_its_key_from_the_third_character_on(string key, string name) =>
        Assert.Equal(name, mygirlItem.PictureName(key));

    /// <summary>
    /// The rest below the largest unit is cut off, so 61 seconds is one minute; zero and negative
    /// times give an empty text.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3600, "2일")]
    [InlineData(3600, "1시간")]
    [InlineData(61, "1분")]
    [InlineData(1, "1초")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void A_time_shows_in_its_largest_unit(long seconds, string text) => Assert.Equal(text, myCardItem.getTime(seconds));

    [Fact]
    public void A_card_pack_row_shows_its_pack_and_sends_its_choice_unless_it_is_in_use()
    {
        // The children carry the names the row looks up, and the row component is added last, when
        // they are all in place.
        var row = new Node("MyCardItem");
        new Node("selected", row);
        new Node("name", row).AddComponent<Text>();
        new Node("time", row).AddComponent<Text>();
        new Node("btnSelect", row).AddComponent<Button>();
        var card = row.AddComponent<myCardItem>();

        card.SetData("CP01", 7200, "CP00");
        // The row shows CP01 while CP00 is in use, so this press is the one that sends a change.
        card.btnSelect!.Press();
        card.SetData("CP00", 0, "CP00");
        // The button is hidden for the pack in use, so the handler is called directly to show that
        // it sends nothing by itself either; the count below stays at one.
        card.onclickApply();
        Host.Step(4);

        Assert.Equal(1, Count("ToS_CHANGE_SETTING"));
        Assert.Equal("CP01", (string?)LastBody("ToS_CHANGE_SETTING")!["changeSettingDatas"]!["CARDPACK"]);
        Assert.True(card.IsSelected);
        Assert.False(card.btnSelect.Node.ActiveSelf);
        Assert.Equal(("기본 카드", ""), (card.lbName!.Content, card.lbTime!.Content));
    }
}
