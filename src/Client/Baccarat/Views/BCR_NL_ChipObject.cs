namespace Cardlume.Baccarat;

/// <summary>
/// One chip of the Baccarat table's stacks and flying groups. The process-wide chip look decides the sprite
/// name of a chip index; at the Baccarat look the table shows each chip by its value in the channel's chip list
/// (the index one past the last value is the "MAX" chip).
/// </summary>
public sealed class BCR_NL_ChipObject : Component
{
    public const int TYPE_CHIP = 1;
    public const int TYPE_COIN = 2;
    public const int TYPE_BACCARAT = 3;

    private static readonly SessionValue<int> s_typeSession = new(static () => TYPE_CHIP);

    /// <summary>The chip look of the Baccarat table: chips (the default), coins, or the Baccarat chips.</summary>
    public static int type
    {
        get => s_typeSession.Value;
        set => s_typeSession.Value = value;
    }

    /// <summary>Maps a chip's sprite name to the sprite drawn (the table's generated chip art).</summary>
    public Func<string, int, string>? atlas;

    public Image? spr;

    /// <summary>
    /// The sprite name of a chip index by the chip look: "img_chip_{colour:D2}_{face}" and "img_coin_…" with the
    /// colour (index / 4) mod 4 + 1 and the face 10 to the power index mod 4; "img_baccarat_{index + 1:D2}"; empty for another look.
    /// </summary>
    public static string GetSpriteName(int index)
    {
        switch (type)
        {
            case TYPE_CHIP:
            case TYPE_COIN:
                int colour = index / 4 % 4 + 1;
                long face = 1;
                for (int n = 0; n < index % 4; n++)
                {
                    face *= 10;
                }
                return (type == TYPE_CHIP ? "img_chip_" : "img_coin_") + colour.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)
                    + "_" + face.ToString(System.Globalization.CultureInfo.InvariantCulture);
            case TYPE_BACCARAT:
                return "img_baccarat_" + (index + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
            default:
                return "";
        }
    }

    /// <summary>Shows the chip of an index, opaque.</summary>
    public void Init(int index)
    {
        spr ??= GetComponent<Image>();
        if (spr is null)
        {
            return;
        }
        spr.SpriteName = atlas is null ? BaccaratArt.Chip(index) : atlas(GetSpriteName(index), index);
        spr.Color = Color.White;
    }

    /// <summary>Keeps the colour and sets the alpha.</summary>
    public void SetAlpha(float alpha)
    {
        spr ??= GetComponent<Image>();
        if (spr is not null)
        {
            spr.Alpha = alpha;
        }
    }
}
