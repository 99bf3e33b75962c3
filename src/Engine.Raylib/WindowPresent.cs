namespace Cardlume.Engine.Raylib;

/// <summary>What the window does with a frame once the renderer has ended it.</summary>
public enum WindowPresent
{
    /// <summary>Nothing changed: the last picture stays on screen; the window only waits out the frame.</summary>
    Nothing,

    /// <summary>The renderer has already shown what changed in the window; the window only waits out the frame.</summary>
    Shown,

    /// <summary>The picture is in the back buffer: the window swaps buffers to present it.</summary>
    Swap,
}
