using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>The pooled objects' templates: the card (a face and a back on the turning part "go"), the flip figure and the chip.</summary>
public static class BJ_PrefabLayouts
{
    public const float CardWidth = 90f;
    public const float CardHeight = 126f;
    public const float ChipSize = 42f;

    public static Node Card() =>
        Ui.Node("bj_card").Size(CardWidth, CardHeight).Children(
            Ui.Node("go").Size(CardWidth, CardHeight).Children(
                Ui.Image("spr", ArtNames.Card(101)).Stretch().NoRaycast(),
                Ui.Image("back", ArtNames.CardBack).Stretch().NoRaycast()))
            .With<BJ_Card>()
            .Build();

    public static Node CardFlip() =>
        Ui.Node(BJ_Card.FlipChild).Size(CardWidth, CardHeight)
            .With<SkeletonGraphic>(static g => g.SkeletonData = BJ_Figures.CardFlip())
            .Build();

    public static Node Chip() =>
        Ui.Image("bj_chip", ArtNames.Chip(1000)).Size(ChipSize, ChipSize).NoRaycast()
            .Child(Ui.Text("tf", "", 12f).Stretch())
            .With<BJ_Chip>()
            .Build();
}
