/*
 * On waking, finds each border by name and gives it an edge anchor and an offset of half the area:
 * 1386 / 2 = 693 sideways, 640 / 2 = 320 vertically.
 */
using System.Numerics;

namespace Cardlume.Core;

/// <summary>Places the four border pictures "b", "t", "l", "r" around a 1386 x 640 area.</summary>
public sealed class BgBound : Component
{
    protected override void OnWake()
    {
        Place("b", new Vector2(0.5f, 0f), new Vector3(0f, -320f, 0f));
        Place("t", new Vector2(0.5f, 1f), new Vector3(0f, 320f, 0f));
        Place("l", new Vector2(0f, 0.5f), new Vector3(-693f, 0f, 0f));
        Place("r", new Vector2(1f, 0.5f), new Vector3(693f, 0f, 0f));
    }

    private void Place(string name, Vector2 anchor, Vector3 position)
    {
        if (Node.Find(name) is not { } border)
        {
            // A missing border is skipped, so the others are still placed.
            return;
        }
        border.Rect.SetAnchors(anchor, anchor);
        border.LocalPosition = position;
    }
}
