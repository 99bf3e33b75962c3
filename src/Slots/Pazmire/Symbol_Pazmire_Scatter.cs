using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>The scatter: at rest it loops "stop"; a walking wild that takes it over turns its picture into the wild's, still, until it goes back to the pool.</summary>
public sealed class Symbol_Pazmire_Scatter : Symbol_Pazmire
{
    /// <summary>The wild's picture the scatter shows when a walking wild takes it over.</summary>
    public string? SpriteWild;

    public string? OriSprite;
    public RectTransform? RectTransformImage;

    /// <summary>The template's picture size, kept by both pictures.</summary>
    public Vector2 OriSize;

    protected override void OnWake()
    {
        base.OnWake();
        OriSprite = img_symbol?.SpriteName;
        RectTransformImage = img_symbol?.Node.Rect;
        OriSize = img_symbol?.Node.Rect.SizeDelta ?? Vector2.Zero;
        SpriteWild ??= PazmireSymbolLayout.WildPicture;
    }

    /// <summary>"stop" looped; still while it shows the wild's picture.</summary>
    public override void RefreshSkeleton()
    {
        SetAnimation(Consts_Common.MOTION_STOP, true);
        if (img_symbol is not null && SpriteWild is not null && img_symbol.SpriteName == SpriteWild)
        {
            ResetAnimation();
        }
    }

    /// <summary>Taken over by a walking wild: the wild's picture, shown.</summary>
    public override void ForcedChangeDummy(int index)
    {
        ResetAnimation();
        Picture(SpriteWild);
        Node.SetActive(true);
    }

    public override void ReleaseSymbolReset()
    {
        ResetAnimation();
        Picture(OriSprite);
    }

    private void Picture(string? sprite)
    {
        if (img_symbol is null)
        {
            return;
        }
        img_symbol.SpriteName = sprite;
        img_symbol.Node.Rect.AnchoredPosition = Vector2.Zero;
        img_symbol.Node.Rect.SizeDelta = OriSize;
    }
}
