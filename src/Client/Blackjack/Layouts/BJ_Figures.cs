namespace Cardlume.Blackjack;

/// <summary>The skeleton figures of the table: small emblems whose motions carry the names the views play.</summary>
public static class BJ_Figures
{
    public static SkeletonData Emblem(string name, Color color, float size, IReadOnlyList<string> motions, IEnumerable<(string Skin, Color Color)>? skins = null)
    {
        ArgumentNullException.ThrowIfNull(motions);
        var list = new List<SkeletonMotion>(motions.Count);
        foreach (var motion in motions)
        {
            list.Add(new SkeletonMotion(motion, motion is "shuffle" or "start" ? 2f : 0.8f));
        }
        return SkeletonFigures.Emblem(name, color, list, size, skins);
    }

    /// <summary>The shoe's figure: a card that slides out for each card drawn, a gold one for the cut card.</summary>
    public static SkeletonData Shoe() =>
        Emblem("shoe", new Color(0.7f, 0.15f, 0.45f), 18f, ["normal_pull", "gold_pull", "empty", "normal_shake"]);

    /// <summary>The card flip of the developer scenes, scaled so that the card's own 100 times makes it card-sized.</summary>
    public static SkeletonData CardFlip()
    {
        var data = Emblem("card_flip", new Color(0.95f, 0.95f, 0.98f), 90f, ["01"]);
        data.Scale = 0.01f;
        return data;
    }
}
