using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>
/// Scales a background picture uniformly so that it covers the screen: by the side whose gap to
/// the screen is larger (the scale is left as it is when both gaps are equal).
/// </summary>
public sealed class AutoSizeTextureBG : Component
{
    public RawImage? bg;

    protected override void OnWake() => bg = GetComponent<RawImage>();

    protected override void OnShow()
    {
        var root = UIRoot.Find(Node);
        if (root is null || Screen.Height <= 0)
        {
            return;
        }
        float activeHeight = root.ActiveHeight;
        float width = MathF.Ceiling(activeHeight / Screen.Height * Screen.Width);
        float height = MathF.Ceiling(activeHeight);
        var size = Node.Rect.Size;
        float widthGap = width - size.X;
        float heightGap = height - size.Y;
        if (heightGap < widthGap && size.X > 0f)
        {
            float scale = width / size.X;
            Node.LocalScale = new Vector3(scale, scale, 1f);
        }
        else if (heightGap > widthGap && size.Y > 0f)
        {
            float scale = height / size.Y;
            Node.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
