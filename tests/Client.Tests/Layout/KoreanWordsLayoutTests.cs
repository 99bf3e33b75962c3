/*
 * Gathers the words that widgets of the client would show and fails when an English word is left
 * among them. Each row of Widgets pairs a label with a delegate that yields lines of the form
 * "node name: words"; some build a layout and read its text components and drawn pictures, others
 * call the function that makes a single text. The constructor has the host, the localized strings
 * and the art set up before the theory calls a row's delegate. The theory then cuts the name off
 * each line, drops markup tags and looks for runs of Latin letters outside a short list of names.
 */
using System.Text.RegularExpressions;
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Rewards;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The buy panels, the bars, the lobby's top bar, the start screen, the profile edit popup, the card tables, the option popups, the card lobby's event list, the free-coin station and the timers read in the client's language.</summary>
public sealed class KoreanWordsLayoutTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the host is started by the time the
    /// strings and the art are installed. xUnit makes a new instance of the class for each test
    /// case, so each row starts a host of its own.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public KoreanWordsLayoutTests()
    {
        // Has to come before a row's delegate is called: several rows fetch their words through
        // LocalizingManager at that moment, not when the table of rows is made.
        LocalizingManagerSlot.Fill();
        // As the client's start installs them: the art library's pictures.
        Cardlume.Core.Art.ArtLibrary.Install();
    }

    /// <summary>
    /// xUnit calls this after each case, so the host must outlive the reading of the texts. It
    /// does, because the theory turns the lazy sequence into a list before it returns.
    /// </summary>
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the widget under a new canvas made for this call and hands back what Build returns
    /// for the widget, so a caller searches from the widget downwards and not from the canvas.
    /// </summary>
    private static Node Place(UiNode node) => node.Build(Ui.Canvas("words_canvas").Build());

    /// <summary>The widget's texts, and the words printed in its generated pictures, each after its node's name.</summary>
    private static IEnumerable<string> Texts(Node node) =>
        node.GetComponentsInChildren<Text>(includeInactive: true).Select(static text => text.Node.Name + ": " + text.PlainText)
            .Concat(PrintedWords(node));

    /// <summary>The words drawn into the generated pictures under the node (a stand-in for a missing picture prints its name: not read).</summary>
    internal static IEnumerable<string> PrintedWords(Node node) =>
        node.GetComponentsInChildren<Image>(includeInactive: true)
            .SelectMany(static image => (image.ActiveSprite is { IsPlaceholder: false } sprite ? sprite.Texture.Drawing?.Shapes ?? [] : [])
                .Where(static shape => shape.Kind == VectorShapeKind.Text)
                .Select(shape => image.Node.Name + " (picture): " + shape.Text));

    /// <summary>
    /// Builds the whole in-game mission layer, then narrows to the node that carries
    /// ViewInGameRank, so the row judges the badge alone and not the layer's other texts. Single
    /// throws if the layer has no such component or more than one; inactive nodes are searched too.
    /// </summary>
    private static Node RankBadge() =>
        Place(InGameMissionLayout.Layer(86f)).GetComponentsInChildren<ViewInGameRank>(includeInactive: true).Single().Node;

    /// <summary>The words printed on a felt picture of the card tables.</summary>
    private static IEnumerable<string> FeltWords(string picture) =>
        (Cardlume.CardRooms.PokerArt.Resolve(picture) ?? Cardlume.Holdem.HoldemArt.Resolve(picture))!.Texture.Drawing!.Shapes
            .Where(static shape => shape.Kind == VectorShapeKind.Text).Select(shape => picture + " (picture): " + shape.Text);

    /// <summary>The shown texts of a lounge entry card set to one game.</summary>
    private static IEnumerable<string> LoungeCard(LOUNGE_ENTER_TYPE type)
    {
        // The card shows the entry as its table's lounge entry gives it.
        if (!Cardlume.CardRooms.CardTables.All.Any())
        {
            // Registers only when the list of tables is empty, so a case that runs after the
            // tables are filled leaves them as they are.
            Cardlume.Client.Tests.Core.CardTablesOfTheBuild.Register();
        }
        var card = Cardlume.CardLobby.ChannelButtonLayout.Lounge();
        card.SetParent(Ui.Canvas("words_canvas").Build());
        // The card is given its game before its texts are read; the type passed here is the only
        // thing that differs between the lounge rows.
        card.GetComponent<BtnChannelLounge>()!.Init(type, null);
        // Unlike Texts, this leaves out inactive nodes and does not read words printed in
        // pictures. Parts that are hidden on this game's card therefore cannot fail its row.
        return card.GetComponentsInChildren<Text>().Select(static text => text.Node.Name + ": " + text.PlainText);
    }

    /// <summary>The card lobby's event list with a cell for each event it offers: the cells' texts and the words printed in each drawn banner.</summary>
    private static IEnumerable<string> EventList()
    {
        Cardlume.CardLobby.Events.EventArt.Install();
        var list = Cardlume.CardLobby.Events.PopLobbyEventsLayout.Build();
        list.SetParent(Ui.Canvas("words_canvas").Build());
        list.SetActive(true);
        // Inactive cells are included because the loop below switches each one on itself.
        var cells = list.GetComponentsInChildren<Cardlume.CardLobby.Events.ListItemEventBanner>(includeInactive: true);
        var ids = Cardlume.CardLobby.Events.PopLobbyEvents.EventIds;
        var banners = new List<string>();
        // Cells and event ids are paired by index, so the layout must hold at least as many cells
        // as there are ids: with 5 ids and 4 cells, cells[4] would throw. Cells beyond the last id
        // get no data, yet Texts still reads them.
        for (int i = 0; i < ids.Length; i++)
        {
            // One picture name serves both the cell's data and the lookup below, so the banner
            // that is read is the one the cell is told to show.
            var image = Cardlume.CardLobby.Events.EventArt.BannerPrefix + ids[i];
            cells[i].Node.SetActive(true);
            cells[i].SetData(new Cardlume.Net.P_EventBanner { image = image, type = "EVENT", link = ids[i] });
            // Reads the drawing straight from EventArt and does not depend on what sprite the cell
            // holds at this moment. If the name resolves to nothing, or to a picture without a
            // drawing, this throws, so a banner that cannot be read fails the row instead of
            // passing with no words.
            banners.AddRange(Cardlume.CardLobby.Events.EventArt.Resolve(image)!.Texture.Drawing!.Shapes
                .Where(static shape => shape.Kind == VectorShapeKind.Text).Select(shape => image + " (picture): " + shape.Text));
        }
        // The list's texts are collected only now, after the cells have their data. A banner that
        // a cell also shows as its sprite can appear twice, which only makes a failure message
        // longer.
        return Texts(list).Concat(banners).ToList();
    }

    // An option popup as the client registers it (its game names come from the tables' definitions), on a canvas.
    private static IEnumerable<string> OptionPopup(string template)
    {
        // Registration comes first because the popup is then created by its template path,
        // PopupManager.PATH plus the name, and not by calling a layout class directly.
        Cardlume.Client.Tests.Core.TestClient.Register();
        return Texts(Resources.InstantiateTemplate(PopupManager.PATH + template, Ui.Canvas("words_canvas").Build())!);
    }

    /// <summary>
    /// The rows hold delegates, not finished texts, because this table is read before a test
    /// instance exists; building widgets here would run without the host. A row that calls a text
    /// function directly writes its own "name: " in front, since the theory cuts each line just
    /// after its first ": ". A new row must keep that form: without the separator IndexOf gives -1,
    /// and only the first character would be cut.
    /// </summary>
    public static TheoryData<string, Func<IEnumerable<string>>> Widgets => new()
    {
        { "the lobby's option popup", static () => OptionPopup("pop_optionLobby") },
        { "a machine's option popup", static () => OptionPopup("pop_optionSlot") },
        { "a table replay's option popup", static () => OptionPopup("pop_optionReplay") },
        { "a machine replay's option popup", static () => OptionPopup("pop_optionReplaySlot") },
        { "the Baccarat table's option popup", static () => OptionPopup("pop_optionBaccarat") },
        { "the Blackjack table's option popup", static () => OptionPopup("pop_optionBlackjack") },
        { "the Baccarat table's emoticon button", static () => Texts(Place(Cardlume.Baccarat.BaccaratOverlay.EmoticonButton())) },
        { "the machine's buy panel", static () => Texts(Place(SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(400f, 0f))) },
        { "the all-ways bar's top line", static () => ["txtMainInfo: " + SlotTextData.playing_all_ways] },
        { "the lobby top bar's shop corner", static () => Texts(Place(LobbyTopUIShopLayout.ShopCorner())) },
        { "the card lobby's jackpot ticker", static () => Texts(Place(JackpotTickerLayout.Ticker())) },
        { "the replay bar", static () => Texts(SlotCasinoLayout.ReplayBar()) },
        { "the slot room list's title", static () => Texts(SlotRoomListLayout.Build().Find("title")!) },
        { "the start screen", static () => Texts(SceneIntroLayout.Build()) },
        { "the rank badge", static () => ["tf_rank: " + ViewInGameRank.RankText(2)] },
        { "the rank badge's game icons", static () => Texts(RankBadge()) },
        { "the mission reset timer", static () => ["tf_time: " + SceneMission.LeftClock(new TimeSpan(22, 51, 41)) + " " + LocalizingManager.GetStr(SceneMission.LeftTimeKey)] },
        { "the big-win banners", static () => { SlotHudArt.Install(); return Texts(Place(SlotWinPopupLayout.BigWin<PopBigWin>())); } },
        { "the free-spin big-win banners", static () => { SlotHudArt.Install(); return Texts(Place(SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin>())); } },
        { "the profile edit popup", static () => Texts(Cardlume.Social.PopProfileEditLayout.Build()) },
        {
            "the profile edit popup's avatar goals and count", static () =>
            [
                "tf_goal: " + Cardlume.Social.UIAvatarList.Goal(new TableRowAvatar { UNLOCKLEVEL = 5 }),
                "tf_goal: " + Cardlume.Social.UIAvatarList.Goal(new TableRowAvatar { ATTEND = 7 }),
                "tf_unlocked: " + Cardlume.Social.UIAvatarList.UnlockedText(3, 10),
            ]
        },
        { "the seven-card poker table", static () => Texts(Place(Cardlume.Poker.SceneInGamePokerLayout.Table())) },
        { "the Baduki table", static () => Texts(Place(Cardlume.Poker.SceneInGameBadukiLayout.Table())) },
        { "the Hold'em table", static () => Texts(Place(Cardlume.Holdem.SceneInGameHoldemLayout.Table())) },
        {
            "the Hold'em seat's action words", static () =>
                Enum.GetValues<Quenzor.Protocol.BettingType>().Select(static type => "tf_state: " + Cardlume.Holdem.HD_Playarea.BetName(type))
        },
        {
            "the Hold'em table's rule badge and room number", static () =>
                new[] { "N", "C", "B", null }.Select(static rule => "tf_rule: " + Cardlume.Holdem.SceneInGameHoldem.RuleText(rule))
                    .Append("tf_roomNum: " + Cardlume.Holdem.SceneInGameHoldem.RoomNumberText(12))
        },
        { "the seven-card poker felt", static () => FeltWords(Cardlume.CardRooms.PokerArt.FeltPattern) },
        { "the Hold'em felt", static () => FeltWords(Cardlume.Holdem.HoldemArt.FeltPattern) },
        { "the Baduki felt", static () => FeltWords(Cardlume.CardRooms.PokerArt.FeltPatternBaduki) },
        { "the lounge's Blackjack card", static () => LoungeCard(LOUNGE_ENTER_TYPE.BLACKJACK) },
        { "the lounge's Baccarat Standard card", static () => LoungeCard(LOUNGE_ENTER_TYPE.BACCARAT_STANDARD) },
        { "the lounge's Baccarat Super 6 card", static () => LoungeCard(LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX) },
        { "the Baccarat table, betting and settled (every state's node, the Super Six one too)", static () => { Cardlume.Baccarat.BaccaratArt.Install(); return Texts(Cardlume.Baccarat.SceneInGameBaccarat_NLLayout.Build()); } },
        { "the Baccarat table's road board popup", static () => Texts(Cardlume.Baccarat.BaccaratPopupLayouts.Scoreboard()) },
        { "the Baccarat table's player card", static () => Texts(Cardlume.Baccarat.BaccaratPopupLayouts.PlayerInfo()) },
        { "the Baccarat table's move-room popup", static () => Texts(Cardlume.Baccarat.BaccaratPopupLayouts.MoveRoom()) },
        { "the Baccarat table list", static () => Texts(Cardlume.Baccarat.BaccaratPopupLayouts.TableList()) },
        { "the Baccarat replay's overlay", static () => Texts(Cardlume.Baccarat.BaccaratPopupLayouts.ReplayOverlay()) },
        {
            "the Baccarat table's limit lines, minimum alert and all-in chip", static () =>
            [
                "tf: " + Cardlume.Baccarat.BCR_NL_ViewMinMax.LimitsText(true, 100, 100_000),
                "tf: " + Cardlume.Baccarat.BCR_NL_ViewMinMax.LimitsText(false, 100, 10_000),
                "tf: " + Cardlume.Baccarat.BCR_NL_ViewBetAlert.MinText("100"),
                "tf: " + Cardlume.Baccarat.BCR_NL_UIBet.ChipLabel(Cardlume.Baccarat.BCR_NL_UIBet.MAX, 1),
            ]
        },
        { "the Blackjack table, betting and settled (every state's node)", static () => { Cardlume.Blackjack.BlackjackArt.Install(); return Texts(Cardlume.Blackjack.SceneBlackjackLayout.Build()); } },
        { "the card lobby's event list", static () => EventList() },
        { "the lobby's free-coin station", static () => { var station = Cardlume.CardLobby.Events.PopAdFreeStationLayout.Build(); station.SetParent(Ui.Canvas("words_canvas").Build()); return Texts(station); } },
        { "the first-time deal's price", static () => ["tf_price: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizingManager.GetStr(Cardlume.CasinoShop.PopShopEvent1stTimeDeal.PriceKey), "1.99")] },
    };

    // Brand and sign-in provider names stay as they are written.
    private static readonly HashSet<string> Names = ["CARDLUME", "Casino", "Google", "Apple", "Facebook"];

    /// <summary>
    /// Runs one row's delegate and reports all offending lines together, so a single run shows each
    /// text of the widget that needs translating. A row that yields no lines passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Widgets))]
    public void No_english_word_remains_on_the_widget(string widget, Func<IEnumerable<string>> texts)
    {
        // Only the words after the first ": " count, so English node names do no harm. Tags become
        // a space, not nothing, so letters on both sides of a tag do not join: "OK<b>GO" gives "OK
        // GO", two runs of two letters, and passes. A run needs three letters to count, so "AI"
        // passes while "BET" fails. Names are compared whole and by case: "Casino" passes, but
        // "CASINO" and "Casinos" are reported. One unlisted word is enough to report the line.
        var english = texts()
            .Where(static line => Regex.Matches(Regex.Replace(line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..], "<[^>]*>", " "), "[A-Za-z]{3,}")
                .Any(word => !Names.Contains(word.Value)))
            .ToList();
        Assert.True(english.Count == 0, "English words on " + widget + ":\n" + string.Join("\n", english));
    }
}
