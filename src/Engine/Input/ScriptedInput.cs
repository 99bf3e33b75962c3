using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Input that a test scripts: each call changes what the following frames report.
/// <code>
/// var input = ScriptedInput.Install();
/// input.Press(640, 360); host.Step();   // pointer goes down over the button
/// input.Release();       host.Step();   // released over it: a click
/// input.Type("abc");     host.Step();   // typed in the next frame
/// input.Tap(Key.Escape); host.Step();   // held for one frame: the back key
/// </code>
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _releaseAfterFrame = new();
    private readonly List<char> _typed = new();
    private Vector2 _position;
    private bool _pointerHeld;
    private bool _inWindow = true;
    private float _wheel;

    /// <summary>Makes a script and installs it as <see cref="Input.Source"/>.</summary>
    public static ScriptedInput Install()
    {
        var input = new ScriptedInput();
        Input.Source = input;
        return input;
    }

    public Vector2 Position => _position;

    public ScriptedInput MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public ScriptedInput MoveTo(Vector2 position)
    {
        _position = position;
        _inWindow = true;
        return this;
    }

    /// <summary>Moves the pointer there and holds the button.</summary>
    public ScriptedInput Press(float x, float y) => Press(new Vector2(x, y));

    public ScriptedInput Press(Vector2 position)
    {
        MoveTo(position);
        _pointerHeld = true;
        return this;
    }

    /// <summary>Lets the button go where the pointer is.</summary>
    public ScriptedInput Release()
    {
        _pointerHeld = false;
        return this;
    }

    public ScriptedInput Release(float x, float y)
    {
        MoveTo(x, y);
        return Release();
    }

    /// <summary>The pointer leaves the window.</summary>
    public ScriptedInput Leave()
    {
        _inWindow = false;
        return this;
    }

    /// <summary>Wheel movement reported by the next frame (positive away from the user).</summary>
    public ScriptedInput Wheel(float delta)
    {
        _wheel += delta;
        return this;
    }

    public ScriptedInput KeyDown(Key key)
    {
        _held.Add(key);
        return this;
    }

    public ScriptedInput KeyUp(Key key)
    {
        _held.Remove(key);
        return this;
    }

    /// <summary>Holds the key for the next frame only.</summary>
    public ScriptedInput Tap(Key key)
    {
        _held.Add(key);
        _releaseAfterFrame.Add(key);
        return this;
    }

    /// <summary>Characters typed in the next frame.</summary>
    public ScriptedInput Type(string text)
    {
        _typed.AddRange(text);
        return this;
    }

    public void Fill(InputFrame frame)
    {
        frame.PointerPosition = _position;
        frame.PointerHeld = _pointerHeld;
        frame.PointerInWindow = _inWindow;
        frame.WheelDelta = _wheel;
        _wheel = 0f;
        foreach (var key in _held)
        {
            frame.KeysHeld.Add(key);
        }
        foreach (var key in _releaseAfterFrame)
        {
            _held.Remove(key);
        }
        _releaseAfterFrame.Clear();
        frame.TypedText.AddRange(_typed);
        _typed.Clear();
    }
}
