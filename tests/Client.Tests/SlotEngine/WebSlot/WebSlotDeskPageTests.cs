/*
 * Drives the drawn web slot page through its popup against canned lobby replies. The constructor
 * enters the lobby, makes the slot bridge open the drawn page and stores the info and spin
 * answers; each test then creates the popup and steps the host so that messages and scene changes
 * take effect. One test follows a whole visit from info request to exit, the other an address that
 * opens no game.
 */
using Cardlume.CardLobby;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine.WebSlot;

/// <summary>The desktop's drawn web slot page: it enters its game, spins at the lowest line bet, shows the answers and leaves.</summary>
public sealed class WebSlotDeskPageTests : LobbyTest
{
    /// <summary>
    /// The quotes stay backslash-escaped because this text is placed inside the reply's "data"
    /// string, so it is JSON within JSON.
    /// </summary>
    private const string SpinData = """{\"winningCoin\":120,\"spinResult\":{\"spin\":{\"window\":[[9,1,2,3,9],[9,4,4,4,9],[9,0,3,1,9]]}}}""";

    public WebSlotDeskPageTests()
    {
        EnterLobby();
        SlotmachineBridge.ViewFactory = WebSlotDeskPage.Open;
        SlotmachineBridge.option_show_after_splash = true;
        Reply("ToS_SLOTMACHINE_INFO", """ToC_SLOTMACHINE_INFO|{"data":"{\"payLines\":[[1,1,1],[0,1,2]]}","betPerLines":"20|50","credit":900}""");
        Reply("ToS_SLOTMACHINE_SPIN", "ToC_SLOTMACHINE_SPIN|{\"data\":\"" + SpinData + "\",\"credit\":970}");
        PopWebViewSlotmachine.game_url = "http://slots.test/webslot/";
        PopWebViewSlotmachine.gameId = "lanternfall";
    }

    private static WebSlotDeskPage? Page => Scenes.FindNode(WebSlotDeskPage.NodeName)?.GetComponent<WebSlotDeskPage>();

    [Fact]
    public void The_page_reports_ready_enters_its_game_spins_at_the_lowest_bet_and_leaves_with_its_exit_button()
    {
        var popup = PopWebViewSlotmachine.Create("");
        Host.Step(4);

        var page = Page!;
        // The loading popup still exists after the page reports ready; it is only inactive.
        Assert.False(PopupManager.GetInstance()!.Get(SlotmachineBridge.LoadingPopup)!.ActiveSelf);
        Assert.Equal(1f, page.Node.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("lanternfall", (string?)LastBody("ToS_SLOTMACHINE_INFO")!["gameId"]);
        Assert.Equal("CREDIT  900", page.text_credit!.Content);

        page.btn_spin!.Press();
        Host.Step(4);
        // The info reply offers "20|50", and the first spin goes out with 20.
        Assert.Equal(20, (int)LastBody("ToS_SLOTMACHINE_SPIN")!["betPerLine"]!);
        // Each inner array of the window is a column whose outer two entries are not drawn:
        // [9,1,2,3,9] becomes 1, 2, 3 down the left side.
        Assert.Equal(" 1    4    0\n 2    4    3\n 3    4    1", page.text_window!.Content);
        Assert.Equal(("WIN  120", "CREDIT  970"), (page.text_win!.Content, page.text_credit.Content));

        page.btn_exit!.Press();
        Host.Step(2);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Null(Page);
    }

    [Fact]
    public void An_address_without_a_game_fails_to_load_and_the_popup_closes()
    {
        var popup = PopWebViewSlotmachine.Create("http://slots.test/elsewhere");
        Host.Step(2);

        Assert.False(popup.Node.ActiveSelf);
        // The pattern accepts both a loading popup that is missing and one that is inactive.
        Assert.False(PopupManager.GetInstance()!.Get(SlotmachineBridge.LoadingPopup) is { ActiveSelf: true });
        Assert.Null(Page);
    }
}
