/*
 * Builds two ready-made skeletons in code, a character and an emblem, each in the same order:
 * bones, slots, skins, then one clip per motion. Bones come first because slots and timelines look
 * them up by name at once and throw when one is missing. Each motion's style, given or found from
 * its name, picks the timelines, and the motion's events are then added to the clip. Sizes and
 * moves are scaled from the requested height or size, and key times are fractions of the duration,
 * so the proportions hold for other values.
 */
namespace Cardlume.Engine;

/// <summary>
/// Stock skeletons drawn from shapes, for content that has no art: a standing character and a
/// round emblem, with animations that visibly move them. An animation's style, when not given,
/// follows its name: "idle", "loop", "stay" or "wait" breathe; "jump", "start", "win", "appear",
/// "open", "pop" or "arrive" jump; "wave", "action", "greet" or "talk" wave; "stop", "end", "close"
/// or "static" hold still; anything else sways.
/// </summary>
public static class SkeletonFigures
{
    /// <summary>
    /// Order matters, because the first word found in the name wins: "battle_start_loop" breathes,
    /// since "loop" is listed before "start".
    /// </summary>
    private static readonly (string Word, SkeletonMotionStyle Style)[] s_words =
    {
        ("idle", SkeletonMotionStyle.Breathe), ("loop", SkeletonMotionStyle.Breathe), ("stay", SkeletonMotionStyle.Breathe),
        ("wait", SkeletonMotionStyle.Breathe), ("jump", SkeletonMotionStyle.Jump), ("start", SkeletonMotionStyle.Jump),
        ("win", SkeletonMotionStyle.Jump), ("appear", SkeletonMotionStyle.Jump), ("open", SkeletonMotionStyle.Jump),
        ("pop", SkeletonMotionStyle.Jump), ("arrive", SkeletonMotionStyle.Jump), ("wave", SkeletonMotionStyle.Wave),
        ("action", SkeletonMotionStyle.Wave), ("greet", SkeletonMotionStyle.Wave), ("talk", SkeletonMotionStyle.Wave),
        ("stop", SkeletonMotionStyle.Still), ("end", SkeletonMotionStyle.Still), ("close", SkeletonMotionStyle.Still),
        ("static", SkeletonMotionStyle.Still),
    };

    /// <summary>
    /// A standing character, <paramref name="height"/> tall, its origin between its feet:
    /// bones "root", "hip", "torso", "head", "arm_l", "arm_r", "leg_l", "leg_r"; each skin given
    /// recolours the body. The body is a textured shape: given a texture (a costume picture), it
    /// shows that picture.
    /// </summary>
    public static SkeletonData Character(string name, Color body, IEnumerable<SkeletonMotion> motions, float height = 100f, IEnumerable<(string Skin, Color Body)>? skins = null)
    {
        ArgumentNullException.ThrowIfNull(motions);
        // The numbers below are for a figure 100 tall. The head's centre is at 42 + 44 = 86 and
        // half its height is 14, so its top reaches 100; a height of 50 halves them all.
        float u = height / 100f;
        var skinTone = new Color(1f, 0.86f, 0.74f);
        var dark = new Color(0.15f, 0.12f, 0.18f);
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("hip", "root", 0f, 42f * u);
        data.AddBone("torso", "hip", 0f, 0f, 0f, 34f * u);
        data.AddBone("head", "torso", 0f, 44f * u);
        // Limb bones point along their own x axis. -160 and -20 degrees mirror each other about
        // the vertical, so the arms reach out to either side and slightly down; the legs at -95
        // and -85 point almost straight down.
        data.AddBone("arm_l", "torso", -13f * u, 30f * u, -160f, 28f * u);
        data.AddBone("arm_r", "torso", 13f * u, 30f * u, -20f, 28f * u);
        data.AddBone("leg_l", "hip", -7f * u, 0f, -95f, 40f * u);
        data.AddBone("leg_r", "hip", 7f * u, 0f, -85f, 40f * u);

        // Slot order is draw order: legs and left arm lie behind the torso, the right arm in
        // front. An X of half the bone's length (20 of 40, 14 of 28) centres a limb's shape along
        // its bone.
        data.AddSlot("leg_l", "leg_l", SkeletonShape.Capsule(42f * u, 10f * u, dark) with { X = 20f * u });
        data.AddSlot("leg_r", "leg_r", SkeletonShape.Capsule(42f * u, 10f * u, dark) with { X = 20f * u });
        data.AddSlot("arm_l", "arm_l", SkeletonShape.Capsule(30f * u, 8f * u, skinTone) with { X = 14f * u });
        // The torso bone is not rotated, so its x axis runs sideways and the capsule needs its own
        // 90 degree turn to stand upright.
        data.AddSlot("torso", "torso", SkeletonShape.Capsule(40f * u, 28f * u, body) with { Y = 18f * u, Rotation = 90f, Textured = true });
        data.AddSlot("head", "head", SkeletonShape.Ellipse(26f * u, 28f * u, skinTone));
        data.AddSlot("eye_l", "head", SkeletonShape.Ellipse(3.5f * u, 4.5f * u, dark) with { X = -5f * u, Y = 2f * u });
        data.AddSlot("eye_r", "head", SkeletonShape.Ellipse(3.5f * u, 4.5f * u, dark) with { X = 5f * u, Y = 2f * u });
        data.AddSlot("mouth", "head", SkeletonShape.Box(8f * u, 1.6f * u, dark) with { Y = -6f * u });
        data.AddSlot("arm_r", "arm_r", SkeletonShape.Capsule(30f * u, 8f * u, skinTone) with { X = 14f * u });
        if (skins is not null)
        {
            foreach (var (skin, color) in skins)
            {
                // The skin's shape replaces the slot's whole shape, so it repeats the torso's
                // size, place and Textured flag; a change to one must be made to the other. Slots
                // the skin leaves out keep their own shapes.
                data.AddSkin(skin).SetShape("torso", SkeletonShape.Capsule(40f * u, 28f * u, color) with { Y = 18f * u, Rotation = 90f, Textured = true });
            }
        }
        foreach (var motion in motions)
        {
            // A later motion with the same name replaces the earlier clip.
            var clip = data.AddAnimation(motion.Name, motion.Duration);
            CharacterMotion(clip, StyleOf(motion), motion.Duration, u);
            AddEvents(clip, motion);
        }
        return data;
    }

    /// <summary>
    /// A round emblem, <paramref name="size"/> across, centred on its origin: bones "root",
    /// "badge", "gem"; each skin given recolours the disc.
    /// </summary>
    public static SkeletonData Emblem(string name, Color color, IEnumerable<SkeletonMotion> motions, float size = 100f, IEnumerable<(string Skin, Color Color)>? skins = null)
    {
        ArgumentNullException.ThrowIfNull(motions);
        float r = size / 2f;
        var rim = new Color(1f, 0.85f, 0.3f);
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("badge", "root");
        data.AddBone("gem", "badge");
        data.AddSlot("rim", "badge", SkeletonShape.Ellipse(2f * r, 2f * r, rim));
        // The disc covers 85% of the rim, which shows as a ring around it: at size 100 the disc is
        // 85 across and the ring 7.5 wide.
        data.AddSlot("disc", "badge", SkeletonShape.Ellipse(1.7f * r, 1.7f * r, color));
        // The gem has its own bone so that it can spin without turning the badge. The 45 degree
        // turn stands the square on its corner.
        data.AddSlot("gem", "gem", SkeletonShape.Box(0.7f * r, 0.7f * r, Color.White with { A = 0.85f }) with { Rotation = 45f });
        data.AddSlot("shine", "badge", SkeletonShape.Ellipse(0.5f * r, 0.25f * r, Color.White with { A = 0.5f }) with { X = -0.35f * r, Y = 0.45f * r, Rotation = 30f });
        if (skins is not null)
        {
            foreach (var (skin, disc) in skins)
            {
                // Uses the same size as the "disc" slot above, so a skin changes the colour and
                // leaves the rim's width alone.
                data.AddSkin(skin).SetShape("disc", SkeletonShape.Ellipse(1.7f * r, 1.7f * r, disc));
            }
        }
        foreach (var motion in motions)
        {
            var clip = data.AddAnimation(motion.Name, motion.Duration);
            EmblemMotion(clip, StyleOf(motion), motion.Duration, r);
            AddEvents(clip, motion);
        }
        return data;
    }

    /// <summary>The style an animation of this name gets when none is given.</summary>
    public static SkeletonMotionStyle StyleFor(string animationName)
    {
        var lower = animationName.ToLowerInvariant();
        foreach (var (word, style) in s_words)
        {
            if (lower.Contains(word, StringComparison.Ordinal))
            {
                return style;
            }
        }
        return SkeletonMotionStyle.Sway;
    }

    /// <summary>
    /// A style set on the motion wins over its name; Auto is resolved here, so the motion builders
    /// do not receive it.
    /// </summary>
    private static SkeletonMotionStyle StyleOf(SkeletonMotion motion) =>
        motion.Style == SkeletonMotionStyle.Auto ? StyleFor(motion.Name) : motion.Style;

    private static void AddEvents(SkeletonClip clip, SkeletonMotion motion)
    {
        // Events may come in any order, since the clip inserts each by time.
        foreach (var e in motion.Events)
        {
            clip.AddEvent(e);
        }
    }

    /// <summary>
    /// Keys are offsets from the setup pose, and each timeline starts and ends at rest (0, or 1 for
    /// scales), so a looping clip joins without a jump.
    /// </summary>
    private static void CharacterMotion(SkeletonClip clip, SkeletonMotionStyle style, float d, float u)
    {
        // Still has no case, so its clip gets no timelines and keeps just its duration and events.
        switch (style)
        {
            case SkeletonMotionStyle.Breathe:
                // Scale keys must give both numbers, because Y defaults to 0 and would flatten the
                // bone. The head and arms hang from the torso and swell with it.
                clip.Scale("torso", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(d / 2f, 1.05f, 1.03f), new SkeletonKey(d, 1f, 1f));
                clip.Translate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, 0f, 2f * u), new SkeletonKey(d, 0f));
                clip.Rotate("arm_l", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, 4f), new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, -4f), new SkeletonKey(d, 0f));
                break;
            case SkeletonMotionStyle.Jump:
                // A key's ease shapes the way to the next key: OutQuad slows the rise towards the
                // top, InQuad speeds up the fall. The figure lands at 0.8 of the duration and
                // stays down for the rest.
                clip.Translate("root",
                    new SkeletonKey(0f, 0f, 0f),
                    new SkeletonKey(d * 0.2f, 0f, -5f * u, Ease.OutQuad),
                    new SkeletonKey(d * 0.5f, 0f, 30f * u, Ease.InQuad),
                    new SkeletonKey(d * 0.8f, 0f, 0f),
                    new SkeletonKey(d, 0f, 0f));
                // Scaling works about the hip, so the 0.9 crouch pulls the feet up by about 4.2
                // units at height 100; the root's dip of 5 at the same time brings them back near
                // the ground.
                clip.Scale("hip", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(d * 0.2f, 1.08f, 0.9f), new SkeletonKey(d * 0.5f, 0.96f, 1.05f), new SkeletonKey(d * 0.85f, 1.05f, 0.94f), new SkeletonKey(d, 1f, 1f));
                // At the top both arms point straight up: -160 - 110 = -270, the same direction as
                // 90, and -20 + 110 = 90.
                clip.Rotate("arm_l", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, -110f), new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, 110f), new SkeletonKey(d, 0f));
                clip.Rotate("leg_l", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, -15f), new SkeletonKey(d, 0f));
                clip.Rotate("leg_r", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.5f, 15f), new SkeletonKey(d, 0f));
                break;
            case SkeletonMotionStyle.Wave:
            {
                var keys = new List<SkeletonKey> { new(0f, 0f) };
                for (int i = 1; i <= 6; i++)
                {
                    // Six inner keys swing the arm between 130 and 95 degrees (-20 plus 150 or
                    // 115). With a duration of 0.7 they fall at 0.1 to 0.6, leaving the last
                    // seventh to lower the arm.
                    keys.Add(new SkeletonKey(d * i / 7f, i % 2 == 1 ? 150f : 115f));
                }
                keys.Add(new SkeletonKey(d, 0f));
                clip.Rotate("arm_r", keys.ToArray());
                clip.Rotate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 2f, -8f), new SkeletonKey(d, 0f));
                break;
            }
            case SkeletonMotionStyle.Sway:
                clip.Rotate("torso", new SkeletonKey(0f, 0f), new SkeletonKey(d / 4f, 6f), new SkeletonKey(d * 0.75f, -6f), new SkeletonKey(d, 0f));
                // The head inherits the torso's turn, so countering it by 4 of the 6 degrees
                // leaves the head tilted by 2.
                clip.Rotate("head", new SkeletonKey(0f, 0f), new SkeletonKey(d / 4f, -4f), new SkeletonKey(d * 0.75f, 4f), new SkeletonKey(d, 0f));
                break;
        }
    }

    /// <summary>
    /// Moves are fractions of r, half the emblem's size: the jump's 0.3 lifts it by 15 at size 100.
    /// </summary>
    private static void EmblemMotion(SkeletonClip clip, SkeletonMotionStyle style, float d, float r)
    {
        switch (style)
        {
            case SkeletonMotionStyle.Breathe:
                clip.Scale("badge", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(d / 2f, 1.06f, 1.06f), new SkeletonKey(d, 1f, 1f));
                // A square looks the same after a quarter turn, so the loop from 90 back to 0 does
                // not show. Linear keeps the spin even, where the default ease would slow it at
                // each end.
                clip.Rotate("gem", new SkeletonKey(0f, 0f, 0f, Ease.Linear), new SkeletonKey(d, 90f, 0f, Ease.Linear));
                break;
            case SkeletonMotionStyle.Jump:
                clip.Scale("badge",
                    new SkeletonKey(0f, 1f, 1f),
                    new SkeletonKey(d * 0.25f, 1.3f, 1.3f, Ease.OutBack),
                    new SkeletonKey(d * 0.6f, 0.95f, 0.95f),
                    new SkeletonKey(d, 1f, 1f));
                clip.Rotate("badge", new SkeletonKey(0f, 0f), new SkeletonKey(d * 0.3f, 12f), new SkeletonKey(d * 0.55f, -12f), new SkeletonKey(d * 0.8f, 0f));
                clip.Translate("badge", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(d * 0.3f, 0f, 0.3f * r), new SkeletonKey(d * 0.7f, 0f, 0f, Ease.OutBounce));
                break;
            case SkeletonMotionStyle.Wave:
                clip.Rotate("badge", new SkeletonKey(0f, 0f), new SkeletonKey(d / 4f, 15f), new SkeletonKey(d * 0.75f, -15f), new SkeletonKey(d, 0f));
                break;
            case SkeletonMotionStyle.Sway:
                clip.Translate("badge", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(d / 2f, 0f, 0.08f * r), new SkeletonKey(d, 0f, 0f));
                break;
        }
    }
}
