/*
 * Checks the card pack page from the pack store to its rows, and a choice from the button to the
 * reply. Hold writes the pack in use and the held packs from a short text, OpenBag builds the
 * page, and Cards reads its row components in list order. Rows are read anew after a reply,
 * because the pack in use moves to the front. One test leaves the page aside and compares the
 * drawn back designs themselves.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Bag;

/// <summary>
/// The bag's card pack page from the card pack store: the pack in use first and marked, the others in the store's
/// order, each named as a player reads it (its id when the language file has no name for it), each pack's time left in one unit (none for a pack held for good), and a choice sent as a settings change.
/// </summary>
public sealed class CardPageTests : CardBagTest
{
    private static List<myCardItem> Cards() => Rows("UiInboxCard").Select(row => row.GetComponent<myCardItem>()!).ToList();

    /// <summary>
    /// Packs are written as id:seconds pairs, so "CP00:-1,CP01:7200" gives two entries, with -1 for
    /// one held for good. Dropping empty entries lets "" mean no packs; otherwise the missing
    /// seconds would throw.
    /// </summary>
    private static void Hold(string? current, string packs)
    {
        var hub = WebServerData.GetInstance();
        hub.settingData.cardpack = current;
        hub.cardPackData.Init(packs.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(pack => pack.Split(':'))
            .ToDictionary(pack => pack[0], pack => long.Parse(pack[1]), StringComparer.Ordinal));
    }

    /// <summary>
    /// Times are cut to the largest whole unit: 90000 seconds is a day and an hour and shows as one
    /// day. CP02 has no name and shows its id. When the pack in use is not held (CP09) or is null,
    /// no row is marked and the store's order stays.
    /// </summary>
    [Theory]
    [InlineData("CP01", "CP00:-1,CP01:7200,CP02:90000", "CP01 CP00 CP02", "카드팩 1|기본 카드|CP02", "2시간||1일", "Y N N")]
    [InlineData("CP00", "CP00:-1,CP01:59", "CP00 CP01", "기본 카드|카드팩 1", "|59초", "Y N")]
    [InlineData("CP09", "CP00:-1,CP01:604800", "CP00 CP01", "기본 카드|카드팩 1", "|7일", "N N")]
    [InlineData(null, "CP02:60,CP00:-1", "CP02 CP00", "CP02|기본 카드", "1분|", "N N")]
    public void The_page_lists_the_held_packs_with_the_one_in_use_first_and_marked(string? current, string packs, string order, string names, string times, string selected)
    {
        Hold(current, packs);

        OpenBag("06_card");

        var rows = Cards();
        Assert.Equal(order.Split(' '), rows.Select(row => row._currKey));
        Assert.Equal(names.Split('|'), rows.Select(row => row.lbName!.Content));
        Assert.Equal(times.Split('|'), rows.Select(row => row.lbTime!.Content));
        Assert.Equal(selected.Split(' ').Select(mark => mark == "Y"), rows.Select(row => row.IsSelected));
        // The select button is the opposite of the mark: the pack in use cannot be chosen again
        // from its row.
        Assert.Equal(selected.Split(' ').Select(mark => mark == "N"), rows.Select(row => row.btnSelect!.Node.ActiveSelf));
        Assert.Equal(order.Split(' ').Select(ArtNames.CardPack), rows.Select(row => row.imgBack!.SpriteName));
    }

    [Fact]
    public void Each_pack_shows_a_back_design_of_its_own()
    {
        var backs = new[] { "CP00", "CP01", "CP02" }.Select(pack => ArtLibrary.Draw(ArtNames.CardPack(pack))).ToList();

        Assert.All(backs, Assert.NotNull);
        // CP00 is expected to match the standard back and CP01 to differ, both judged by the
        // number of shapes; the bare prefix without a pack id draws nothing.
        Assert.Equal(ArtLibrary.Draw(ArtNames.CardBack)!.Shapes.Count, backs[0]!.Shapes.Count);
        Assert.NotEqual(backs[0]!.Shapes.Count, backs[1]!.Shapes.Count);
        Assert.Null(ArtLibrary.Draw(ArtNames.CardPackPrefix));
    }

    [Fact]
    public void With_no_pack_the_page_shows_its_empty_look()
    {
        Hold(null, "");

        OpenBag("06_card");

        Assert.True(Page("UiInboxCard").Find("NoData")!.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr("mybag_card_null"), TextAt(Page("UiInboxCard"), "NoData/Label"));
    }

    [Fact]
    public void Choosing_a_pack_sends_the_settings_change_and_the_reply_moves_it_first()
    {
        Hold("CP00", "CP00:-1,CP01:7200");
        // The reply updates both stores at once. The 7100 seconds differ from the 7200 held
        // before, so the row changes from two hours to one, which shows the time comes from the
        // reply.
        var reply = new JsonObject
        {
            ["C_SettingData"] = new JsonObject { ["CARDPACK"] = "CP01" },
            ["C_CardPackData"] = new JsonObject { ["CP00"] = -1, ["CP01"] = 7100 },
        };
        Reply("ToS_CHANGE_SETTING", "ToC_CHANGE_SETTING|" + reply.ToJsonString());
        OpenBag("06_card");

        // The second row is CP01, as CP00 is in use and listed first.
        Click(Cards()[1].btnSelect!.Node);
        Host.Step(6);

        Assert.Equal("CP01", (string?)LastBody("ToS_CHANGE_SETTING")!["changeSettingDatas"]!["CARDPACK"]);
        Assert.Equal("CP01", WebServerData.GetInstance().settingData.cardpack);
        Assert.Equal(["CP01", "CP00"], Cards().Select(row => row._currKey));
        Assert.Equal(["1시간", ""], Cards().Select(row => row.lbTime!.Content));
        Assert.True(Cards()[0].IsSelected);
    }
}
