using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// An Orvanta reel symbol: the engine's symbol sized to its group, the symbols of a group sharing the reel's height
/// (2 symbols of 216 units, 3 of 144, 4 of 108, 5 of 87, 6 of 72, 7 of 61). Its local y is its top edge; its
/// picture and skeleton keep their proportions and stand in the middle of its height.
/// </summary>
public sealed class Symbol_Orvanta : Symbol
{
    /// <summary>The size of the skeleton's picture as it is drawn (for a group of two).</summary>
    public const float SkeletonHeight = 150f;

    /// <summary>The share of its height a squeezed symbol's skeleton fills.</summary>
    public const float Fill = 0.9f;

    /// <summary>The symbol's own rectangle.</summary>
    public RectTransform? Rect;

    /// <summary>The group size the symbol is shown in.</summary>
    public int SymbolGroup = 2;

    protected override void OnWake()
    {
        base.OnWake();
        Rect = Node.Rect;
    }

    /// <summary>The height of a symbol of group <paramref name="group"/>; 0 outside 2 to 7.</summary>
    public static int HeightOf(int group) => group switch
    {
        2 => 216,
        3 => 144,
        4 => 108,
        5 => 87,
        6 => 72,
        7 => 61,
        _ => 0,
    };

    public int GetSymbolHeight() => HeightOf(SymbolGroup);

    /// <summary>The win box is as high as the symbol's group.</summary>
    public override float BoxHeight => GetSymbolHeight();

    /// <summary>The symbol's origin is its top edge.</summary>
    public override float BoxTop => 0f;

    /// <summary>Shows the symbol in group <paramref name="group"/>: its rectangle and its picture's as high as the group gives, widths kept.</summary>
    public void SetSymbolGroup(int group)
    {
        SymbolGroup = group;
        if (img_symbol is null)
        {
            return;
        }
        float h = GetSymbolHeight();
        if (Rect is { } rect)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, h);
        }
        var image = img_symbol.Node;
        image.Rect.SizeDelta = new Vector2(image.Rect.SizeDelta.X, h);
        image.LocalPosition = new Vector3(0f, -h / 2f, 0f);
        if (skeleton_graphic is { } skeleton && skeleton.Node != Node)
        {
            float scale = MathF.Min(1f, h * Fill / SkeletonHeight);
            skeleton.Node.LocalPosition = new Vector3(0f, -h / 2f, 0f);
            skeleton.Node.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
