namespace Cardlume.Core;

/// <summary>The fingers on the screen in the current frame, in the order they went down.</summary>
public interface ILegacyTouchSource
{
    int TouchCount { get; }

    LegacyTouch GetTouch(int index);
}
