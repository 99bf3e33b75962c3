/*
 * Assembles the bonus reel's node tree and computes the clips that move it from the row and symbol
 * sizes. Build creates the tree first, then attaches skeletons, animators and the event handler to
 * nodes it finds by name, and finally adds the reward box beside the reel. Controller and
 * TrailController address their curves by those same names, so renaming a node means changing its
 * clips too. RowY and WaitY are the shared measure: tree and clips take their heights from them,
 * which keeps a motion's first key where the pose before it ended. The class keeps no state, and
 * BonusReel_Calimor drives the result at run time.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// The bonus reel's object: a glass tube one column wide beside the free-spin reels, holding the coral, the bubble
/// (a skeleton with "start", "idle" and "pop"), the container of the revealed symbol, the frame effects, the
/// watermarks, the bursts and the trail; its clip animator holds one clip per motion. A trigger clip lasts 330 / D
/// seconds (D the rise of its motion, scaled to the row height), so at the bonus reel's speed it lasts the
/// configured trigger time; a move clip lasts 0.5 s, so it lasts the configured move time.
/// </summary>
public static class CalimorBonusReelLayout
{
    public const string Trail1 = "fx_BubbleTrail_move1";
    public const string Trail2 = "fx_BubbleTrail_move2";
    public const string Trail3 = "fx_BubbleTrail_move3";

    /// <summary>Row spacing the motions' rises are authored for.</summary>
    public const float AuthoredRow = 140f;

    public const float AppearLength = 0.5f;
    public const float NoPayLength = 0.5f;
    /// <summary>
    /// Used by both the container's move clips and the trail's clips, so the symbol and its streak
    /// start and finish together at equal speed.
    /// </summary>
    public const float MoveLength = 0.5f;

    /// <summary>The bonus reel under <paramref name="parent"/> at <paramref name="x"/>, rows of <paramref name="data"/>, with the reward box above it (its driver left out for the developer scene, which drives the parts itself).</summary>
    public static Node Build(Node parent, SlotClientData data, float x, bool withDriver = true)
    {
        ArgumentNullException.ThrowIfNull(data);
        float h = data.itemHeight;
        float w = data.symbolWidth;
        // The 16 added to each dimension leaves a rim of 8 around the rows. The frame glows,
        // watermarks, bursts and trail start inactive, so a freshly built reel shows just the
        // tube, coral, bubble and container.
        var reel = Ui.Node(ReelMachine_Calimor.BonusReelName).Pos(x, 0f).Size(w + 16f, h * data.visibleRow + 16f).Children(
            Ui.Image("tube", CalimorArt.Panel, ImageType.Sliced).Stretch().Color(0.55f, 0.85f, 1f, 0.55f).NoRaycast(),
            Ui.Node("ReelFrame").Stretch().Children(
                Ui.Image("fx1", CalimorArt.Glow).Stretch(-30f, -30f, -30f, -30f).Color(1f, 0.9f, 0.5f, 0.7f).NoRaycast().Active(false),
                Ui.Image("fx2", CalimorArt.Glow).Stretch(-10f, -10f, -10f, -10f).Color(0.6f, 1f, 1f, 0.6f).NoRaycast().Active(false)),
            Ui.Node("skeleton_coral").Pos(0f, -h * 1.5f + 10f).Size(w, h * 0.6f),
            Ui.Node("bubble").Pos(0f, WaitY(h)).Size(w * 0.8f, w * 0.8f).Child(Ui.Node("skeleton").Stretch()),
            Ui.Node("container").Pos(0f, RowY(2, h) - data.symbolHeight * 0.5f).Size(w, h),
            Watermark(2, w), Watermark(3, w), Watermark(5, w),
            Ui.Image("Fx_WaterMark_pop_bubble_01", CalimorArt.Bubble).Size(w * 1.2f, w * 1.2f).Color(1f, 1f, 1f, 0.8f).NoRaycast().Active(false),
            Ui.Image("Fx_bonusReel_bubble_01", CalimorArt.Glow).Size(w * 1.4f, w * 1.4f).NoRaycast().Active(false),
            Ui.Image("Fx_Multi_BG_Trail", CalimorArt.Glow).Size(w * 0.7f, h * 1.6f).Color(1f, 0.95f, 0.6f, 0.8f).NoRaycast().Active(false))
            .Build(parent);
        // Skeletons are components, so they can be added only once Build has made the nodes. The
        // paths must match the tree above, because the null-forgiving operator hides a failed
        // lookup until the node is used.
        Skeleton(reel.Find("skeleton_coral")!, CoralSkeleton(w, h * 0.6f));
        Skeleton(reel.Find("bubble/skeleton")!, BubbleSkeleton(w * 0.8f));
        // The trail has an animator of its own, so its streak can play alongside the reel's move
        // clip. Its clips carry no events, so it gets no ClipAnimationHandler.
        reel.Find("Fx_Multi_BG_Trail")!.AddComponent<Animator>().Controller = TrailController(h);
        reel.AddComponent<Animator>().Controller = Controller(data);
        reel.AddComponent<ClipAnimationAutoAddComplete>();
        // The pop and fx3 events in the clips name this component's function, so it belongs on the
        // node that holds the clip animator.
        reel.AddComponent<ClipAnimationHandler>();
        if (withDriver)
        {
            // Added once the children, skeletons, animators and event handler are in place.
            // CalimorMachine fetches this component from the node afterwards to fill bonus_reel.
            reel.AddComponent<BonusReel_Calimor>();
        }
        // The box is a child of parent, not of the reel, so a search below the reel does not find
        // it. With h = 140 its y is 140 + 70 + 60 = 270.
        Reward(parent, x, RowY(0, h) + h * 0.5f + 60f);
        return reel;
    }

    /// <summary>The reward box "reward" (its box "go" with the label "text_count").</summary>
    public static ViewReward_Calimor Reward(Node parent, float x, float y)
    {
        var node = Ui.Node("reward").Pos(x, y).Size(240f, 80f).Child(
            Ui.Image("go", CalimorArt.Panel, ImageType.Sliced).Stretch().Child(
                Ui.Text("text_count", "", 34f).Stretch().Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.Color = new Color(1f, 0.88f, 0.35f, 1f);
                })))
            .Build(parent);
        return node.AddComponent<ViewReward_Calimor>();
    }

    /// <summary>The centre of visible row <paramref name="row"/> (0 = top) of a three-row column.</summary>
    public static float RowY(int row, float h) => (1 - row) * h;

    /// <summary>Where the bubble waits: below the lowest row's centre by the authored 50.</summary>
    public static float WaitY(float h) => RowY(2, h) - 50f * h / AuthoredRow;

    /// <summary>The clip animator's clips, one per motion, and its speed parameters.</summary>
    public static AnimatorController Controller(SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float h = data.itemHeight;
        float half = data.symbolHeight * 0.5f;
        float wait = WaitY(h);
        var controller = new AnimatorController("bonus_reel");
        controller.AddParameter(BonusReel_Calimor.SpeedTrigger, AnimatorParameterType.Float, 1f);
        controller.AddParameter(BonusReel_Calimor.SpeedMove, AnimatorParameterType.Float, 1f);
        // Has no curves and no events, so playing it moves nothing and reports nothing.
        controller.AddState(Consts_Calimor.MOTION_NONE, new AnimationClip(Consts_Calimor.MOTION_NONE, 0.1f));
        // With h = 140 the bubble climbs from -330 to its waiting height of -190. The Active curve
        // holds 1 from the first key, which shows a bubble that was hidden. The rise clips have no
        // scale or Active curve, so this clip must end at full size with the bubble on.
        controller.AddState(Consts_Calimor.MOTION_APPEAR, new AnimationClip(Consts_Calimor.MOTION_APPEAR, AppearLength)
            .Curve("bubble", ClipProperty.PositionY, Curve(0f, wait - h, AppearLength, wait))
            .Curve("bubble", ClipProperty.ScaleX, Curve(0f, 0.3f, AppearLength, 1f))
            .Curve("bubble", ClipProperty.ScaleY, Curve(0f, 0.3f, AppearLength, 1f))
            .Curve("bubble", ClipProperty.Active, Curve(0f, 1f, AppearLength, 1f)));
        // There is no position curve, so the bubble swells where it waits. The pop event comes at
        // 0.2 s, while the swelling still has 0.3 s to run.
        controller.AddState(Consts_Calimor.MOTION_NOPAY, new AnimationClip(Consts_Calimor.MOTION_NOPAY, NoPayLength)
            .Curve("bubble", ClipProperty.ScaleX, Curve(0f, 1f, NoPayLength, 1.3f))
            .Curve("bubble", ClipProperty.ScaleY, Curve(0f, 1f, NoPayLength, 1.3f))
            .AddEvent(NoPayLength * 0.4f, ClipAnimationHandler.FunctionName, BonusReel_Calimor.EventBubblePop));
        // With h = 140 the bubble goes from -190 to 200, which is 60 above the top row's centre,
        // so it passes all three rows without stopping at one. The clip lasts 330 / 390, about
        // 0.85 s.
        Rise(controller, Consts_Calimor.MOTION_DISAPPEAR, 390f, wait, h, wait + 390f * h / AuthoredRow);
        for (int row = 0; row < 3; row++)
        {
            string trigger = row switch { 0 => Consts_Calimor.MOTION_TRIGGER1, 1 => Consts_Calimor.MOTION_TRIGGER2, _ => Consts_Calimor.MOTION_TRIGGER3 };
            // These are the gaps between the waiting height and each row at the authored spacing:
            // from -190 to 140, 0 and -140. They set only the clip's length, while the travel
            // itself uses the scaled heights. Changing the 50 in WaitY or AuthoredRow means
            // changing these as well.
            float distance = row switch { 0 => 330f, 1 => 190f, _ => 50f };
            var clip = Rise(controller, trigger, distance, wait, h, RowY(row, h));
            // Two equal keys hold the container at the winning row for the whole clip. The end
            // time repeats Rise's length formula and must change with it. The curve is added after
            // Rise has registered the clip, so it relies on both names meaning the same object.
            clip.Curve("container", ClipProperty.PositionY, Curve(0f, RowY(row, h) - half, 330f / distance, RowY(row, h) - half));
            string move = BonusReel_Calimor.MoveClip(trigger);
            // Equals the height at which the trigger clip held the container, so the move begins
            // without a jump. The end lies 1.1 rows above the top row's centre, less the same half
            // symbol.
            float from = RowY(row, h) - half;
            float to = RowY(0, h) + h * 1.1f - half;
            controller.AddState(move, new AnimationClip(move, MoveLength)
                .Curve("container", ClipProperty.PositionY, Curve(0f, from, MoveLength, to))
                .Curve("container", ClipProperty.ScaleX, Curve(0f, 1f, MoveLength, 0.6f))
                .Curve("container", ClipProperty.ScaleY, Curve(0f, 1f, MoveLength, 0.6f))
                .AddEvent(MoveLength * 0.9f, ClipAnimationHandler.FunctionName, BonusReel_Calimor.EventFx3));
        }
        return controller;
    }

    /// <summary>The trail's clips: a streak from the row up to the reward box, fading.</summary>
    public static AnimatorController TrailController(float h)
    {
        var controller = new AnimatorController("bubble_trail");
        controller.AddParameter(BonusReel_Calimor.SpeedMove, AnimatorParameterType.Float, 1f);
        string[] names = { Trail1, Trail2, Trail3 };
        for (int row = 0; row < 3; row++)
        {
            // The streak has the container's travel without the half-symbol offset. For h = 140
            // and the lowest row it runs from -140 to 294, a climb of 434, the same as the
            // container's.
            float from = RowY(row, h);
            float to = RowY(0, h) + h * 1.1f;
            // The empty path targets the node that holds the animator. Active stays 1 until 0.49 s
            // and reaches 0 at 0.5 s, so the faded streak is switched off as the clip ends.
            controller.AddState(names[row], new AnimationClip(names[row], MoveLength)
                .Curve("", ClipProperty.PositionY, Curve(0f, from, MoveLength, to))
                .Curve("", ClipProperty.Alpha, Curve(0f, 0.9f, MoveLength, 0f))
                .Curve("", ClipProperty.Active, Curve(0f, 1f, MoveLength * 0.98f, 1f, MoveLength, 0f)));
        }
        return controller;
    }

    /// <summary>
    /// Registers a clip whose length grows as the distance shrinks, so distance must be above zero.
    /// The bubble arrives at 70% of the length, pops at 75% and stays there for the rest. A
    /// distance of 330 gives 1 s with the pop at 0.75 s; 50 gives 6.6 s with the pop at 4.95 s.
    /// </summary>
    private static AnimationClip Rise(AnimatorController controller, string name, float distance, float from, float h, float to)
    {
        float length = 330f / distance;
        var clip = new AnimationClip(name, length)
            .Curve("bubble", ClipProperty.PositionY, Curve(0f, from, length * 0.7f, to))
            .AddEvent(length * 0.75f, ClipAnimationHandler.FunctionName, BonusReel_Calimor.EventBubblePop);
        _ = h;
        controller.AddState(name, clip);
        return clip;
    }

    private static AnimationCurve Curve(params float[] pairs)
    {
        // Arguments alternate time and value, with times ascending. Integer division drops an
        // unpaired last number without an error.
        var keys = new Keyframe[pairs.Length / 2];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(pairs[2 * i], pairs[2 * i + 1]);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>
    /// The multiplier becomes part of the node's name, and the invariant culture keeps that name
    /// the same under every locale.
    /// </summary>
    private static UiNode Watermark(int multiplier, float w) =>
        Ui.Image("Fx_MultiSymbol_Watermark_x" + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture), CalimorArt.Watermark(multiplier))
            .Size(w, w).NoRaycast().Active(false);

    private static void Skeleton(Node node, SkeletonData data)
    {
        var graphic = node.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        graphic.SkeletonData = data;
        graphic.StartingAnimation = Consts_Calimor.MOTION_BUBBLE_IDLE;
        graphic.StartingLoop = true;
    }

    private static SkeletonData BubbleSkeleton(float size)
    {
        var data = new SkeletonData(CalimorArt.Bubble) { Texture = Sprites.Get(CalimorArt.Bubble).Texture };
        data.AddBone("root");
        data.AddBone("ball", "root");
        data.AddSlot("art", "ball", SkeletonShape.Box(size, size, Color.White) with { Textured = true });
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_START, 0.4f)
            .Scale("ball", new SkeletonKey(0f, 0.2f, 0.2f), new SkeletonKey(0.4f, 1f, 1f, Ease.OutBack));
        // Begins and ends at scale 1, so the loop has no seam and follows on from the last key of
        // the start animation. Widening to 1.06 while flattening to 0.95 keeps the area nearly
        // constant.
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_IDLE, 1.8f)
            .Scale("ball", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.9f, 1.06f, 0.95f), new SkeletonKey(1.8f, 1f, 1f));
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_POP, 0.3f)
            .Scale("ball", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.3f, 1.6f, 1.6f))
            .Tint("art", new SkeletonColorKey(0f, Color.White), new SkeletonColorKey(0.3f, Color.White.WithAlpha(0f)));
        return data;
    }

    private static SkeletonData CoralSkeleton(float w, float h)
    {
        var data = new SkeletonData(CalimorArt.Coral) { Texture = Sprites.Get(CalimorArt.Coral).Texture };
        data.AddBone("root");
        data.AddBone("stem", "root");
        data.AddSlot("art", "stem", SkeletonShape.Box(w, h, Color.White) with { Textured = true });
        // Squashes to 1.1 by 0.9 and returns to 1, the scale at which the sway below leaves the
        // stem. The sway starts and ends at angle 0, so it can repeat without a jump.
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_CORAL_START, 0.5f)
            .Scale("stem", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.25f, 1.1f, 0.9f), new SkeletonKey(0.5f, 1f, 1f));
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_CORAL_IDLE, 3f)
            .Rotate("stem", new SkeletonKey(0f, 0f), new SkeletonKey(1.5f, 3f), new SkeletonKey(3f, 0f));
        return data;
    }
}
