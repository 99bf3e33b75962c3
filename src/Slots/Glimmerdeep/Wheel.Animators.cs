using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The wheels' state machines and win animations: each root's controller rests in "Empty" and carries the flags
/// "IsAdd", "IsWheelFinished" and "IsAddFinished" of its showing; each character layer has a controller of its own,
/// enabled while the wheel leaves and reset after; the skeletal animations of a character layer (those not named as
/// shadows) play "finale" once on a win of their wheel.
/// </summary>
public sealed partial class Wheel
{
    public const string STATE_EMPTY = "Empty";
    public const string STATE_IDLE = "Idle";
    public const string FLAG_IS_ADD = "IsAdd";
    public const string FLAG_IS_WHEEL_FINISHED = "IsWheelFinished";
    public const string FLAG_IS_ADD_FINISHED = "IsAddFinished";

    /// <summary>The character layer's glow behind its banner.</summary>
    public const string BannerGlowName = "Banner_Glow";

    public Animator? bonusAnimator;
    public Animator? freeSpinAnimator;
    public Animator? freeExtraSpinAnimator;
    public Animator? bonusExtraSkeletonAnimator;

    /// <summary>The skeletal animations that play <see cref="TEXT_FINALE"/> on a win of that wheel.</summary>
    public readonly List<SkeletonGraphic> listSkeletonView_Bonus = new();
    public readonly List<SkeletonGraphic> listSkeletonView_FreeSpin = new();

    public Animator? AnimatorOf(ETYPE_SPIN kind) => ByKind(kind, freeSpinAnimator, bonusAnimator);

    public Animator? SkeletonAnimatorOf(ETYPE_SPIN kind) => ByKind(kind, freeExtraSpinAnimator, bonusExtraSkeletonAnimator);

    /// <summary>The controllers and the win animations of both wheels, found below their roots.</summary>
    private void BindAnimators()
    {
        freeSpinAnimator = RootAnimator(freeSpinGO);
        bonusAnimator = RootAnimator(bonusGO);
        freeExtraSpinAnimator = LayerAnimator(freeSpinSkeletonGO);
        bonusExtraSkeletonAnimator = LayerAnimator(bonusSkeletonGO);
        AddBannerGlow(freeSpinSkeletonGO);
        AddBannerGlow(bonusSkeletonGO);
        listSkeletonView_FreeSpin.Clear();
        listSkeletonView_Bonus.Clear();
        if (freeSpinSkeletonGO is { } free)
        {
            for (int i = 0; i < free.ChildCount; i++)
            {
                AddView(listSkeletonView_FreeSpin, free.GetChild(i).GetComponent<SkeletonGraphic>());
            }
        }
        if (bonusSkeletonGO is { } bonus)
        {
            var found = new List<SkeletonGraphic>();
            bonus.GetComponentsInChildren(true, found);
            foreach (var view in found)
            {
                AddView(listSkeletonView_Bonus, view);
            }
        }
    }

    /// <summary>A showing: the root's controller back in "Empty" with its flags cleared, "IsAdd" for the added look.</summary>
    private void ResetRootAnimator(ETYPE_SPIN kind, bool add)
    {
        if (AnimatorOf(kind) is not { } animator)
        {
            return;
        }
        animator.Play(STATE_EMPTY, 0f);
        animator.SetBool(FLAG_IS_ADD, add);
        animator.SetBool(FLAG_IS_WHEEL_FINISHED, false);
        animator.SetBool(FLAG_IS_ADD_FINISHED, false);
    }

    /// <summary>A leaving starts: the flag of the showing set; a normal leaving enables the character layer's controller.</summary>
    private void StartLeaveAnimators(ETYPE_SPIN kind, bool add)
    {
        AnimatorOf(kind)?.SetBool(add ? FLAG_IS_ADD_FINISHED : FLAG_IS_WHEEL_FINISHED, true);
        if (!add && SkeletonAnimatorOf(kind) is { } layer)
        {
            layer.Enabled = true;
        }
    }

    /// <summary>A leaving ended: the root's controller in its first pose; after a normal leaving the layer's controller too, disabled.</summary>
    private void EndLeaveAnimators(ETYPE_SPIN kind, bool add)
    {
        if (AnimatorOf(kind) is { } animator)
        {
            animator.Rebind();
            animator.Play(STATE_EMPTY, 0f);
        }
        if (!add && SkeletonAnimatorOf(kind) is { } layer)
        {
            layer.Rebind();
            layer.Play(STATE_IDLE, 0f);
            layer.Enabled = false;
        }
    }

    /// <summary>Every win animation of <paramref name="kind"/>'s wheel plays "finale" once.</summary>
    private void PlayFinale(ETYPE_SPIN kind)
    {
        var views = kind == ETYPE_SPIN.FREE ? listSkeletonView_FreeSpin : kind == ETYPE_SPIN.BONUS ? listSkeletonView_Bonus : null;
        if (views is null)
        {
            return;
        }
        foreach (var view in views)
        {
            UtilSlot.PlayAnimation(view, TEXT_FINALE, false, 1f);
        }
    }

    private static void AddView(List<SkeletonGraphic> list, SkeletonGraphic? view)
    {
        if (view is not null && !view.Node.Name.Contains("shadow", StringComparison.OrdinalIgnoreCase))
        {
            list.Add(view);
        }
    }

    private static Animator? RootAnimator(Node? root)
    {
        if (root is null)
        {
            return null;
        }
        var controller = new AnimatorController(root.Name);
        controller.AddState(STATE_EMPTY);
        controller.AddParameter(FLAG_IS_ADD, AnimatorParameterType.Bool);
        controller.AddParameter(FLAG_IS_WHEEL_FINISHED, AnimatorParameterType.Bool);
        controller.AddParameter(FLAG_IS_ADD_FINISHED, AnimatorParameterType.Bool);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static Animator? LayerAnimator(Node? layer)
    {
        if (layer is null)
        {
            return null;
        }
        var controller = new AnimatorController(layer.Name);
        controller.AddState(STATE_IDLE);
        var animator = layer.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A soft gold glow behind the banner that swells on a win ("finale"), resting at "stop".</summary>
    private static void AddBannerGlow(Node? layer)
    {
        if (layer is null)
        {
            return;
        }
        var node = new Node(BannerGlowName, layer);
        node.SetAsFirstSibling();
        node.Rect.SizeDelta = layer.Rect.SizeDelta;
        node.LocalPosition = BannerOffset;
        var data = new SkeletonData(layer.Parent?.Name + "/" + BannerGlowName);
        data.AddBone("root");
        data.AddBone("glow", "root");
        var gold = GlimmerdeepArt.Gold;
        data.AddSlot("light", "glow", SkeletonShape.Capsule(layer.Rect.SizeDelta.X, layer.Rect.SizeDelta.Y, new Color(gold.R, gold.G, gold.B, 0.3f)));
        data.AddAnimation(Consts_Common.MOTION_STOP, 1f)
            .Scale("glow", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(1f, 1f, 1f));
        data.AddAnimation(TEXT_FINALE, 0.9f)
            .Scale("glow", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.3f, 1.2f, 1.5f, Ease.OutBack), new SkeletonKey(0.9f, 1f, 1f));
        var skeleton = node.AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.SkeletonData = data;
        skeleton.StartingAnimation = Consts_Common.MOTION_STOP;
    }
}
