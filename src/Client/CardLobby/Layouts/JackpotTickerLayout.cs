/*
 * Lays out the jackpot strip of the card lobby's top bar and returns it unbuilt, so that the
 * caller can still anchor it. The pot text and the clipped scroll area cover the same rectangle,
 * to the right of the label.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>The bad-beat jackpot ticker: the pot, or a notice scrolling across the clipped strip.</summary>
public static class JackpotTickerLayout
{
    public const float Width = 440f;
    public const float Height = 52f;
    /// <summary>
    /// 440 - 100 = 340 units: centred at x 45, it runs from -125, where the label ends, to 215, 5
    /// short of the right edge.
    /// </summary>
    private const float Strip = Width - 100f;

    public static UiNode Ticker() =>
        Ui.Image("viewJackpot", LobbyArt.Panel, ImageType.Sliced).Size(Width, Height).Children(
                LobbyUi.Text("tf_label", LocalizingManager.GetStr("r_scene_lobby_jackpot"), 18f, LobbyUi.GoldText).Pos(-Width / 2f + 50f, 0f).Size(90f, Height),
                LobbyUi.Text("tf_pot", "0", 26f, LobbyUi.GoldText).Pos(45f, 0f).Size(Strip, Height),
                Ui.Node("scroll").Pos(45f, 0f).Size(Strip, Height)
                    .With<UIPanel>(static panel =>
                    {
                        panel.Clipping = UIPanelClipping.SoftClip;
                        panel.BaseClipRegion = new Vector4(0f, 0f, Strip, Height);
                    })
                    .Child(LobbyUi.Text("tf", "", 20f, LobbyUi.Cream).Size(Strip, Height)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Overflow))
                    .With<UILabelScroll>())
            .With<ViewJackpot>();
}
