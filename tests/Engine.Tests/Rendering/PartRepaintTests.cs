using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

/// <summary>
/// A busy screen whose parts change in every way a screen's parts change, painted by a renderer that keeps its
/// picture and repaints only the parts handed to it, checked frame by frame against the whole frame painted afresh.
/// </summary>
public sealed class PartRepaintTests : UiTest
{
    private static readonly SkeletonMotion[] s_motions = [new("idle", 1.5f)];

    public PartRepaintTests()
    {
        Sprites.Register(new Sprite("backdrop", new Texture("backdrop", new VectorDrawing(64, 36).Rect(new Rect(0, 0, 64, 36), new Color(0.1f, 0.1f, 0.3f, 1f)))));
        Art("panel", "tile", "light", "coin", "row");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void Every_frame_repainted_in_parts_shows_what_the_whole_frame_shows(int shortfall, bool missed)
    {
        var root = Screen();
        Host.Step(2);
        var check = RepaintCheck.Install(Host, new PixelRenderer { PartShortfall = shortfall });
        int frame = 0;
        Host.OnPhase(FramePhase.Frame, () => Animate(root, frame++));

        Host.Step(240);

        if (missed)
        {
            Assert.True(check.Mismatches > 0, check.Summary);
            return;
        }
        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.PartFrames > 100, check.Summary);
        // Once the last motion has ended, the picture is kept as it is.
        Assert.True(check.KeptFrames > 20, check.Summary);
    }

    /// <summary>
    /// A light that fades by a third of a colour step a frame, over and under other pictures, and a counter's text
    /// fading slower still: painted in steps, the frames between steps keep the picture, and every frame still shows
    /// what the whole frame shows; painted exactly, every frame repaints.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_slower_than_a_colour_step_a_frame_repaints_only_when_a_step_changes(bool steps)
    {
        var root = Screen();
        Host.Step(200);
        var check = RepaintCheck.Install(Host, new PixelRenderer { PaintsColorSteps = steps });
        int frame = 0;
        Host.OnPhase(FramePhase.Frame, () =>
        {
            root.Find("panel/light")!.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.9f - frame / (3f * 255f));
            root.Find("panel/counter")!.GetComponent<Text>()!.Color = new Color(1, 0.8f, 0.2f, 0.9f - frame / (10f * 255f));
            frame++;
        });

        Host.Step(90);

        Assert.True(check.Mismatches == 0, check.Summary);
        if (steps)
        {
            Assert.True(check.KeptFrames > 30 && check.PartFrames > 20, check.Summary);
        }
        else
        {
            Assert.True(check.KeptFrames == 0, check.Summary);
        }
    }

    /// <summary>
    /// A popup over the screen: a full-screen dim that appears at once, or fades in, and then stands still, rays
    /// turning over the whole screen (or over a small part of it), an opaque plate moving over the dim and a count.
    /// While the dim stands still each frame is painted over the picture kept of everything up to the dim (made over
    /// the last frame's picture when the dim appears at once, or, after a fade painted whole, over the last frame's
    /// picture repainted where its draws over the dim reached); with the screen under it moving, that picture is
    /// repainted where it changed (a renderer that repaints too little there shows it). The kept picture is brought
    /// back only where the last frame's draws over the dim reached: under small rays, much less than the screen (a
    /// renderer that brings back too little leaves the plate's trail), and, made in the popup's first frame, that
    /// picture is kept then only where the popup paints, the rest as the next frame begins. A popup whose dim has a coloured wash over the
    /// whole screen (a transition's glow) opens the same way: its first frame is made over the last frame's picture,
    /// the dim and the wash painted over it. Every frame shows what the whole frame shows.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 900, false)]
    [InlineData(true, true, 0, 900, false)]
    [InlineData(true, false, 0, 900, false)]
    [InlineData(true, true, 4, 900, false)]
    [InlineData(false, false, 0, 800, false)]
    [InlineData(true, false, 0, 800, false)]
    [InlineData(false, false, 4, 800, false)]
    [InlineData(false, true, 0, 800, false)]
    [InlineData(true, true, 0, 800, false)]
    [InlineData(false, false, 0, 900, true)]
    [InlineData(true, false, 0, 800, true)]
    [InlineData(true, false, 4, 900, true)]
    [InlineData(false, true, 0, 900, true)]
    public void A_popup_over_a_dim_is_painted_over_the_picture_kept_under_the_dim(bool underMoves, bool fades, int shortfall, float rays, bool washed)
    {
        var root = Screen();
        var popup = new UiNode("bigwin").With<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = 10;
        }).Stretch().Children(
            Ui.Image("dim").Stretch().Color(0.02f, 0f, 0.05f, 0.8f),
            Ui.Image("wash").Stretch().Color(0.35f, 0.2f, 0.7f, 0.45f),
            Ui.Image("rays", "light").Size(rays, rays).Pos(0, 40).Color(1, 1, 1, 0.5f),
            Ui.Image("plate").Size(300, 80).Pos(0, -120).Color(0.6f, 0.4f, 0.1f, 1f),
            Ui.Text("amount", "0", 48).Size(400, 60).Pos(0, -120)).Build(root);
        popup.Find("wash")!.SetActive(washed);
        popup.SetActive(false);
        Host.Step(2);
        var check = RepaintCheck.Install(Host, new PixelRenderer { PartShortfall = shortfall });
        int frame = 0;
        bool firstOverUnder = false;
        int firstKept = -1;
        // The popup's first frame is the one drawn after the tenth frame step.
        Host.OnPhase(FramePhase.EndOfFrame, () =>
        {
            if (frame == 11)
            {
                firstOverUnder = CanvasSystem.LastFrameOverUnder;
                firstKept = check.Kept.LastUnderKept;
            }
        });
        Host.OnPhase(FramePhase.Frame, () =>
        {
            if (underMoves || frame < 10)
            {
                Animate(root, frame);
            }
            if (frame >= 10)
            {
                popup.SetActive(true);
                int shown = frame - 10;
                popup.Find("dim")!.GetComponent<Image>()!.Color = new Color(0.02f, 0f, 0.05f, fades ? MathF.Min(0.8f, 0.2f + shown * 0.15f) : 0.8f);
                popup.Find("rays")!.LocalRotation = Rotation.AroundZ(shown * 2.5f);
                popup.Find("plate")!.Rect.AnchoredPosition = new Vector2(-200 + (shown % 40) * 12f, -120);
                popup.Find("amount")!.GetComponent<Text>()!.Content = (shown * 731).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            }
            frame++;
        });

        Host.Step(150);

        if (shortfall > 0)
        {
            Assert.True(check.Mismatches > 0, check.Summary);
            return;
        }
        Assert.True(check.Mismatches == 0, check.Summary);
        // From the frame after the dim stands still (or from the frame it appears at once) to the end.
        Assert.True(check.OverUnderFrames >= (fades ? 135 : 140), check.Summary);
        Assert.True(fades || firstOverUnder, check.Summary);
        if (rays < 900 && !underMoves)
        {
            int screen = check.Kept.Width * check.Kept.Height;
            // Made in the popup's first frame, the under picture is kept there only where the popup paints, the rest
            // as the next frame begins.
            Assert.True(fades || (firstKept > 0 && firstKept < screen * 9 / 10), $"{firstKept} of {screen} pixels kept in the first frame; {check.Summary}");
            Assert.True(check.Kept.LastUnderCopied > 0 && check.Kept.LastUnderCopied < screen * 9 / 10, $"{check.Kept.LastUnderCopied} of {screen} pixels copied; {check.Summary}");
        }
    }

    /// <summary>
    /// The renderer's characters redrawn (a font's glyphs rebuilt for characters met the first time) while the screen
    /// rests, bare or under a popup whose rays turn over its dim: told of it, the next frame repaints the boxes of the
    /// texts (in parts, or, under the popup, in the picture kept under the dim) and shows what the whole frame shows;
    /// a renderer that does not tell of it leaves the texts as they were.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Characters_redrawn_repaint_the_texts_and_nothing_else(bool popup, bool told)
    {
        var root = Screen();
        Node? rays = null;
        if (popup)
        {
            rays = new UiNode("bigwin").With<Canvas>(c =>
            {
                c.OverrideSorting = true;
                c.SortingOrder = 10;
            }).Stretch().Children(
                Ui.Image("dim").Stretch().Color(0.02f, 0f, 0.05f, 0.8f),
                Ui.Image("rays", "light").Size(900, 900).Pos(0, 40).Color(1, 1, 1, 0.5f),
                Ui.Text("amount", "12,345", 48).Size(400, 60).Pos(0, -120)).Build(root).Find("rays");
        }
        // Past the screen's motions: the screen stands still, under the dim too.
        Host.Step(200);
        var check = RepaintCheck.Install(Host, new PixelRenderer());
        int frame = 0;
        Host.OnPhase(FramePhase.Frame, () =>
        {
            if (rays is not null)
            {
                rays.LocalRotation = Rotation.AroundZ(frame++ * 2.5f);
            }
        });
        Host.Step(3);

        check.Kept.TextLook = 1;
        check.Kept.TextsChanged = told;
        Host.Step(1);
        int parts = CanvasSystem.LastFrameParts;
        bool overUnder = CanvasSystem.LastFrameOverUnder;
        check.Kept.TextsChanged = false;
        Host.Step(3);

        if (!told)
        {
            Assert.True(check.Mismatches > 0, check.Summary);
            return;
        }
        Assert.True(check.Mismatches == 0, check.Summary);
        // Under the turning rays every frame is painted over the picture kept under the dim.
        Assert.True(popup ? overUnder : parts > 0, check.Summary);
    }

    /// <summary>A backdrop, a panel of tiles, a marquee under a mask, a counter, a list in a scroll view, a popup layer, particles and a figure.</summary>
    private static Node Screen()
    {
        var rows = new UiNode[12];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Ui.Image("row" + i, "row").Size(300, 36).With<LayoutElement>(e => e.PreferredHeight = 36)
                .Child(Ui.Text("label", "Row " + i, 18).Stretch());
        }
        var root = Ui.Canvas("Canvas").Children(
            Ui.Image("backdrop", "backdrop").Stretch(),
            Ui.Image("panel", "panel").Size(500, 300).Pos(-300, 100).Children(
                Ui.Image("tile", "tile").Size(120, 120).Pos(-150, 0),
                Ui.Image("light", "light").Size(140, 140).Pos(-150, 0),
                Ui.Image("spinner", "tile").Size(80, 80).Pos(50, 0),
                Ui.Text("counter", "0", 30).Size(200, 40).Pos(100, -100)),
            Ui.Node("strip").Size(1000, 40).Pos(0, 320).With<RectMask>().Child(
                Ui.Node("marquee").Size(2000, 40).Children(
                    Ui.Text("first", "BIG WIN 19.4M VegasYun", 22).Size(400, 40).Pos(-600, 0),
                    Ui.Text("second", "HOT 1.22M RoyalFlush", 22).Size(400, 40).Pos(-100, 0))),
            Ui.Node("scroll").Size(320, 240).Pos(350, -150).With<Image>().With<RectMask>().Child(
                Ui.Node("content").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 12 * 36)
                    .With<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false).Children(rows)),
            Ui.Node("fx").Pos(-400, -200),
            Ui.Node("figure").Size(200, 200).Pos(-100, -200),
            Ui.SubCanvas("popup", 5).Size(300, 160).Pos(200, 150).With<CanvasGroup>().Child(Ui.Image("card", "coin").Stretch())).Build();
        var scroll = root.Find("scroll")!.AddComponent<ScrollRect>();
        scroll.Content = root.Find("scroll/content");
        scroll.Horizontal = false;
        var fx = root.Find("fx")!.AddComponent<ParticleSystem>();
        fx.SetRandomSeed(3);
        fx.RateOverTime = 20f;
        fx.StartLifetime = 0.5f;
        fx.StartSpeed = 80f;
        fx.Duration = 2f;
        fx.Looping = false;
        var figure = root.Find("figure")!.AddComponent<SkeletonGraphic>();
        figure.StartingAnimation = "idle";
        figure.StartingLoop = false;
        figure.SkeletonData = SkeletonFigures.Character("girl", Color.Blue, s_motions);
        return root;
    }

    /// <summary>The changes of one frame: motions for the first three seconds, then rest.</summary>
    private static void Animate(Node root, int frame)
    {
        if (frame >= 180)
        {
            return;
        }
        root.Find("strip/marquee")!.Rect.AnchoredPosition = new Vector2(-frame * 3.5f, 0);
        root.Find("panel/light")!.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.5f + 0.5f * MathF.Sin(frame * 0.2f));
        root.Find("panel/spinner")!.LocalRotation = Rotation.AroundZ(frame * 7f);
        root.Find("panel/counter")!.GetComponent<Text>()!.Content = (frame * 1250).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        root.Find("panel/tile")!.LocalScale = new Vector3(1f + 0.1f * MathF.Sin(frame * 0.1f), 1f, 1f);
        root.Find("scroll")!.GetComponent<ScrollRect>()!.NormalizedPosition = new Vector2(0, 1f - frame / 180f);
        if (frame % 40 == 0)
        {
            root.Find("panel/light")!.SetAsFirstSibling();
        }
        if (frame % 40 == 20)
        {
            root.Find("panel/tile")!.SetAsFirstSibling();
        }
        if (frame % 30 == 0)
        {
            var popup = root.Find("popup")!;
            popup.SetActive(!popup.ActiveSelf);
            popup.GetComponent<Canvas>()!.SortingOrder = frame % 60 == 0 ? -1 : 5;
        }
        if (frame % 50 == 10)
        {
            root.Find("panel/counter")!.GetComponent<Text>()!.FontStyle = frame % 100 == 10 ? FontStyle.Bold : FontStyle.Italic;
        }
        if (frame > 20 && frame < 100)
        {
            root.Find("popup")!.GetComponent<CanvasGroup>()!.Alpha = frame / 100f;
        }
    }
}
