using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>The pooled and slot templates of the table: a card slot, its reveal cover, the card flip, a chip and its shadow.</summary>
public static class CardTemplates
{
    public const float RevealSeconds = 0.9f;

    /// <summary>A card slot: the turning body with its face, back, cover and selection frame.</summary>
    public static UiNode Card(string name) =>
        Ui.Node(name).Size(SceneInGameBaccarat_NLLayout.CardWidth, SceneInGameBaccarat_NLLayout.CardHeight).Children(
                Ui.Node("go").Stretch().Children(
                    Ui.Image("spr", ArtNames.CardBack).Stretch().NoRaycast(),
                    Ui.Image("back", ArtNames.Card((int)CardType.Back)).Stretch().NoRaycast(),
                    Ui.Image("hidden", BaccaratArt.Cover).Stretch().Color(1f, 1f, 1f, 0.55f).NoRaycast(),
                    Ui.Node("select").Stretch().Children(
                        Ui.Image("select_light", BaccaratArt.AreaGlow, ImageType.Sliced).Stretch().NoRaycast(),
                        Ui.Node("Fx_Holdem_CardEnhance").Stretch(),
                        Ui.Node("Fx_Holdem_CardEnhance_Blue").Stretch())))
            .With<BCR_NL_CardObject>();

    /// <summary>The squeeze cover: a card back that lifts off the slot and fades, then calls its end.</summary>
    public static UiNode Cover(string name) =>
        Ui.Node(name).Size(SceneInGameBaccarat_NLLayout.CardWidth, SceneInGameBaccarat_NLLayout.CardHeight).Children(
                Ui.Image("cover", BaccaratArt.Cover).Stretch().NoRaycast())
            .With<LegacyAnimation>(a =>
            {
                a.PlayAutomatically = false;
                a.AddClip(new AnimationClip(BCR_NL_AnimHidden.CLIP, RevealSeconds)
                    .Curve("cover", ClipProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, 6f), new Keyframe(RevealSeconds, 84f)))
                    .Curve("cover", ClipProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, -4f), new Keyframe(RevealSeconds, -14f)))
                    .Curve("cover", ClipProperty.Alpha, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(RevealSeconds, 0f)))
                    .AddEvent(RevealSeconds, BCR_NL_AnimHidden.END_EVENT));
            })
            .With<BCR_NL_AnimHidden>();

    /// <summary>The flip lent to a card: a card-shaped figure that lifts, narrows to its edge and widens again.</summary>
    public static Node Flip() =>
        Ui.Node("bcr_nl_card_flip").Size(SceneInGameBaccarat_NLLayout.CardWidth, SceneInGameBaccarat_NLLayout.CardHeight).Children(
                Ui.Node("skeleton").Size(1f, 1f).With<SkeletonGraphic>(g => g.SkeletonData = BaccaratSkeletons.CardFlip()))
            .Build();

    public static Node Chip() =>
        Ui.Image("bcr_nl_chip", BaccaratArt.ChipMax).Size(44f, 44f).NoRaycast().With<BCR_NL_ChipObject>().Build();

    public static Node ChipShadow() =>
        Ui.Node("bcr_nl_chipShadow").Size(1f, 1f).Child(Ui.Image("spr", BaccaratArt.ChipShadow).Pos(0f, -8f).Size(54f, 24f).NoRaycast()).Build();
}
