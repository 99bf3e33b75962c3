using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The auto-play overlay's template: the ping label, the auto button with its label and the ping bar.</summary>
public static class AIPlayLayout
{
    public static Node Build() =>
        Ui.Canvas("AIPlay", 880).Children(
                // In the top bar between the exit button and the game's name, clear of the seats.
                Ui.Button("btnAuto", ArtNames.Button("purple"), null).Anchor(0f, 1f).Pivot(0f, 1f).Pos(160f, -8f).Size(160f, 44f).Children(
                    Ui.Text("Label", AIPlay.AutoLabel(false), 20f).Stretch().NoRaycast()),
                Ui.Text("lbPing", "0", 18f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(160f, -54f).Size(160f, 22f).NoRaycast(),
                Ui.Node("Control - Colored Progress Bar").With<Slider>().Anchor(0f, 1f).Pivot(0f, 1f).Pos(160f, -78f).Size(160f, 8f)
                    .Active(false))
            .Build();
}
