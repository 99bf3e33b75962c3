/*
 * Names the axis and direction in which a slider's value grows.
 */
namespace Cardlume.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
