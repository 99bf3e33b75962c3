/*
 * Finds the two figures and the flare under its own node on wake and keeps them hidden until a
 * show call raises both figures together. Showing picks one animation and skin for the pair, and
 * the left figure's arrival switches the flare on. Hiding switches the flare off at once and
 * deactivates each figure after it has sunk. Both directions tween the same Y, so each kills the
 * node's running tween first.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// The two side figures that dance while a free-spin big win is counted (maracas in red, or on the heat machine
/// the guitar in blue), rising in from below the screen with a chili flare.
/// </summary>
public sealed class SlotFreeSpinSkeleton : Component
{
    public const string Maracas = "idle_maracas";
    public const string Guitar = "idle_guitar";
    public const string SkinRed = "red";
    public const string SkinBlue = "blue";
    public const float ShownY = -206f;
    public const float HiddenY = -520f;
    public const float MoveSeconds = 0.2f;

    private static readonly SessionValue<SlotFreeSpinSkeleton?> s_instanceSession = new();

    public static SlotFreeSpinSkeleton? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public SkeletonGraphic? skeleton_left;
    public SkeletonGraphic? skeleton_right;
    public Node? big_win_fx;

    /// <summary>
    /// Filters out a component that is no longer live, which the raw property could still hold.
    /// </summary>
    public static SlotFreeSpinSkeleton? GetInstance() => instance.IsLive() ? instance : null;

    protected override void OnWake()
    {
        instance = this;
        skeleton_left = Node.Find("skeleton/left")?.GetComponent<SkeletonGraphic>();
        skeleton_right = Node.Find("skeleton/right")?.GetComponent<SkeletonGraphic>();
        big_win_fx = Node.Find("Fx_BigWin_Chili_Flare");
        skeleton_left?.Node.SetActive(false);
        skeleton_right?.Node.SetActive(false);
        big_win_fx?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Another component may have taken the slot on its own wake, so only the current holder
        // clears it.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>The animation and skin of the figures: the guitar in blue only in heat free spins.</summary>
    public static (string Animation, string Skin) Look() => SlotManager_Esparon.IsHeatChiliWild ? (Guitar, SkinBlue) : (Maracas, SkinRed);

    public void ShowFreeSpinBigwinSkeleton()
    {
        var (animation, skin) = Look();
        // Only the left figure carries the flare callback, so the flare lights once, and not at
        // all when the left figure is missing.
        Rise(skeleton_left, animation, skin, () => big_win_fx?.SetActive(true));
        Rise(skeleton_right, animation, skin, null);
    }

    public void HideFreeSpinBigwinSkeleton()
    {
        big_win_fx?.SetActive(false);
        foreach (var figure in new[] { skeleton_left, skeleton_right })
        {
            if (figure is null)
            {
                continue;
            }
            var node = figure.Node;
            Tweens.Kill(node);
            // The node is switched off only after the drop, so the figure stays visible on its way
            // down.
            node.TweenLocalMoveY(HiddenY, MoveSeconds).SetEase(Ease.InExpo).OnComplete(() => node.SetActive(false));
        }
    }

    private static void Rise(SkeletonGraphic? figure, string animation, string skin, Action? arrived)
    {
        if (figure is null)
        {
            return;
        }
        var node = figure.Node;
        node.SetActive(true);
        figure.Initialize(false);
        figure.Skeleton?.SetSkin(skin);
        figure.Color = skin == SkinBlue ? new Color(0.55f, 0.85f, 1f) : new Color(1f, 0.6f, 0.6f);
        Tweens.Kill(node);
        // Each show restarts from Y -520, even when the figure was halfway through a move, and
        // climbs 314 units to -206.
        var position = node.LocalPosition;
        node.LocalPosition = new Vector3(position.X, HiddenY, position.Z);
        node.TweenLocalMoveY(ShownY, MoveSeconds).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            // The dance begins on arrival and only if the skeleton data has that animation; the
            // arrival callback runs either way.
            if (figure.SkeletonData?.HasAnimation(animation) == true)
            {
                figure.AnimationState?.SetAnimation(0, animation, true);
            }
            arrived?.Invoke();
        });
    }
}
