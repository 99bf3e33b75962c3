using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.Dating;

/// <summary>
/// A touchable dating character: its figure ("skeletonCharacter", a card naming the costume worn) and its speech
/// bubble ("viewBubble", above the figure, hidden until the character speaks).
/// </summary>
public static class CharacterLayout
{
    public static UiNode Build(string name, float width, float height) =>
        Ui.Image(name, ArtNames.Panel("purple"), ImageType.Sliced).Size(width, height).Color(1f, 1f, 1f, 0.01f)
            .With<Button>().With<InteractionCharacter>().Children(
                Ui.Image("skeletonCharacter", ArtNames.Panel("purple"), ImageType.Sliced).Stretch().NoRaycast()
                    .Child(LobbyUi.Text("tf", "", 22f, LobbyUi.Cream).Anchor(0.5f, 0f).Pos(0f, 30f).Size(width - 20f, 40f)),
                Ui.Node("viewBubble").Anchor(0.5f, 1f).Pivot(1f, 0f).Pos(width * 0.4f, 10f).Size(220f, 60f).With<ViewBubble>().Active(false).Children(
                    Ui.Image("bg", ArtNames.Panel("light"), ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Text("tf", "", 20f).Color(ArtColors.Hex(0x2A2440)).NoRaycast().Stretch(12f, 6f, 12f, 6f)));

    /// <summary>A sliced button whose label child is "tf", showing the language file's text of a key.</summary>
    public static UiNode Button(string name, string labelKey, float fontSize = 22f) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).With<Button>()
            .Child(LobbyUi.Label("tf", labelKey, fontSize, LobbyUi.Cream).Stretch(8f, 4f, 8f, 6f));
}
