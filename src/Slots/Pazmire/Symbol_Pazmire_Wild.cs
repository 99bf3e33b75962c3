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

    /// <summary>The template's picture size: every picture the wild shows keeps it (the pictures are drawn at one size).</summary>
    public Vector2 OriSize;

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
        OriSize = img_symbol?.Node.Rect.SizeDelta ?? Vector2.Zero;
        if (arrSprites.Length == 0)
        {
            arrSprites = PazmireSymbolLayout.LookPictures();
            arrSpritesBlur = arrSprites;
        }
    }

    /// <summary>Whether the wild shows another symbol's picture (its skeleton, drawn as the wild, stays hidden then).</summary>
    public bool ShowsLook => img_symbol is not null && OriSprite is not null && img_symbol.SpriteName != OriSprite;

    /// <summary>The wild's animations, unless it shows another symbol's picture: that picture stays still.</summary>
    public override void SetAnimation(string aniName, bool isAniLoop)
    {
        if (ShowsLook)
        {
            return;
        }
        base.SetAnimation(aniName, isAniLoop);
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
    /// Picture <paramref name="id"/> of <paramref name="sprites"/> (a random one for -1) at the cell's picture size, with the folk symbol's backdrop behind it (none for the cards); shown.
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
            img_symbol.Node.Rect.SizeDelta = OriSize;
            img_symbol.Node.Rect.AnchoredPosition = Vector2.Zero;
        }
        if (ImageBg is not null)
        {
            bool folk = id > 3;
            ImageBg.Node.SetActive(folk);
            if (folk)
            {
                ImageBg.SpriteName = id - 4 < arrBgSprites.Length ? arrBgSprites[id - 4] : null;
                ImageBg.Node.Rect.SizeDelta = OriSize;
            }
        }
        Node.SetActive(true);
    }

    /// <summary>Back to the pool: its own picture at the cell's picture size.</summary>
    public override void ReleaseSymbolReset()
    {
        ResetAnimation();
        if (img_symbol is null)
        {
            return;
        }
        img_symbol.SpriteName = OriSprite;
        img_symbol.Node.Rect.AnchoredPosition = Vector2.Zero;
        img_symbol.Node.Rect.SizeDelta = OriSize;
    }
}
