using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

/// <summary>
/// A glow breathing over a felt, a panel, its mark and its label, a badge and an opaque slab over the mark above the glow,
/// painted by a renderer that keeps an underlay of the draws under the glow; checked frame by frame against the whole
/// frame painted afresh. What changes once under the glow (the mark), above it (the badge), or what stops hiding
/// draws under it (the slab going), must show as the whole frame shows it.
/// </summary>
public sealed class UnderlayTests : UiTest
{
    private const int ChangeFrame = 100;

    public UnderlayTests()
    {
        Sprites.Register(new Sprite("backdrop", new Texture("backdrop", new VectorDrawing(64, 36).Rect(new Rect(0, 0, 64, 36), new Color(0.1f, 0.1f, 0.3f, 1f)))));
        Sprites.Register(new Sprite("slab", new Texture("slab", new VectorDrawing(50, 50).Rect(new Rect(0, 0, 50, 50), new Color(0.3f, 0.3f, 0.35f, 1f)))));
        Art("felt", "panel", "mark", "glow", "badge");
    }

    [Theory]
    [InlineData("panel/mark", true)]
    [InlineData("badge", true)]
    // An opaque slab over the mark goes: what it hid of the draws under the glow shows again.
    [InlineData("slab", true)]
    [InlineData("panel/mark", false)]
    public void A_part_repainted_over_the_underlay_shows_what_the_whole_frame_shows(string changed, bool keepsUnderlays)
    {
        var root = Ui.Canvas("Canvas").Children(
            Ui.Image("backdrop", "backdrop").Stretch(),
            Ui.Image("felt", "felt").Stretch(),
            Ui.Image("panel", "panel").Size(600, 300).Pos(-200, 0).Children(
                Ui.Image("mark", "mark").Size(100, 100).Pos(-50, 0),
                Ui.Text("label", "BANKER", 30).Size(200, 40).Pos(0, -100)),
            Ui.Image("glow", "glow").Size(400, 200).Pos(-200, 0),
            Ui.Image("badge", "badge").Size(80, 80).Pos(-100, 50),
            Ui.Image("slab", "slab").Size(140, 140).Pos(-250, 0)).Build();
        Host.Step(2);
        var check = RepaintCheck.Install(Host, new PixelRenderer { KeepsUnderlays = keepsUnderlays });
        int frame = 0;
        Host.OnPhase(FramePhase.Frame, () =>
        {
            root.Find("glow")!.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.5f + 0.5f * MathF.Sin(frame * 0.2f));
            if (frame == ChangeFrame && changed == "slab")
            {
                root.Find(changed)!.SetActive(false);
            }
            else if (frame == ChangeFrame)
            {
                root.Find(changed)!.GetComponent<Image>()!.Color = new Color(0.8f, 0.2f, 0.2f, 1f);
            }
            frame++;
        });

        Host.Step(ChangeFrame);
        int before = check.UnderlayFrames;
        Host.Step(ChangeFrame);

        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.PartFrames > 150, check.Summary);
        if (!keepsUnderlays)
        {
            Assert.True(check.UnderlayFrames == 0, check.Summary);
            return;
        }
        // Kept once the glow has breathed over the same draws for a while, and kept again after the change.
        Assert.True(before > 20, check.Summary);
        Assert.True(check.UnderlayFrames - before > 20, check.Summary);
    }
}
