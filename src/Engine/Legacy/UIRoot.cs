using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// The root of a tree of the older toolkit: a root canvas whose height is always
/// <see cref="ManualHeight"/> toolkit units (the width follows the window's shape). The origin is
/// the middle of the screen, y up.
/// </summary>
public class UIRoot : Component
{
    private int _manualHeight = 720;

    public int ManualHeight
    {
        get => _manualHeight;
        set
        {
            _manualHeight = Math.Max(1, value);
            Configure();
        }
    }

    /// <summary>The screen's height in toolkit units.</summary>
    public float ActiveHeight => _manualHeight;

    /// <summary>Toolkit units per window pixel.</summary>
    public float PixelSizeAdjustment => Screen.Height > 0 ? _manualHeight / (float)Screen.Height : 1f;

    /// <summary>The nearest root at or above the node.</summary>
    public static UIRoot? Find(Node node) => node.GetComponentInParent<UIRoot>();

    protected override void OnWake() => Configure();

    private void Configure()
    {
        Node.GetOrAddComponent<Canvas>();
        var scaler = Node.GetOrAddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.MatchWidthOrHeight = 1f;
        scaler.ReferenceResolution = new Vector2(_manualHeight * 16f / 9f, _manualHeight);
    }
}
