using System.Numerics;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The casino lobby's framed parts read as the player reads them: every text of a framed button stands on the
/// frame's face, clear of its outline, as the frame is drawn in its rect.
/// </summary>
public sealed class LobbyDressLayoutTests : LobbyTest
{
    // The outline of a sliced pill frame, with a pixel to spare.
    private const float Outline = 3f;

    // The round feature frame drawn stretched whole: its gold outline runs at 44 of its half size of 48.
    private const float DiscFace = 42f / 48f;

    [Fact]
    public void Every_caption_of_the_bottom_bar_stands_on_its_pills_face()
    {
        EnterLobby();
        Host.StepSeconds(2);
        Canvas.ForceUpdateCanvases();

        var bar = Find("CC/BottomUI");
        var faults = new List<string>();
        for (int i = 0; i < bar.ChildCount; i++)
        {
            var frame = bar.GetChild(i).GetComponent<Image>()!;
            if (!frame.Node.ActiveInHierarchy || !frame.Node.Rect.GetWorldRect().Overlaps(new Rect(0f, 0f, CanvasSystem.FrameSize.X, CanvasSystem.FrameSize.Y)))
            {
                continue;
            }
            var texts = frame.Node.GetComponentsInChildren<Text>()
                .Where(static t => t.Node.ActiveInHierarchy && t.PlainText.Trim().Length > 0 && t.Node.Name != "num")
                .ToList();
            Assert.NotEmpty(texts);
            foreach (var text in texts)
            {
                var box = LayoutCheck.TextBox(text);
                if (!OnFace(frame, box))
                {
                    faults.Add($"{frame.Node.Name}: \"{text.PlainText}\" at {box} runs over the outline of {frame.Node.Rect.GetWorldRect()}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        LayoutCheck.AssertReadable();
    }

    // Every corner of the box on the frame's face: a sliced frame keeps its round ends (a rounded rect of its border's
    // radius, less the outline); a frame without borders is stretched whole, its disc an ellipse.
    private static bool OnFace(Image frame, Rect box)
    {
        var rect = frame.Node.Rect.GetWorldRect();
        var corners = new[] { box.Min, box.Max, new Vector2(box.X, box.YMax), new Vector2(box.XMax, box.Y) };
        var sprite = frame.ActiveSprite!;
        if (frame.Type == ImageType.Sliced && sprite.Border.X > 0f)
        {
            float radius = MathF.Min(sprite.Border.X / sprite.PixelsPerUnit, rect.Height * 0.5f) - Outline;
            var face = new Rect(rect.X + Outline, rect.Y + Outline, rect.Width - 2 * Outline, rect.Height - 2 * Outline);
            return corners.All(corner => InRoundedRect(face, radius, corner));
        }
        var centre = rect.Center;
        float a = rect.Width * 0.5f * DiscFace, b = rect.Height * 0.5f * DiscFace;
        return corners.All(corner => Sq((corner.X - centre.X) / a) + Sq((corner.Y - centre.Y) / b) <= 1f);
    }

    private static bool InRoundedRect(Rect face, float radius, Vector2 p)
    {
        if (p.X < face.X || p.X > face.XMax || p.Y < face.Y || p.Y > face.YMax)
        {
            return false;
        }
        var nearest = new Vector2(Math.Clamp(p.X, face.X + radius, face.XMax - radius), Math.Clamp(p.Y, face.Y + radius, face.YMax - radius));
        return Vector2.Distance(p, nearest) <= radius;
    }

    private static float Sq(float x) => x * x;
}
