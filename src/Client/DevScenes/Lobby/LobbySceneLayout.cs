/*
 * Builds the lobby developer scenes as node trees, each closed by the test component that drives
 * it. Each method first builds a separate "Popup" root with a PopupManager, which the scenes need
 * for opening popups, and returns only the scene's own canvas.
 */
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>The jackpot scene (the ticker, five seat icons, the popup layer), the inbox panel scene and the card lobby's channel list.</summary>
public static class LobbySceneLayout
{
    public static Node Jackpot()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var icons = new UiNode[TestJackpot.Seats];
        for (int i = 0; i < icons.Length; i++)
        {
            // The copy gives each icon its own seat number. A lambda capturing i would share one
            // variable, and any call after the loop would read 5.
            int seat = i;
            // Icons stand 200 apart and centred, from -400 for seat 0 to 400 for seat 4.
            icons[i] = Ui.Node("icon" + i).Pos(-400f + i * 200f, 60f).Size(48f, 48f).Children(
                    Ui.Image("marker", PokerArt.JackpotMark).Size(48f, 48f))
                .With<IconJackpot>(icon => icon.tableIdx = seat);
        }
        return Ui.Canvas(TestJackpot.SceneName).Children(
                Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast(),
                JackpotTickerLayout.Ticker().Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -40f),
                Ui.Node("icons").Size(1f, 1f).Children(icons))
            .Children(DevButtons.Row(6))
            .With<TestJackpot>()
            .Build();
    }

    public static Node Inventory()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // No buttons are built here, because TestInventory draws its own controls through DevGui.
        return Ui.Canvas(TestInventory.SceneName).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .With<TestInventory>()
            .Build();
    }

    public static Node Lobby()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestLobby.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Cardlume.CardLobby.SceneCardLobbyLayout.Channel())
            .Children(DevButtons.Row(8))
            .With<TestLobby>()
            .Build();
    }
}
