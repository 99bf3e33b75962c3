namespace Cardlume.Engine;

/// <summary>Which way a recycling list runs from its first item.</summary>
public enum LoopListViewArrangement
{
    TopToBottom,
    BottomToTop,
    LeftToRight,
    RightToLeft,
}
