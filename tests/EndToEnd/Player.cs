using System.Numerics;
using System.Text;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.EndToEnd;

/// <summary>
/// A player at the headless client of a road: it reads only what the last frame drew (the recording renderer's
/// draw list) and presses only where something is drawn, through a scripted pointer held about as long as a
/// finger is. A text is found whole: the run of one or more consecutive text draws that spells it (a label, or
/// a paragraph wrapped over several lines), blanks ignored; a picture by the name of its texture. Of several
/// drawings the topmost (the last drawn) is the one meant. What lies outside the window or outside the clip of
/// its scroll view, or is drawn fully transparent, is not seen. A press waits until its target is drawn clear of
/// any picture over the whole window drawn after it (a fade, a dimmer of a popup above) for a few frames in a
/// row, as a player waits for the screen to settle; <see cref="PressThrough"/> presses through such a cover. Two
/// draws of one text at nearly the same place (a shadow or an outline under the text) count as one. A button
/// drawn without a text of its own (an icon) is pressed as a node: at the middle of its rectangle on the screen,
/// once it is drawn there uncovered (<see cref="Press(Node)"/>). The back key is pressed as the player's device
/// key, and the player waits for a screen as a player does: until it shows, the screen transition has ended and
/// no request holds the waiting dimmer.
/// <code>
/// var player = new Player(road);
/// player.Press("Next");            // waits until "Next" is drawn, then presses the middle of it
/// player.WaitToSee("Welcome");
/// player.WaitUntilGone("Welcome");
/// </code>
/// </summary>
public sealed class Player
{
    /// <summary>How long a press is held, as a finger holds it.</summary>
    public const double HoldSeconds = 0.15;

    /// <summary>How far a shadow or an outline is drawn from its text, at most.</summary>
    private const float ShadowReach = 4f;

    /// <summary>Frames in a row a press target must be seen clear, as a player waits for the screen to settle.</summary>
    public const int SettleFrames = 6;

    /// <summary>A picture over the whole window hides what lies under it once it is more opaque than this.</summary>
    public const float CoverAlpha = 0.02f;

    private readonly Road _road;
    private readonly ScriptedInput _pointer = new();
    private readonly List<Drawn> _texts = [];
    private readonly StringBuilder _spelled = new();
    private readonly List<int> _owner = [];
    private readonly List<int> _commandOf = [];

    public Player(Road road) => _road = road;

    /// <summary>A drawing the player sees: its visible box in canvas units (origin lower-left, y up).</summary>
    public readonly record struct Drawn(Rect Box, string? Text);

    private static RecordingRenderer Frame =>
        Graphics.Renderer as RecordingRenderer
        ?? throw new InvalidOperationException("The player reads the recording renderer's draw list; this road drew with " + Graphics.Renderer.GetType().Name + ".");

    /// <summary>Whether the last frame drew this text whole.</summary>
    public bool Sees(string text) => Find(text) is not null;

    /// <summary>Whether the last frame drew a picture of this texture name.</summary>
    public bool SeesPicture(string name) => FindPicture(name) is not null;

    /// <summary>Where the last frame drew this text whole, the topmost drawing; none when it did not.</summary>
    public Rect? Find(string text) => Find(text, clear: false);

    /// <summary>
    /// Where the last frame drew this text whole with nothing over the whole window drawn after it (a popup's
    /// dimmer, a fade): what a player would press; none when it did not.
    /// </summary>
    public Rect? FindClear(string text) => Find(text, clear: true);

    private Rect? Find(string text, bool clear)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(text);
        CollectTexts();
        string wanted = Spell(text);
        string spelled = _spelled.ToString();
        for (int at = spelled.Length - wanted.Length; at >= 0; at--)
        {
            if (string.CompareOrdinal(spelled, at, wanted, 0, wanted.Length) != 0)
            {
                continue;
            }
            int first = _owner[at], last = _owner[at + wanted.Length - 1];
            bool whole = (at == 0 || _owner[at - 1] != first) && (at + wanted.Length == _owner.Count || _owner[at + wanted.Length] != last);
            if (whole && (!clear || !CoveredAfter(_commandOf[last])))
            {
                return Union(first, last);
            }
        }
        return null;
    }

    /// <summary>Where the last frame drew a picture of this texture name, the topmost; none when it did not.</summary>
    public Rect? FindPicture(string name) => FindPicture(name, clear: false);

    private static Rect? FindPicture(string name, bool clear)
    {
        var frame = Frame;
        var commands = frame.Commands;
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            var command = commands[i];
            if (command.Kind == RecordingRenderer.Kind.Triangles && command.Texture?.Name == name && Visible(command, frame.FrameSize) is { } box)
            {
                return clear && CoveredAfter(i) ? null : box;
            }
        }
        return null;
    }

    /// <summary>
    /// Where the last frame drew the topmost picture whose texture name passes the test, with nothing over the whole
    /// window drawn after it; none when it did not.
    /// </summary>
    public static Rect? FindClearPicture(Func<string, bool> name)
    {
        var frame = Frame;
        var commands = frame.Commands;
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            var command = commands[i];
            if (command.Kind == RecordingRenderer.Kind.Triangles && command.Texture?.Name is { } drawn && name(drawn) && Visible(command, frame.FrameSize) is { } box)
            {
                return CoveredAfter(i) ? null : box;
            }
        }
        return null;
    }

    /// <summary>Every text the last frame drew, in drawing order, each draw by itself.</summary>
    public IReadOnlyList<Drawn> Texts()
    {
        CollectTexts();
        return _texts;
    }

    /// <summary>
    /// The texts the last frame drew inside the box (their middles in it), in drawing order, joined: what a player
    /// reads there, say in a counter of the top bar; unless <paramref name="throughCover"/>, only what nothing over
    /// the whole window (a popup's dimmer) is drawn after.
    /// </summary>
    public string TextsIn(Rect box, bool throughCover = false)
    {
        CollectTexts();
        var read = new StringBuilder();
        for (int i = 0; i < _texts.Count; i++)
        {
            if (box.Contains(_texts[i].Box.Center) && (throughCover || !CoveredAfter(_commandOf[i])))
            {
                read.Append(_texts[i].Text);
            }
        }
        return read.ToString();
    }

    /// <summary>
    /// What the last frame drew, as a player would tell two pictures apart: each text and each picture's texture with
    /// its box rounded to whole units, in drawing order.
    /// </summary>
    public string Drawing()
    {
        var frame = Frame;
        var drawn = new StringBuilder();
        foreach (var command in frame.Commands)
        {
            if (Visible(command, frame.FrameSize) is not { } box || (command.Kind != RecordingRenderer.Kind.Text && command.Texture is null))
            {
                continue;
            }
            drawn.Append(command.Text ?? command.Texture!.Name).Append('@')
                .Append((int)box.X).Append(',').Append((int)box.Y).Append(',').Append((int)box.Width).Append(',').Append((int)box.Height).Append(';');
        }
        return drawn.ToString();
    }

    /// <summary>The texts and the names of the pictures the last frame drew, for a road's failure message.</summary>
    public string Describe()
    {
        var frame = Frame;
        var seen = new List<string>();
        foreach (var command in frame.Commands)
        {
            if (Visible(command, frame.FrameSize) is { } box && (command.Text ?? command.Texture?.Name) is { } name)
            {
                seen.Add(name + "@" + (int)box.Center.X + "," + (int)box.Center.Y);
            }
        }
        return string.Join(" | ", seen);
    }

    /// <summary>Steps the client until the text is drawn.</summary>
    public void WaitToSee(string text) => _road.StepUntil(() => Sees(text), "\"" + text + "\" drawn");

    /// <summary>Steps the client until the text is no longer drawn.</summary>
    public void WaitUntilGone(string text) => _road.StepUntil(() => !Sees(text), "\"" + text + "\" gone");

    /// <summary>Steps the client until a picture of this texture name is drawn.</summary>
    public void WaitToSeePicture(string name) => _road.StepUntil(() => SeesPicture(name), "a picture \"" + name + "\" drawn");

    /// <summary>Steps the client until no picture of this texture name is drawn.</summary>
    public void WaitUntilPictureGone(string name) => _road.StepUntil(() => !SeesPicture(name), "the picture \"" + name + "\" gone");

    /// <summary>
    /// Waits until the text is drawn clear of any cover over the whole window (a fade, another popup's dimmer),
    /// then presses the middle of its topmost drawing.
    /// </summary>
    public void Press(string text)
    {
        WaitSettled(() => FindClear(text) is not null, "\"" + text + "\" drawn clear to press");
        PressAt(FindClear(text)!.Value.Center);
    }

    /// <summary>Waits until a picture of this texture name is drawn clear of any cover, then presses the middle of its topmost drawing.</summary>
    public void PressPicture(string name)
    {
        WaitSettled(() => FindPicture(name, clear: true) is not null, "a picture \"" + name + "\" drawn clear to press");
        PressAt(FindPicture(name, clear: true)!.Value.Center);
    }

    /// <summary>Presses where the text is drawn even under a cover, as a player taps something seen through a dimmer.</summary>
    public void PressThrough(string text)
    {
        WaitToSee(text);
        PressAt(Find(text)!.Value.Center);
    }

    /// <summary>The node at that path of the loaded scenes, shown or not.</summary>
    public static Node NodeAt(string path) => Scenes.FindNode(path, includeInactive: true) ?? throw new InvalidOperationException("Nothing at " + path);

    /// <summary>Whether the popup of that template is open in the scene's popup manager.</summary>
    public static bool Shows(string template) => PopupManager.GetInstance()?.Get(template) is { ActiveInHierarchy: true };

    /// <summary>Whether a press on the middle of the node's rectangle reaches it: it is drawn there and nothing is drawn over it.</summary>
    public static bool OnTop(Node node)
    {
        var hit = CanvasSystem.Raycast(node.Rect.GetWorldRect().Center)?.Node;
        while (hit is not null && hit != node)
        {
            hit = hit.Parent;
        }
        return hit is not null;
    }

    /// <summary>Presses the middle of the node's rectangle on the screen; the node must be drawn and not covered there.</summary>
    public void Press(Node node)
    {
        Assert.True(node.ActiveInHierarchy, node.Name + " is drawn");
        Assert.True(OnTop(node), node.Name + " is not covered where it is drawn");
        PressAt(node.Rect.GetWorldRect().Center);
    }

    /// <summary>Presses the node at that path where it is drawn (<see cref="Press(Node)"/>).</summary>
    public void PressNode(string path) => Press(NodeAt(path));

    /// <summary>Waits until the node is drawn uncovered for a few frames in a row, then presses the middle of its rectangle.</summary>
    public void PressWhenClear(Node node)
    {
        WaitSettled(() => node.ActiveInHierarchy && OnTop(node) && !Shows(PopupManager.POP_DIMMED), node.Name + " drawn uncovered to press");
        PressAt(node.Rect.GetWorldRect().Center);
    }

    /// <summary>The back key, pressed and released.</summary>
    public void Back()
    {
        UsePointer();
        _pointer.Tap(Key.Escape);
        _road.Host.Step(2);
    }

    /// <summary>Waits until the condition holds, no screen transition is fading and no request holds the waiting dimmer.</summary>
    public void WaitFor(Func<bool> condition, string what) =>
        _road.StepUntil(() => condition() && !SceneTransition.GetInstance().Node.ActiveSelf && !Shows(PopupManager.POP_DIMMED), what);

    /// <summary>Waits until the lobby shows that sub-screen, its transition over.</summary>
    public void WaitForScreen(string screen) =>
        WaitFor(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && GameSceneManager.sceneName == screen
            && Scenes.FindNode(SceneLobbyLayout.RootName + "/" + screen, includeInactive: true) is { ActiveInHierarchy: true }, "the lobby screen " + screen);

    /// <summary>Presses a point of the window (canvas units), holds it, lets go there.</summary>
    public void PressAt(Vector2 point)
    {
        UsePointer();
        _pointer.Press(point);
        _road.Host.StepSeconds(HoldSeconds);
        _pointer.Release();
        _road.Host.Step();
    }

    // Each start of the client makes a new engine, which forgets its input source.
    private void UsePointer()
    {
        if (!ReferenceEquals(Input.Source, _pointer))
        {
            Input.Source = _pointer;
        }
    }

    // Until the condition has held for SettleFrames frames in a row: a cover that comes a frame after what it
    // covers (a waiting screen fading in from nothing) is seen before the press.
    private void WaitSettled(Func<bool> condition, string what)
    {
        int held = 0;
        _road.StepUntil(() =>
        {
            held = condition() ? held + 1 : 0;
            return held >= SettleFrames;
        }, what);
    }

    // Blanks do not count: a paragraph wraps where its box ends, and a label may be drawn in runs.
    private static string Spell(string text)
    {
        var spelled = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                spelled.Append(c);
            }
        }
        return spelled.ToString();
    }

    private void CollectTexts()
    {
        _texts.Clear();
        _spelled.Clear();
        _owner.Clear();
        _commandOf.Clear();
        var frame = Frame;
        var commands = frame.Commands;
        for (int index = 0; index < commands.Count; index++)
        {
            var command = commands[index];
            if (command.Kind != RecordingRenderer.Kind.Text || Visible(command, frame.FrameSize) is not { } box)
            {
                continue;
            }
            if (_texts.Count > 0 && _texts[^1].Text == command.Text && Near(_texts[^1].Box, box))
            {
                // The text over its own shadow or outline: one drawing, the top one.
                _texts[^1] = new Drawn(box, command.Text);
                _commandOf[^1] = index;
                continue;
            }
            _texts.Add(new Drawn(box, command.Text));
            _commandOf.Add(index);
            foreach (char c in command.Text!)
            {
                if (!char.IsWhiteSpace(c))
                {
                    _spelled.Append(c);
                    _owner.Add(_texts.Count - 1);
                }
            }
        }
    }

    // Whether a picture over the whole window is drawn after the command.
    private static bool CoveredAfter(int command)
    {
        var frame = Frame;
        var commands = frame.Commands;
        var window = frame.FrameSize;
        for (int i = command + 1; i < commands.Count; i++)
        {
            var cover = commands[i];
            if (cover.Kind == RecordingRenderer.Kind.Triangles && cover.Color.A > CoverAlpha
                && cover.Bounds.X <= 1f && cover.Bounds.Y <= 1f && cover.Bounds.XMax >= window.X - 1f && cover.Bounds.YMax >= window.Y - 1f)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) <= ShadowReach && MathF.Abs(a.Y - b.Y) <= ShadowReach && MathF.Abs(a.Width - b.Width) <= ShadowReach;

    private Rect Union(int first, int last)
    {
        var min = _texts[first].Box.Min;
        var max = _texts[first].Box.Max;
        for (int i = first + 1; i <= last; i++)
        {
            min = Vector2.Min(min, _texts[i].Box.Min);
            max = Vector2.Max(max, _texts[i].Box.Max);
        }
        return Rect.FromMinMax(min, max);
    }

    // The part of a drawing inside the window and its clip; none when nothing of it shows.
    private static Rect? Visible(RecordingRenderer.Command command, Vector2 frameSize)
    {
        if (command.Color.A <= 0f && command.Gradient is null)
        {
            return null;
        }
        var box = Intersect(command.Bounds, new Rect(0f, 0f, frameSize.X, frameSize.Y));
        if (box is { } inFrame && command.Clip is { } clip)
        {
            box = Intersect(inFrame, clip);
        }
        return box;
    }

    private static Rect? Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : null;
    }
}
