using System.Numerics;
using Cardlume.Client.Tests.CardLobbyServices.MiniGame;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.Layout;

/// <summary>A mini-game wheel of two to six numbers as the player reads it: every spoke of its ring runs between two numbers, none through one.</summary>
public sealed class MiniGameWheelLayoutTests : MiniGameTest
{
    [Theory]
    [InlineData(new[] { 1, 2 })]
    [InlineData(new[] { 2, 1, 4 })]
    [InlineData(new[] { 8, 2, 4, 0 })]
    [InlineData(new[] { 6, 7, 8, 9, 1 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 })]
    public void Every_spoke_runs_between_two_numbers(int[] numbers)
    {
        var wheel = Enter().list_roulette[1];
        wheel.Init(1);
        wheel.SetData("R0", [.. numbers]);
        Host.Step(2);

        var panel = wheel.Node.Find("rotate/panel")!.GetComponent<Image>()!;
        var ring = MiniGameArt.Draw(panel.SpriteName!)!;
        var centre = new Vector2(ring.Width / 2f, ring.Height / 2f);
        // The drawing's y runs down; the screen's runs up: both measured clockwise from the top.
        var spokes = ring.Shapes.Where(static s => s.Kind == VectorShapeKind.Line)
            .Select(s => Degrees(s.Points![1].X - centre.X, centre.Y - s.Points[1].Y)).ToList();
        var labels = wheel.GetListLabel(numbers.Length).Where(static t => t.Node.ActiveInHierarchy && t.Content.Length > 0)
            .Select(static t => Degrees(t.Node.LocalPosition.X, t.Node.LocalPosition.Y)).ToList();
        Assert.Equal(numbers.Length, labels.Count);
        Assert.Equal(numbers.Length, spokes.Count);

        float half = 180f / numbers.Length;
        foreach (var spoke in spokes)
        {
            float nearest = labels.Min(label => Apart(spoke, label));
            Assert.True(MathF.Abs(nearest - half) < 1f, $"a spoke at {spoke:0}° runs {nearest:0}° from a number, not between two ({half:0}°)");
        }
    }

    private static float Degrees(float x, float y) => (MathF.Atan2(x, y) * 180f / MathF.PI + 360f) % 360f;

    private static float Apart(float a, float b)
    {
        float d = MathF.Abs(a - b) % 360f;
        return d > 180f ? 360f - d : d;
    }
}
