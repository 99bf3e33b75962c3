using System.Globalization;

namespace Cardlume.CardRooms;

/// <summary>
/// One chip's picture. A chip stands for a power of ten, its sprite index; the picture follows the index and the
/// process-wide chip kind: for the card chips and the coins a colour group ((index / 4) mod 4 + 1) and a face value
/// (10 to the power of index mod 4), so 10,000 is the first face of the second colour and 10^16 wraps round; the
/// Baccarat chips are numbered by index + 1. Entering a channel chooses the kind for every chip view of the poker,
/// Baduki and Hold'em tables.
/// </summary>
public sealed class ChipObject : Component
{
    public const int TYPE_CHIP = 1;
    public const int TYPE_COIN = 2;
    public const int TYPE_BACCARAT = 3;

    private const int FacesPerColour = 4;
    private const int Colours = 4;

    private static readonly SessionValue<int> s_typeSession = new(static () => TYPE_CHIP);

    /// <summary>The chip look of the card tables.</summary>
    public static int type
    {
        get => s_typeSession.Value;
        set => s_typeSession.Value = value;
    }

    private static readonly string[] s_chipNames = Names("img_chip_");
    private static readonly string[] s_coinNames = Names("img_coin_");
    private static readonly Dictionary<int, string> s_baccaratNames = new();

    /// <summary>The sprite-name prefix of the chip atlas.</summary>
    public string atlas = "";

    public Image? spr;

    /// <summary>The picture name of a sprite index in the current chip kind; empty for an unknown kind.</summary>
    public static string GetSpriteName(int index)
    {
        switch (type)
        {
            case TYPE_CHIP:
                return s_chipNames[Wrap(index)];
            case TYPE_COIN:
                return s_coinNames[Wrap(index)];
            case TYPE_BACCARAT:
                if (!s_baccaratNames.TryGetValue(index, out var name))
                {
                    name = string.Format(CultureInfo.InvariantCulture, "img_baccarat_{0:D2}", index + 1);
                    s_baccaratNames[index] = name;
                }
                return name;
            default:
                return "";
        }
    }

    /// <summary>The picture name of a colour group and a face power (0 to 3); the Baccarat kind uses the colour alone.</summary>
    public static string GetSpriteName(int colour, int power)
    {
        long face = 1;
        for (int i = 0; i < power; i++)
        {
            face *= 10;
        }
        return type switch
        {
            TYPE_CHIP => string.Format(CultureInfo.InvariantCulture, "img_chip_{0:D2}_{1}", colour, face),
            TYPE_COIN => string.Format(CultureInfo.InvariantCulture, "img_coin_{0:D2}_{1}", colour, face),
            TYPE_BACCARAT => string.Format(CultureInfo.InvariantCulture, "img_baccarat_{0:D2}", colour),
            _ => "",
        };
    }

    /// <summary>Shows the chip of a sprite index, opaque.</summary>
    public void Init(int index)
    {
        spr ??= GetComponent<Image>() ?? Node.GetComponentInChildren<Image>(true);
        if (spr is null)
        {
            return;
        }
        spr.SpriteName = atlas.Length == 0 ? GetSpriteName(index) : atlas + GetSpriteName(index);
        spr.Color = Color.White;
    }

    public void SetAlpha(float alpha)
    {
        if (spr is not null)
        {
            spr.Color = spr.Color.WithAlpha(alpha);
        }
    }

    /// <summary>No effect: chips draw in sibling order.</summary>
    public void SetDepth(int depth)
    {
    }

    protected override void OnWake()
    {
        spr ??= GetComponent<Image>() ?? Node.GetComponentInChildren<Image>(true);
    }

    private static int Wrap(int index) => ((index % (FacesPerColour * Colours)) + FacesPerColour * Colours) % (FacesPerColour * Colours);

    private static string[] Names(string prefix)
    {
        var names = new string[FacesPerColour * Colours];
        for (int index = 0; index < names.Length; index++)
        {
            int colour = index / FacesPerColour % Colours + 1;
            long face = (long)Math.Pow(10, index % FacesPerColour);
            names[index] = string.Format(CultureInfo.InvariantCulture, "{0}{1:D2}_{2}", prefix, colour, face);
        }
        return names;
    }
}
