namespace Cardlume.Engine.Raylib;

/// <summary>
/// Keeps every change of the mouse button until a frame has seen it. The window reports the
/// button's state once a frame, so a press released before the next frame (a fast tap on a
/// touchpad, a synthetic click) would never be seen; the latch replays the changes one frame
/// each, so such a press is held for one frame and released in the next: a click. Fed from the
/// window's button events and read once a frame, both on the main thread.
/// </summary>
internal sealed class PointerLatch
{
    // Far more than a hand makes in one frame; beyond it the oldest press and release are dropped.
    private const int Capacity = 16;

    private readonly Queue<bool> _changes = new(Capacity);

    // The state after every queued change.
    private bool _latest;

    /// <summary>A button event: pressed or released.</summary>
    public void OnButton(bool pressed)
    {
        if (pressed == _latest)
        {
            return;
        }
        if (_changes.Count == Capacity)
        {
            _changes.Dequeue();
            _changes.Dequeue();
        }
        _changes.Enqueue(pressed);
        _latest = pressed;
    }

    /// <summary>The state this frame reports: the oldest change not yet seen, else the state now.</summary>
    public bool NextFrame(bool heldNow)
    {
        if (_changes.Count > 0)
        {
            return _changes.Dequeue();
        }
        _latest = heldNow;
        return heldNow;
    }
}
