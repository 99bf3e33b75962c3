using System.Numerics;

namespace Cardlume.Platform;

/// <summary>
/// Opens the debug console when the player draws two circles without lifting the pointer. Its object switches
/// itself off when it is created, so the gesture runs only once something switches it on again.
/// </summary>
public sealed class DebugConsoleExtension : Component
{
    public int numOfCircleToShow = 2;
    public readonly List<Vector2> gestureDetector = [];
    public Vector2 gestureSum = Vector2.Zero;
    public float gestureLength;
    public int gestureCount;

    private bool _created;

    protected override void OnWake()
    {
        if (!_created)
        {
            _created = true;
            Node.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (isGestureDone())
        {
            DebugConsole.Show();
        }
    }

    /// <summary>Reads this frame's pointer; true in the frame the last circle needed is closed.</summary>
    public bool isGestureDone()
    {
        if (Input.PointerUp)
        {
            gestureDetector.Clear();
            gestureCount = 0;
        }
        else if (Input.PointerHeld)
        {
            var point = Input.PointerPosition;
            if (gestureDetector.Count == 0 || Vector2.Distance(point, gestureDetector[^1]) > 10f)
            {
                gestureDetector.Add(point);
            }
        }
        return Evaluate(Screen.Width, Screen.Height);
    }

    /// <summary>The circle test on the points held, for a screen of the size given.</summary>
    public bool Evaluate(int width, int height)
    {
        if (gestureDetector.Count <= 9)
        {
            return false;
        }
        gestureLength = 0f;
        gestureSum = Vector2.Zero;
        var previous = Vector2.Zero;
        for (int i = 0; i < gestureDetector.Count - 2; i++)
        {
            var segment = gestureDetector[i + 1] - gestureDetector[i];
            gestureSum += segment;
            gestureLength += segment.Length();
            if (Vector2.Dot(segment, previous) < 0f)
            {
                gestureDetector.Clear();
                gestureCount = 0;
                return false;
            }
            previous = segment;
        }
        int reach = (width + height) / 4;
        int closure = (width + height) / 8;
        if (gestureLength > reach && gestureSum.Length() < closure)
        {
            gestureDetector.Clear();
            gestureCount++;
            return gestureCount >= numOfCircleToShow;
        }
        return false;
    }
}
