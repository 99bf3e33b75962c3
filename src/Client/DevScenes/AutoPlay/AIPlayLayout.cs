using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>
/// The auto-play overlay's template: the ping label, the auto button with its label and the ping bar; and where the
/// developer controls stand on each table, in the top bar clear of that table's own buttons (Hold'em carries its
/// move button beside the exit button and its watch button under it, Baccarat its road panel at the upper left).
/// </summary>
public static class AIPlayLayout
{
    /// <summary>
    /// The drawing order of the overlay's canvas: over the table's own parts, under the popup layer of every card
    /// table (order 50), so a table's popup (its menu, a player's card) covers the developer controls.
    /// </summary>
    public const int CanvasOrder = 45;

    /// <summary>The auto button's left edge from the screen's left, on the table of <paramref name="scene"/>.</summary>
    public static float AutoX(string scene) =>
        scene.Contains("Holdem", StringComparison.Ordinal) ? 310f
        : scene.Contains("Baccarat", StringComparison.Ordinal) ? 300f
        : 160f;

    /// <summary>The "AI" trigger's upper-left corner from the screen's upper left, on the table of <paramref name="scene"/>.</summary>
    /// <remarks>At Hold'em it stands under the auto button's ping, left of the upper seats; at Baccarat right of the auto button.</remarks>
    public static Vector2 AiPlace(string scene) =>
        scene.Contains("Holdem", StringComparison.Ordinal) ? new Vector2(AutoX(scene), -90f)
        : scene.Contains("Baccarat", StringComparison.Ordinal) ? new Vector2(AutoX(scene) + 170f, -8f)
        : new Vector2(16f, -56f);

    public static Node Build() => Build(Scenes.ActiveScene.Name);

    public static Node Build(string scene)
    {
        float x = AutoX(scene);
        return Ui.Canvas("AIPlay", CanvasOrder).Children(
                // In the top bar beside the table's own buttons, clear of them and of the seats.
                Ui.Button("btnAuto", ArtNames.Button("purple"), null).Anchor(0f, 1f).Pivot(0f, 1f).Pos(x, -8f).Size(160f, 44f).Children(
                    Ui.Text("Label", AIPlay.AutoLabel(false), 20f).Stretch().NoRaycast()),
                Ui.Text("lbPing", "0", 18f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(x, -54f).Size(160f, 22f).NoRaycast(),
                Ui.Node("Control - Colored Progress Bar").With<Slider>().Anchor(0f, 1f).Pivot(0f, 1f).Pos(x, -78f).Size(160f, 8f)
                    .Active(false))
            .Build();
    }
}
