/*
 * Selects the axes on which UIScrollView lets drags and constraining move content.
 */
namespace Cardlume.Engine.Legacy;

public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
