using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>The pieces the shop's layouts share: shadowed amount texts, buttons with a label, picture loaders and close buttons.</summary>
public static class ShopParts
{
    public static readonly Color Cream = LobbyUi.Cream;
    public static readonly Color GoldText = LobbyUi.GoldText;
    public static readonly Color Muted = LobbyUi.Muted;
    public static readonly Color Strike = ArtColors.Hex(0xFF5A6A);

    /// <summary>A text with a soft shadow that takes no pointer.</summary>
    public static UiNode Text(string name, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, string content = "") =>
        LobbyUi.Text(name, content, size, color, alignment);

    /// <summary>A bold text.</summary>
    public static UiNode Bold(string name, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, string content = "") =>
        Text(name, size, color, alignment, content).Configure<Text>(static t => t.FontStyle = FontStyle.Bold);

    /// <summary>A node holding a dark "shadow" copy of a text under its "text": what the layouts draw twice.</summary>
    public static UiNode Doubled(string name, float size, Color color, string shadowName = "shadow", string textName = "text") =>
        Ui.Node(name).Children(
            Ui.Text(shadowName, "", size).Stretch().Pos(2f, -3f).Color(0f, 0f, 0f, 0.55f).NoRaycast()
                .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Text(textName, "", size).Stretch().Color(color).NoRaycast()
                .Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>A sliced button of a lobby sprite with a label child "text".</summary>
    public static UiNode Button(string name, string sprite, float size = 22f) =>
        Ui.Image(name, sprite, ImageType.Sliced).With<Button>().Children(
            Bold("text", size, Cream).Stretch(8f, 4f, 8f, 6f));

    /// <summary>A picture loader: "product" (the picture, loaded by address) and "loading" (the spinning mark).</summary>
    public static UiNode Loader(string name, float width, float height) =>
        Ui.Node(name).Size(width, height).Children(
            Ui.Node("product").Stretch().With<RawImage>(static image => image.RaycastTarget = false).With<ImageLoader>(),
            Ui.Image("loading", WidgetArt.Loading).Size(56f, 56f).NoRaycast().With<LoadingSpinner>().Active(false));

    /// <summary>The red close button marked "X".</summary>
    public static UiNode Close(string name) =>
        Ui.Button(name, "btn_red").Size(56f, 56f)
            .Child(Ui.Text("text", "X", 28f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold).NoRaycast());

    /// <summary>A thin bar struck over a text.</summary>
    public static UiNode Line(float width) => Ui.Image("line").Size(width, 3f).Color(Strike).NoRaycast();

    /// <summary>A goods icon and amount on a pill (coins or vouchers).</summary>
    public static UiNode Pill(string name, string icon, float width) =>
        Ui.Image(name, LobbyArt.GoodsPill, ImageType.Sliced).Size(width, 46f).Children(
            Ui.Image("icon", icon).Anchor(0f, 0.5f).Pos(26f, 0f).Size(40f, 40f).NoRaycast(),
            Text("text", 22f, Cream, TextAnchor.MiddleRight).Stretch(52f, 2f, 16f, 2f));
}
