namespace Cardlume.Engine;

/// <summary>
/// What one frame cost to paint: the area its draws covered (each triangle clipped to the screen
/// and to the clip in force, text by its line box, in canvas units, overlaps counted as often as
/// they are painted), the screen's area, the draw calls and how often the texture changed from
/// one draw to the next (untextured geometry and each font face count as textures of their own).
/// </summary>
public readonly record struct FrameFill(double CoveredArea, double ScreenArea, int DrawCalls, int TextureSwitches)
{
    /// <summary>Screens' worth of pixels painted: 1 is every pixel once.</summary>
    public double Screens => ScreenArea > 0 ? CoveredArea / ScreenArea : 0;
}
