/*
 * Runs the table with a recording renderer in place of the real one, to learn which rectangles the
 * engine repaints while a glow animates. The test brings the areas to the wanted state, lets a
 * second pass, swaps the renderer in and records another second. It then compares the recorded
 * parts with the boxes of the visible glows and with the centres of the area names. The recorder
 * draws nothing; it just answers the engine so that repainting by parts is possible.
 */
using System.Numerics;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Engine;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>
/// The bet areas' glows breathing at rest: each frame repaints the bands of their frames, where the lines fade, and
/// never the middle of an area, where its name lies under an unchanging wash.
/// </summary>
public sealed class GlowRepaintTests : OfflineTable
{
    public static TheoryData<BaccaratGameStep, string> Glows => new()
    {
        { BaccaratGameStep.BETTING, "fx_active" },
        { BaccaratGameStep.GAMERESULT, "fx_result" },
    };

    /// <summary>
    /// The two cases differ in the glow node looked for and in the messages needed to light it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Glows))]
    public void A_breathing_glow_repaints_its_frame_and_never_the_middle_of_its_area(BaccaratGameStep step, string glow)
    {
        // The result case passes through betting too, so the result reaches a table that is
        // already set up.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15_000 }, [], 0));
        if (step == BaccaratGameStep.GAMERESULT)
        {
            // A tie with both pairs: three areas glow.
            Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(step)
            {
                Player = [CardType.H4, CardType.C4], Banker = [CardType.D4, CardType.S4],
            }, [], 0));
        }
        // Opening animations may repaint whole areas, so they get a second to end before recording
        // starts; otherwise their parts would count against the glow.
        Host.StepSeconds(1);
        var parts = new PartRecorder();
        Graphics.Renderer = parts;
        Host.StepSeconds(1);

        var glowing = Glowing(glow);
        // Without this check the loop below would pass on an empty list, proving nothing when no
        // glow is lit.
        Assert.NotEmpty(glowing);
        foreach (var (frame, middle) in glowing)
        {
            // Parts from the whole recorded second are searched: one must touch the frame, and not
            // one may cover the name's centre.
            Assert.Contains(parts.Parts, part => part.Overlaps(frame));
            Assert.DoesNotContain(parts.Parts, part => Contains(part, middle));
        }
        Assert.Empty(Host.Errors);
    }

    /// <summary>Each shown glow's box, and the middle of its area's name.</summary>
    private List<(Rect Frame, Vector2 Middle)> Glowing(string glow)
    {
        var shown = new List<(Rect, Vector2)>();
        var areas = Root.Find("Table/BetAreas")!;
        foreach (var code in new[] { "pp", "tie", "bp", "pw", "bw" })
        {
            // The pattern skips an area without this glow as well as one whose glow, or any parent
            // of it, is inactive.
            if (areas.Find("area_" + code + "/" + glow) is { ActiveInHierarchy: true } node)
            {
                shown.Add((node.Rect.GetWorldRect(), areas.Find("area_" + code + "/on/tf_name")!.Rect.GetWorldRect().Center));
            }
        }
        return shown;
    }

    /// <summary>
    /// A point on the edge does not count as inside, so a band that merely touches the centre is
    /// allowed.
    /// </summary>
    private static bool Contains(Rect rect, Vector2 point) => point.X > rect.X && point.X < rect.XMax && point.Y > rect.Y && point.Y < rect.YMax;

    /// <summary>A renderer that keeps its picture and notes every part it is asked to repaint.</summary>
    private sealed class PartRecorder : IRenderer, IPartRepainter, IPixelGrid
    {
        /// <summary>
        /// Grows over all frames and is not cleared between them, so a single wrong repaint in the
        /// second is enough to fail the test.
        /// </summary>
        public List<Rect> Parts { get; } = [];

        public float UnitsPerPixel => 1f;

        public bool SamplesCoarserCopies => false;

        public bool PaintsColorSteps => true;

        public bool PictureComplete => true;

        /// <summary>
        /// Agreeing to keep the picture, together with TryRepaintParts, lets the engine ask for
        /// parts; a refusal would leave Parts without entries to judge.
        /// </summary>
        public bool TryKeepPicture() => true;

        public bool TryRepaintParts() => true;

        public bool Prepare(Texture texture, ReadOnlySpan<Vertex> vertices) => true;

        /// <summary>
        /// Returns the part unchanged, so the recorded rectangles are the ones the engine asked
        /// for, not widened by the renderer.
        /// </summary>
        public Rect BeginPart(Rect part)
        {
            Parts.Add(part);
            return part;
        }

        /// <summary>
        /// The drawing calls are empty because the test judges where painting is asked for, not
        /// what is painted.
        /// </summary>
        public void BeginFrame(float width, float height, Color background)
        {
        }

        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
        {
        }

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
        {
        }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
        }

        public void PushClip(Rect rect)
        {
        }

        public void PopClip()
        {
        }

        public void EndFrame()
        {
        }
    }
}
