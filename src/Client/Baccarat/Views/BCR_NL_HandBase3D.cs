/*
 * Gives the base hand a deeper shoe pose and a dealing flight split by axis; the gold card keeps
 * the base flight but starts from this pose too.
 */
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>A hand drawn in depth: its cards fly from a shoe placed further back and settle in depth first.</summary>
public sealed class BCR_NL_HandBase3D : BCR_NL_HandBase
{
    public static readonly new float TW_SPEED = 0.4f;
    public static new readonly Vector3 POS_INIT = new(790, 680, 750);
    public static new readonly Quaternion ROT_INIT = Rotation.AroundZ(45f);

    /// <summary>
    /// The base PlaceAtShoe reads the pose through this override; the fields declared with new
    /// would not reach it.
    /// </summary>
    protected override Vector3 StartPosition => POS_INIT;

    protected override Quaternion StartRotation => ROT_INIT;

    public override void AddCardTween(int index, CardType code, Action? callback)
    {
        if (GetCard(index) is not { } card || card.data is null || go is null)
        {
            return;
        }
        var node = card.Node;
        node.SetActive(true);
        PlaceAtShoe(node);
        card.useTween = false;
        card.data.type = code;
        card.data.isFront = false;
        var place = dic_pos[index];
        Tweens.Kill(node, false);
        // 0.4 * 0.66 gives 0.264 s for turn, depth and height, while X takes the full 0.4 s and so
        // carries the callback as the last to land.
        float fast = TW_SPEED * 0.66f;
        node.TweenLocalRotate(Vector3.Zero, fast).SetEase(Ease.OutQuart);
        node.TweenLocalMoveZ(place.Z, fast).SetEase(Ease.OutExpo);
        node.TweenLocalMoveY(place.Y, fast).SetEase(Ease.OutExpo);
        node.TweenLocalMoveX(place.X, TW_SPEED).SetEase(Ease.OutQuart).OnComplete(() => callback?.Invoke());
    }
}
