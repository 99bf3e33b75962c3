/*
 * Draws one chip by turning its index into a sprite name looked up in the chip atlas, and can fade
 * it or label it with an amount. Each drawing method first calls FindParts, so it works whether or
 * not OnWake has run, and does nothing when the part it needs is missing.
 */
using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>One chip: its picture by chip number (the chip index plus one) and an optional amount label.</summary>
public sealed class BJ_Chip : Component
{
    public Image? image;
    public Text? chipText;
    public string chipSpriteName = BJ_AtlasManager.ChipSpritePrefix;

    /// <summary>The chip number, 1-based: chip index + 1.</summary>
    public int index;

    public void Init(int chipIndex)
    {
        // Chip index 0 becomes number 1, so its sprite name is the prefix followed by "1".
        index = chipIndex + 1;
        SetSprite();
    }

    public void SetSprite()
    {
        FindParts();
        if (image is not null)
        {
            image.SpriteName = BJ_AtlasManager.GetInstance().GetSpriteName(BJ_AtlasType.CHIP,
                chipSpriteName + index.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The alpha stays on the chip when it is pooled; BJ_ViewChips sets it back to 1 before
    /// releasing.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        FindParts();
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }

    public void Reset()
    {
        FindParts();
        if (chipText is not null)
        {
            chipText.Content = "";
        }
    }

    public void SetBetText(long money)
    {
        FindParts();
        if (chipText is not null)
        {
            chipText.Content = StringUtil.ParseMoney(money);
        }
    }

    protected override void OnWake() => FindParts();

    /// <summary>
    /// A part already found or assigned is kept; only a null one is looked up again.
    /// </summary>
    private void FindParts()
    {
        image ??= GetComponent<Image>();
        chipText ??= Node.Find("tf")?.GetComponent<Text>();
    }
}
