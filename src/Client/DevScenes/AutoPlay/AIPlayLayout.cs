using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The auto-play overlay's template: the ping label, the auto button with its label and the ping bar.</summary>
public static class AIPlayLayout
{
    public static Node Build() =>
        Ui.Canvas("AIPlay", 880).Children(
                Ui.Text("lbPing", "0", 20f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -110f).Size(200f, 28f),
                Ui.Node("Control - Colored Progress Bar").With<Slider>().Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -140f).Size(200f, 10f)
                    .Active(false),
                Ui.Button("btnAuto", ArtNames.Button("purple"), null).Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -156f).Size(200f, 56f).Children(
                    Ui.Text("Label", AIPlay.AutoLabel(false), 22f).Stretch().NoRaycast()))
            .Build();
}
