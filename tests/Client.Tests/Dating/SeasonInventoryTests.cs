/*
 * Fills the shared game data for one character, opens the dating screen and checks its season tab.
 * Show sets what is owned, sold and held before it builds the screen, and OpenSeason then presses
 * the season button and returns the page. A costume is listed if it is owned or on sale, and the
 * panel offers wearing or buying accordingly. Screen and page keep in step through a broadcast
 * event, which the last two tests send or count. Dispose empties the shared data, the stored alert
 * and the selected character.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The dating screen's season tab: which season costumes it lists, their price from the shop's character group,
/// what the panel offers for an owned, a sold and an expired costume, and the page rebuilt after a purchase.
/// </summary>
public sealed class SeasonInventoryTests : HostTest
{
    private const string Season = "CTEGCR01S";
    private const string Product = "cl_costume_CTEGCR01S";

    private static WebServerData Data => WebServerData.GetInstance();

    /// <summary>
    /// The template for a costume slot must be registered before a page fills its list with slots.
    /// </summary>
    public SeasonInventoryTests() => Resources.RegisterTemplate(DatingScreenLayout.SlotCostumeTemplate, DatingScreenLayout.BuildSlot);

    public override void Dispose()
    {
        Data.girlCharData.Clear();
        Data.datingData.Clear();
        Data.costumeData.Clear();
        Data.shopDatas.girlchar.Clear();
        Data.settingData.girlchar = null;
        StoredSettingsManager.SetString(StoredSettingType.LOBBY_SEASON_COSTUME, "");
        DatingManager.GetInstance().select = null;
        base.Dispose();
    }

    /// <summary>
    /// The costume stands second in the product's list, behind some chips, so a lookup that reads
    /// only the first item would miss it.
    /// </summary>
    private static P_Product Selling(string costume, string price) =>
        new() { price = price, opts = new() { ["PRODUCT"] = "CHIP:100,COSTUME:" + costume } };

    private static Dictionary<string, P_Costume> Costumes(bool season) =>
        season ? new() { ["CTEGCR01A"] = new P_Costume(), [Season] = new P_Costume() } : new() { ["CTEGCR01A"] = new P_Costume() };

    /// <summary>
    /// The character is always selected, but is among the held ones only when held is true, which
    /// is how an expired character is set up. The data goes in before the layout is built because
    /// the screen reads it while starting.
    /// </summary>
    private SceneDating Show(bool owned, bool sold, bool held = true)
    {
        if (held)
        {
            Data.girlCharData.Init(new() { ["GCR01"] = new P_GirlChar { leftSec = 86400 * 9, costume = "CTEGCR01A" } });
        }
        Data.costumeData.Init(Costumes(owned), isLobby: true);
        Data.datingData.Init(new() { ["DTGCR01A"] = new P_Dating(), ["DTGCR01B"] = new P_Dating(), ["DTGCR01C"] = new P_Dating() });
        if (sold)
        {
            Data.shopDatas.girlchar[Product] = Selling(Season, "RUBY:30");
        }
        DatingManager.GetInstance().select = new GirlCharInfoData("GCR01", new P_GirlChar { leftSec = 86400 * 9, costume = "CTEGCR01A" });
        var root = Ui.Canvas("test").Build();
        DatingScreenLayout.Build().SetParent(root, false);
        Host.Step(2);
        return root.Find(SceneDating.SceneName)!.GetComponent<SceneDating>()!;
    }

    private UIDatingSpecialInventory OpenSeason(SceneDating screen)
    {
        screen.btnSeason!.OnClick.Invoke();
        Host.Step(2);
        return screen.specialInventory!.GetComponent<UIDatingSpecialInventory>()!;
    }

    /// <summary>
    /// When several products sell the costume the last one wins, so 30 and then 50 gives 50. An
    /// amount that is no number reads as 0. A price without an asset name before a colon leaves the
    /// result empty, even when a valid product follows it, as the fifth row shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "RUBY:30" }, "30")]
    [InlineData(new[] { "RUBY:30", "RUBY:50" }, "50")]
    [InlineData(new[] { "RUBY:lots" }, "0")]
    [InlineData(new[] { "30" }, "")]
    [InlineData(new[] { "RUBY:30", "30", "RUBY:50" }, "")]
    [InlineData(new string[0], "")]
    public void A_season_costume_is_priced_by_the_last_product_selling_it(string[] prices, string price)
    {
        for (int i = 0; i < prices.Length; i++)
        {
            Data.shopDatas.girlchar["p" + i] = Selling(Season, prices[i]);
        }
        // Added last and for another costume, so its 99 would appear if the search did not compare
        // costumes.
        Data.shopDatas.girlchar["other"] = Selling("CTEGCR02S", "RUBY:99");

        Assert.Equal(price, UIDatingSpecialInventory.GetPrice(Season));
    }

    [Theory]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(false, false, false, false, false)]
    public void The_season_tab_lists_an_owned_or_sold_costume_and_offers_wear_or_buy(bool owned, bool sold, bool tab, bool wear, bool buy)
    {
        var screen = Show(owned, sold);

        Assert.Equal(tab, screen.toggleSeason!.ActiveSelf);
        if (!tab)
        {
            return;
        }
        var page = OpenSeason(screen);
        Assert.False(screen.inventory!.ActiveSelf);
        Assert.Equal([Season], page.list_data.Select(row => row.ID));
        // The wear button counts as offered only when it is both visible and pressable; for an
        // expired character it is visible but disabled.
        Assert.Equal(wear, page.btn_select!.Node.ActiveSelf && page.btn_select.Interactable);
        Assert.Equal(buy, page.btn_skip_pay!.Node.ActiveSelf);
        Assert.Equal(sold ? "30" : "", page.tf_pay!.Content);
    }

    [Fact]
    public void An_owned_costume_of_a_character_no_longer_held_cannot_be_worn()
    {
        var screen = Show(owned: true, sold: false, held: false);

        var page = OpenSeason(screen);

        Assert.True(page.btn_select!.Node.ActiveSelf);
        Assert.False(page.btn_select.Interactable);
        Assert.Equal(LocalizingManager.GetStr("season_costume_expiration_info"), page.lbInfo!.Content);
    }

    [Fact]
    public void Wearing_a_new_season_costume_clears_its_alert()
    {
        var screen = Show(owned: true, sold: false);
        // Storing the costume's name marks it as new. The screen is already built, so Display is
        // called to make it show the alert.
        StoredSettingsManager.SetString(StoredSettingType.LOBBY_SEASON_COSTUME, Season);
        screen.Display();
        Assert.True(screen.alertSeason!.ActiveSelf);
        var page = OpenSeason(screen);

        page.btn_select!.OnClick.Invoke();
        // The event is sent by hand to make the screen look at the stored alert again, which
        // wearing the costume has just cleared.
        Messenger.Broadcast(UIDatingSpecialInventory.TabUpdateEvent);

        Assert.False(StoredSettingsManager.IsAlertSeasonCostume("GCR01"));
        Assert.False(screen.alertSeason.ActiveSelf);
    }

    [Fact]
    public void A_bought_costume_moves_the_page_to_wearing_and_tells_the_screen()
    {
        var screen = Show(owned: false, sold: true);
        var page = OpenSeason(screen);
        var updates = 0;
        Action counted = () => updates++;
        Messenger.AddListener(UIDatingSpecialInventory.TabUpdateEvent, counted);

        // Refilling the costume data with the season costume added is what a purchase amounts to
        // here. The page has to notice it by itself, as nothing else is called.
        Data.costumeData.Init(Costumes(season: true), isLobby: true);
        // Removed before the checks, so that a failing one cannot leave the listener registered
        // for later tests.
        Messenger.RemoveListener(UIDatingSpecialInventory.TabUpdateEvent, counted);

        Assert.Equal(1, updates);
        Assert.False(page.btn_skip_pay!.Node.ActiveSelf);
        Assert.True(page.btn_select!.Node.ActiveSelf);
        Assert.True(page.btn_select.Interactable);
        // The slots are rebuilt rather than added to, so one costume still has one slot.
        Assert.Single(page.list_slot);
    }
}
