/*
 * Fills both halves of the background from one texture address: waking looks up the nodes, and
 * each show starts a separate load routine per half.
 */
namespace Cardlume.SlotEngine;

/// <summary>The room list's two-part background picture; its effects show once the right half has loaded.</summary>
public sealed class SlotmachineBG : Component
{
    public static readonly string FORMAT_TEXTURE = BundleManager.GetTexturePath("background/bg_slot");

    public Node? fx;
    public RawImage? texture_left;
    public RawImage? texture_right;

    private Action? _showFx;

    protected override void OnWake()
    {
        fx = Node.Find("fx");
        texture_left = Node.Find("texture/texture_left")?.GetComponent<RawImage>();
        texture_right = Node.Find("texture/texture_right")?.GetComponent<RawImage>();
    }

    protected override void OnShow()
    {
        // An earlier show may have left the effects on, so they are hidden again before the loads
        // start.
        fx?.SetActive(false);
        if (texture_left is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_left, FORMAT_TEXTURE, null));
        }
        // Only this half's load carries the callback, so without a right half the effects stay
        // hidden.
        if (texture_right is not null)
        {
            _showFx ??= () => fx?.SetActive(true);
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_right, FORMAT_TEXTURE, _showFx));
        }
    }
}
