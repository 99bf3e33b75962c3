using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>The building blocks the reward screens' layouts share: a gauge, a glow, an amount with its shadow, a goods icon and a labelled button.</summary>
public static class RewardUi
{
    /// <summary>A gauge whose fill image is "Fill Area/Fill" (with a child of its own when given), not moved by the pointer.</summary>
    public static UiNode Gauge(string name, float width, float height, UiNode? onFill = null) =>
        Ui.Node(name).Size(width, height).Children(
                Ui.Image("Background", LobbyArt.GaugeBack, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Node("Fill Area").Stretch(2f, 2f, 2f, 2f).Children(
                    onFill is null
                        ? Ui.Image("Fill", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast()
                        : Ui.Image("Fill", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast().Children(onFill)))
            .With<Slider>(static slider =>
            {
                slider.FillRect = slider.Node.Find("Fill Area/Fill");
                slider.Interactable = false;
                slider.Transition = SelectionTransition.None;
            });

    /// <summary>A soft glow, hidden until an effect shows it.</summary>
    public static UiNode Glow(string name, float width, float height, float alpha = 0.8f) =>
        Ui.Image(name, WidgetArt.Glow).Size(width, height).Color(1f, 0.92f, 0.55f, alpha).NoRaycast().Active(false);

    /// <summary>An amount and, as its child <paramref name="front"/>, the same amount drawn over it (the parent is the shadow).</summary>
    public static UiNode ShadowedAmount(string name, string front, float size, Color color) =>
        Ui.Text(name, "0", size).Color(0f, 0f, 0f, 0.45f).NoRaycast()
            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)
            .Children(Ui.Text(front, "0", size).Stretch().Pos(-2f, 2f).Color(color).NoRaycast()
                .Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>The coin or voucher icon.</summary>
    public static UiNode Goods(string name, bool coin, float size = 48f) =>
        Ui.Image(name, coin ? ArtNames.Coin : ArtNames.Voucher).Size(size, size).NoRaycast();

    /// <summary>A pill button of a colour family with a label of a language key.</summary>
    public static UiNode Button(string name, string family, string labelKey, float width = 220f, float height = 70f, float fontSize = 26f) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).Size(width, height).With<Button>().Children(
            LobbyUi.Label("text", labelKey, fontSize, LobbyUi.Cream).Stretch(8f, 4f, 8f, 6f));
}
