using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

/// <summary>The skeletal figures of the table, built in code: the card flip, the shoe, the maximum-win burst and the last-round sign.</summary>
public static class BaccaratSkeletons
{
    private static readonly Color Paper = ArtColors.Hex(0xFBFAF6);
    private static readonly Color CardRed = ArtColors.Hex(0x8E1C24);

    /// <summary>"01" (fast) and "02" (slow): the card lifts, narrows to its edge showing the back, and opens white.</summary>
    public static SkeletonData CardFlip()
    {
        var data = new SkeletonData("bcr_card_flip");
        data.AddBone("root");
        data.AddBone("card", "root");
        data.AddSlot("edge", "card", SkeletonShape.Box(76f, 106f, Paper));
        data.AddSlot("back", "card", SkeletonShape.Box(68f, 98f, CardRed));
        Turn(data.AddAnimation(BCR_NL_CardFlipFactory.FAST, 0.3f), 0.3f, 14f);
        Turn(data.AddAnimation(BCR_NL_CardFlipFactory.SLOW, 0.6f), 0.6f, 30f);
        return data;
    }

    private static void Turn(SkeletonClip clip, float length, float lift)
    {
        float half = length / 2f;
        clip.Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(half, 0.04f, 1.08f), new SkeletonKey(length, 1f, 1f));
        clip.Translate("card", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(half, 0f, lift), new SkeletonKey(length, 0f, 0f));
        clip.Tint("back", new SkeletonColorKey(0f, CardRed), new SkeletonColorKey(half, CardRed), new SkeletonColorKey(half + 0.01f, Paper), new SkeletonColorKey(length, Paper));
    }

    /// <summary>The card at the mouth of the shoe: it slides out on a pull, shakes at a new shoe, turns gold before the gold card.</summary>
    public static SkeletonData Shoe()
    {
        var data = new SkeletonData("bcr_shoe");
        data.AddBone("root");
        data.AddBone("card", "root", -40f, -22f, 18f);
        data.AddSlot("card", "card", SkeletonShape.Box(30f, 44f, CardRed));
        data.AddAnimation(BCR_NL_ViewCardDeck.NORMAL_PULL, 0.35f)
            .Translate("card", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(0.15f, -18f, -8f), new SkeletonKey(0.35f, 0f, 0f));
        data.AddAnimation(BCR_NL_ViewCardDeck.GOLD_PULL, 0.5f)
            .Translate("card", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(0.25f, -24f, -10f), new SkeletonKey(0.5f, 0f, 0f))
            .Tint("card", new SkeletonColorKey(0f, BaccaratArt.Gold), new SkeletonColorKey(0.5f, CardRed));
        data.AddAnimation(BCR_NL_ViewCardDeck.NORMAL_SHAKE, 0.6f)
            .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.15f, 8f), new SkeletonKey(0.3f, -8f), new SkeletonKey(0.45f, 6f), new SkeletonKey(0.6f, 0f));
        data.AddAnimation(BCR_NL_ViewCardDeck.GOLD_STOP, 0.4f)
            .Tint("card", new SkeletonColorKey(0f, CardRed), new SkeletonColorKey(0.4f, BaccaratArt.Gold));
        data.AddAnimation(BCR_NL_ViewCardDeck.EMPTY, 1f)
            .Tint("card", new SkeletonColorKey(0f, CardRed.WithAlpha(0.2f)), new SkeletonColorKey(1f, CardRed.WithAlpha(0.2f)));
        return data;
    }

    /// <summary>"maxwin_down" drops a gold star in; "maxwin_up" lifts and spins it.</summary>
    public static SkeletonData MaxWin()
    {
        var data = new SkeletonData("bcr_maxwin");
        data.AddBone("root");
        data.AddBone("star", "root", 0f, 58f);
        data.AddSlot("glow", "star", SkeletonShape.Ellipse(120f, 120f, BaccaratArt.Gold.WithAlpha(0.35f)));
        data.AddSlot("star", "star", SkeletonShape.Triangle(70f, 60f, BaccaratArt.Gold));
        data.AddAnimation(BCR_NL_FxMaxwin.DOWN, 0.6f)
            .Scale("star", new SkeletonKey(0f, 0.1f, 0.1f), new SkeletonKey(0.4f, 1.3f, 1.3f, Ease.OutBack), new SkeletonKey(0.6f, 1f, 1f));
        data.AddAnimation(BCR_NL_FxMaxwin.UP, 1f)
            .Rotate("star", new SkeletonKey(0f, 0f), new SkeletonKey(1f, 360f))
            .Translate("star", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(0.5f, 0f, 12f), new SkeletonKey(1f, 0f, 0f));
        return data;
    }

    /// <summary>The last-round sign's figure: a gold card that swings in.</summary>
    public static SkeletonData LastRound()
    {
        var data = new SkeletonData("bcr_last_round");
        data.AddBone("root");
        data.AddBone("card", "root", -150f, 0f);
        data.AddSlot("card", "card", SkeletonShape.Box(34f, 48f, BaccaratArt.Gold));
        data.AddAnimation("in", 0.6f)
            .Rotate("card", new SkeletonKey(0f, -40f), new SkeletonKey(0.6f, 0f, 0f, Ease.OutBack))
            .Scale("card", new SkeletonKey(0f, 0.3f, 0.3f), new SkeletonKey(0.6f, 1f, 1f, Ease.OutBack));
        return data;
    }
}
