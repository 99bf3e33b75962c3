/*
 * Lists screen orientations; Screen.RequestOrientation ignores AutoRotation and swaps width and
 * height only between portrait and landscape.
 */
namespace Cardlume.Engine;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
