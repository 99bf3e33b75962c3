using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// A touchable dating character: its animated figure ("skeletonCharacter", standing at the bottom middle and
/// scaled so the figure fills most of the height) and its speech bubble ("viewBubble", above the figure, hidden
/// until the character speaks). The whole rectangle takes the taps.
/// </summary>
public static class CharacterLayout
{
    /// <summary>The part of the rectangle's height the figure stands in.</summary>
    private const float FigureShare = 0.86f;

    /// <summary>How far above the rectangle's top the bubble's tail stands.</summary>
    private const float BubbleRise = 20f;

    public static UiNode Build(string name, float width, float height) => Parts(
        Ui.Image(name, ArtNames.Panel("purple"), ImageType.Sliced).Size(width, height).Color(1f, 1f, 1f, 0.01f)
            .With<Button>().With<InteractionCharacter>(), width, height, bubbleRight: false);

    /// <summary>
    /// A character whose character and costume are fixed here (the lobby's mini-game screen carries one); it stands
    /// at the screen's left edge, so its bubble opens to the right.
    /// </summary>
    public static UiNode Lobby(string name, float width, float height, string id_girl, string id_costume) => Parts(
        Ui.Image(name, ArtNames.Panel("purple"), ImageType.Sliced).Size(width, height).Color(1f, 1f, 1f, 0.01f)
            .With<Button>().With<LobbyInteractionCharacter>(character =>
            {
                character._id_girl = id_girl;
                character._id_costume = id_costume;
            }), width, height, bubbleRight: true);

    private static UiNode Parts(UiNode root, float width, float height, bool bubbleRight) =>
        root.Children(
                Ui.Node("skeletonCharacter").Anchor(0.5f, 0f).Pos(0f, height * 0.04f).Size(1f, 1f)
                    .Scale(height * FigureShare / CharacterSkeletons.Height).With<SkeletonCharacter>(),
                // The bubble's tail sits just above the rectangle and the bubble rises from it, hanging to the left
                // (or mirrored to the right) of the tail: a bubble that reaches over a neighbouring card stays above
                // that card's face.
                Ui.Node("viewBubble").Anchor(0.5f, 1f).Pos(width * 0.25f, BubbleRise).Size(1f, 1f)
                    .With<ViewBubble>(bubble => bubble.isRight = bubbleRight)
                    .Child(BubbleLayout.Body(
                        Ui.Image("spr", ArtNames.Panel("light"), ImageType.Sliced).NoRaycast(),
                        Ui.Text("tf", "", 20f).Color(ArtColors.Hex(0x2A2440)).NoRaycast(),
                        emoti: false, bottom: true)));

    /// <summary>A sliced button whose label child is "tf", showing the language file's text of a key.</summary>
    public static UiNode Button(string name, string labelKey, float fontSize = 22f) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).With<Button>()
            .Child(LobbyUi.Label("tf", labelKey, fontSize, LobbyUi.Cream).Stretch(8f, 4f, 8f, 6f));
}
