namespace Cardlume.CasinoShop;

/// <summary>The colours of the VIP grade names on the shop's rows and tooltips, by the grade's id 0 to 3.</summary>
public static class ShopGradeColors
{
    private static readonly (string Top, string Bottom)[] Colors =
    [
        ("#6FF06C", "#30B133"),
        ("#F2BE94FF", "#BE7040FF"),
        ("#E2F2FA", "#97A8E4"),
        ("#FFE50D", "#E69D00"),
    ];

    /// <summary>The vertical gradient of a grade's name (top colour on the upper corners); none for a grade outside 0 to 3.</summary>
    public static VertexGradient? Gradient(int grade)
    {
        if (grade < 0 || grade >= Colors.Length)
        {
            return null;
        }
        Color.TryParseHex(Colors[grade].Top, out var top);
        Color.TryParseHex(Colors[grade].Bottom, out var bottom);
        return VertexGradient.Vertical(top, bottom);
    }

    /// <summary>Writes a grade's name in its gradient; a grade without colours keeps the text's own colour.</summary>
    public static void SetName(Text? text, TableRowVip? row)
    {
        if (text is null)
        {
            return;
        }
        text.Content = row?.NAME ?? "";
        if (row is not null && Gradient(row.ID) is { } gradient)
        {
            text.Gradient = gradient;
        }
    }
}
