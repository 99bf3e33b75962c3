using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// The wild on the reels: it shows another symbol's picture (the one beside it, chosen by the reels), a blurred
/// one while it passes a spinning reel, and its own picture once back in the pool; a folk symbol's picture comes
/// with its backdrop ("Bg").
/// </summary>
public class Symbol_Pazmire_Wild : Symbol_Pazmire
{
    public const string BgName = "Bg";

    public Image? ImageBg;
    public RectTransform? RectTransformImage;
    public string? OriSprite;

    /// <summary>The pictures of the symbols by id, as the wild shows them.</summary>
    public string[] arrSprites = [];

    /// <summary>Their blurred forms, for a spinning reel.</summary>
    public string[] arrSpritesBlur = [];

    /// <summary>The backdrops of the folk symbols (ids 4 up), by id - 4.</summary>
    public string[] arrBgSprites = [];

    protected override void OnWake()
    {
        base.OnWake();
        OriSprite = img_symbol?.SpriteName;
        RectTransformImage = img_symbol?.Node.Rect;
    }

    /// <summary>"stop" looped, then still.</summary>
    public override void RefreshSkeleton()
    {
        SetAnimation(Consts_Common.MOTION_STOP, true);
        ResetAnimation();
    }

    /// <summary>The picture of symbol <paramref name="index"/> (a random one for -1).</summary>
    public override void ForcedChangeDummy(int index)
    {
        ResetAnimation();
        ForcedDummy(arrSprites, index);
    }

    /// <summary>A random blurred picture, for a wild passing a spinning reel.</summary>
    public void ForcedChangeDummyBlur()
    {
        ResetAnimation();
        ForcedDummy(arrSpritesBlur, -1);
    }

    /// <summary>
    /// Picture <paramref name="id"/> of <paramref name="sprites"/> (a random one for -1) at its own size, a little
    /// raised for the folk symbols, with the folk symbol's backdrop behind it (none for the cards); shown.
    /// </summary>
    public void ForcedDummy(string[] sprites, int id)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ImageBg ??= Node.Find(BgName)?.GetComponent<Image>();
        if (id == -1 && sprites.Length > 0)
        {
            id = ReelSpinBehaviors.random.Next(sprites.Length);
        }
        if (img_symbol is not null && id >= 0 && id < sprites.Length)
        {
            img_symbol.SpriteName = sprites[id];
            img_symbol.SetNativeSize();
            img_symbol.Node.Rect.AnchoredPosition = id switch
            {
                4 or 6 => new Vector2(0f, 10.17f),
                5 => new Vector2(0f, 5.2f),
                7 => new Vector2(0f, 8.7f),
                _ => Vector2.Zero,
            };
        }
        if (ImageBg is not null)
        {
            bool folk = id > 3;
            ImageBg.Node.SetActive(folk);
            if (folk)
            {
                ImageBg.SpriteName = id - 4 < arrBgSprites.Length ? arrBgSprites[id - 4] : null;
                ImageBg.SetNativeSize();
            }
        }
        Node.SetActive(true);
    }

    /// <summary>Back to the pool: its own picture, 180 x 178 a little above the middle.</summary>
    public override void ReleaseSymbolReset()
    {
        ResetAnimation();
        if (img_symbol is null)
        {
            return;
        }
        img_symbol.SpriteName = OriSprite;
        img_symbol.SetNativeSize();
        img_symbol.Node.Rect.AnchoredPosition = new Vector2(0f, 10.4f);
        img_symbol.Node.Rect.SizeDelta = new Vector2(180f, 178f);
    }
}
