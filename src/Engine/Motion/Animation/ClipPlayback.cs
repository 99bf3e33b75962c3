/*
 * Plays clips onto a node tree in two stages, sampling and writing. Bind gives each distinct
 * target one slot in a set of parallel arrays and maps every clip's tracks to slots, so clips that
 * drive the same thing meet in one slot and can blend. A frame then runs BeginPose, Sample for
 * each clip and ApplyPose, in that order. Bind has to come first, and again once IsStale is true,
 * because the slots reflect the tracks as they were at binding. FireEvents and LocalTime are
 * static and use none of this state.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// The targets of a set of clips on one node tree, and a scratch pose: clips are sampled into it
/// (the second sample of a frame blending into the first), then the pose is written to the
/// targets. Targets are looked up when binding, never per frame.
/// </summary>
internal sealed class ClipPlayback
{
    /// <summary>
    /// For each clip, the slot of each of its tracks; a slot indexes _keys, _values, _sprites and
    /// _written alike.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> _trackKeys = new();
    private readonly Dictionary<AnimationClip, int> _boundVersions = new();
    private Key[] _keys = Array.Empty<Key>();
    private float[] _values = Array.Empty<float>();
    private Sprite?[] _sprites = Array.Empty<Sprite?>();
    /// <summary>
    /// 1 where a slot was sampled since BeginPose. Old values are not erased, so this mark alone
    /// decides whether they count.
    /// </summary>
    private byte[] _written = Array.Empty<byte>();
    /// <summary>
    /// One entry for each node with a rotation track, shared by its three axes.
    /// </summary>
    private NodeState[] _nodes = Array.Empty<NodeState>();
    private Node? _root;

    public bool IsBound => _root is not null;

    /// <summary>True when a clip gained tracks since binding.</summary>
    public bool IsStale
    {
        get
        {
            foreach (var (clip, version) in _boundVersions)
            {
                if (clip.Version != version)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public void Bind(Node root, IEnumerable<AnimationClip> clips)
    {
        _root = root;
        _trackKeys.Clear();
        _boundVersions.Clear();
        // Tracks with equal ids share a slot. The setter is part of a custom track's id, so
        // different setters on one path stay apart, and the last flag keeps sprite tracks from
        // mixing with custom ones.
        var keyIndex = new Dictionary<(string Path, ClipProperty Property, object? Custom, bool Sprite), int>();
        var keys = new List<Key>();
        var nodeIndex = new Dictionary<Node, int>();
        var nodes = new List<NodeState>();
        foreach (var clip in clips)
        {
            if (_trackKeys.ContainsKey(clip))
            {
                continue;
            }
            _boundVersions[clip] = clip.Version;
            var map = new int[clip.Tracks.Count];
            for (int t = 0; t < clip.Tracks.Count; t++)
            {
                var track = clip.Tracks[t];
                var id = track switch
                {
                    CurveTrack c => (track.Path, c.Property, c.Property == ClipProperty.Custom ? (object?)c.Setter : null, false),
                    _ => (track.Path, ClipProperty.Custom, null, true),
                };
                if (!keyIndex.TryGetValue(id, out int k))
                {
                    // If clip A has PositionX and Alpha tracks on one path, they get slots 0 and
                    // 1; a clip B with only Alpha on that path then gets the map {1}.
                    k = keys.Count;
                    keyIndex[id] = k;
                    keys.Add(Resolve(root, track, nodeIndex, nodes));
                }
                map[t] = k;
            }
            _trackKeys[clip] = map;
        }
        _keys = keys.ToArray();
        _nodes = nodes.ToArray();
        // Sized to the keys so one slot number fits all the arrays. The fresh marks are 0, so a
        // pose sampled before binding is dropped.
        _values = new float[_keys.Length];
        _sprites = new Sprite?[_keys.Length];
        _written = new byte[_keys.Length];
    }

    /// <summary>
    /// Emptying the clip map makes later Sample calls return at once, and ApplyPose finds no keys
    /// to write. Replacing the arrays also lets go of the nodes.
    /// </summary>
    public void Unbind()
    {
        _root = null;
        _trackKeys.Clear();
        _boundVersions.Clear();
        _keys = Array.Empty<Key>();
        _nodes = Array.Empty<NodeState>();
    }

    public void BeginPose() => Array.Clear(_written);

    /// <summary>
    /// Samples a clip at a time (wrapped or held by the clip's loop flag) into the pose. Values
    /// the pose already holds from an earlier sample this frame move towards this clip's by
    /// <paramref name="weight"/>; others take this clip's value.
    /// </summary>
    public void Sample(AnimationClip clip, float time, float weight)
    {
        // A clip that was not part of the last Bind has no slots and is ignored.
        if (!_trackKeys.TryGetValue(clip, out var map))
        {
            return;
        }
        float local = LocalTime(clip, time);
        var tracks = clip.Tracks;
        // Runs over the mapped tracks, not the clip's current count: a track gained since Bind has
        // no slot yet.
        for (int t = 0; t < map.Length; t++)
        {
            int k = map[t];
            if (tracks[t] is CurveTrack curve)
            {
                float v = curve.Curve.Evaluate(local);
                // With 10 in the slot, a new value of 20 and a weight of 0.25, the result is 12.5.
                // An empty slot takes the 20 whole, whatever the weight, so the order of Sample
                // calls matters.
                _values[k] = _written[k] != 0 ? _values[k] + (v - _values[k]) * weight : v;
            }
            else if (_written[k] == 0 || weight >= 0.5f)
            {
                // Sprites cannot be mixed, so the later clip's sprite replaces one already held
                // from half weight on; below that the earlier one stays.
                _sprites[k] = ((SpriteTrack)tracks[t]).Evaluate(local);
            }
            _written[k] = 1;
        }
    }

    /// <summary>Writes the sampled pose to its targets.</summary>
    public void ApplyPose()
    {
        var keys = _keys;
        for (int k = 0; k < keys.Length; k++)
        {
            // A slot nobody sampled leaves its target untouched, so a property driven only by
            // another clip keeps its last value.
            if (_written[k] != 0)
            {
                Write(keys[k], _values[k], _sprites[k]);
            }
        }
        var nodes = _nodes;
        for (int n = 0; n < nodes.Length; n++)
        {
            ref var state = ref nodes[n];
            // Write only gathers the angles; they are set here in one assignment, after all axes
            // are in. The mark is cleared below even for a node that is gone, so nothing carries
            // over to a later pose.
            if (state.RotationDirty && state.Node.IsLive())
            {
                state.Node.LocalEulerAngles = state.Euler;
            }
            state.RotationDirty = false;
        }
    }

    /// <summary>The clip-local time: wrapped into the length for a looping clip, else held in 0..length.</summary>
    public static float LocalTime(AnimationClip clip, float time)
    {
        float length = clip.Length;
        // Also keeps the remainder below from dividing by zero, which would give NaN.
        if (length <= 0f)
        {
            return 0f;
        }
        if (clip.Loop)
        {
            // The remainder keeps the sign of the time: with a length of 2, -0.5 stays -0.5 and is
            // then lifted to 1.5. A time of exactly 2 gives 0.
            float wrapped = time % length;
            return wrapped < 0f ? wrapped + length : wrapped;
        }
        return Math.Clamp(time, 0f, length);
    }

    /// <summary>
    /// Sends the events of a clip passed between two times (unwrapped play times) to the
    /// receivers on a node. The start time counts when <paramref name="includeFrom"/> is set (the
    /// first step of a play); a looping clip fires each pass's events again.
    /// </summary>
    public static void FireEvents(AnimationClip clip, float from, float to, bool includeFrom, Node node)
    {
        var events = clip.Events;
        // Time that runs backwards, as with a negative speed, sends no events.
        if (events.Count == 0 || to < from)
        {
            return;
        }
        float length = clip.Length;
        if (length <= 0f)
        {
            // A clip without length has no range to test, so its first step sends all events
            // whatever their times, and later steps send none.
            if (includeFrom)
            {
                FireRange(events, float.NegativeInfinity, float.PositiveInfinity, true, node);
            }
            return;
        }
        if (!clip.Loop)
        {
            // Once the play time is past the end, the upper bound falls below the lower one and
            // nothing is sent again.
            FireRange(events, from, MathF.Min(to, length), includeFrom, node);
            return;
        }
        // With a length of 2, a step from 3.5 to 4.5 spans passes 1 and 2: the first covers 1.5 to
        // 2, the second 0 to 0.5.
        int first = (int)MathF.Floor(from / length);
        int last = (int)MathF.Floor(to / length);
        // A frame that jumps over many passes fires a bounded number of them.
        if (last - first > 32)
        {
            // Keeps the last 33 passes, and moves the start to the beginning of the first one
            // kept, so that its events at time 0 count too.
            first = last - 32;
            includeFrom = true;
            from = first * length;
        }
        // A receiver may destroy the node, so it is checked again before each pass.
        for (int pass = first; pass <= last && node.IsLive(); pass++)
        {
            float start = pass * length;
            bool isFirst = pass == first;
            float lo = isFirst ? from - start : 0f;
            float hi = pass == last ? to - start : length;
            FireRange(events, lo, hi, !isFirst || includeFrom, node);
        }
    }

    private static void FireRange(IReadOnlyList<AnimationEvent> events, float lo, float hi, bool includeLo, Node node)
    {
        if (hi < lo)
        {
            return;
        }
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The lower bound is normally left out because the step that ended there already sent
            // its event; the upper bound is included. Passes entered from their start include 0.
            if ((includeLo ? e.Time >= lo : e.Time > lo) && e.Time <= hi)
            {
                Send(e, node);
            }
        }
    }

    private static void Send(AnimationEvent e, Node node)
    {
        for (int c = 0; c < node.ComponentCount; c++)
        {
            if (node.GetComponentAt(c) is IAnimationEventReceiver { } receiver && receiver is Component { IsDestroyed: false })
            {
                // An exception in one receiver is logged, and the remaining components still get
                // the event.
                try
                {
                    receiver.OnAnimationEvent(e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "animation event " + e.FunctionName);
                }
            }
        }
    }

    /// <summary>
    /// Finds once what a track drives, so Write needs no search. A missing node or component leaves
    /// its field null, which Write takes as nothing to do.
    /// </summary>
    private Key Resolve(Node root, AnimationTrack track, Dictionary<Node, int> nodeIndex, List<NodeState> nodes)
    {
        var node = track.Path.Length == 0 ? root : root.Find(track.Path);
        var key = new Key { Node = node };
        if (track is SpriteTrack)
        {
            key.IsSprite = true;
            key.Sprite = node is null ? null : MotionTargets.SpriteOf(node);
            return key;
        }
        var curve = (CurveTrack)track;
        key.Property = curve.Property;
        key.Setter = curve.Setter;
        if (node is null)
        {
            return key;
        }
        switch (curve.Property)
        {
            case ClipProperty.Alpha:
                // A group takes precedence; the graphic's colour is looked up only without one, so
                // alpha never lands on both.
                key.Group = MotionTargets.GroupAlphaOf(node);
                key.Color = key.Group is null ? MotionTargets.ColorOf(node) : null;
                break;
            case ClipProperty.ColorR:
            case ClipProperty.ColorG:
            case ClipProperty.ColorB:
            case ClipProperty.ColorA:
                key.Color = MotionTargets.ColorOf(node);
                break;
            case ClipProperty.FillAmount:
                key.Fill = MotionTargets.FillOf(node);
                break;
            case ClipProperty.RotationX:
            case ClipProperty.RotationY:
            case ClipProperty.RotationZ:
                if (!nodeIndex.TryGetValue(node, out int n))
                {
                    n = nodes.Count;
                    nodeIndex[node] = n;
                    // The angles are read at binding, and axes without a track keep them: a Z
                    // track on a node at (10, 0, 0) writes (10, 0, z).
                    nodes.Add(new NodeState { Node = node, Euler = node.LocalEulerAngles });
                }
                key.NodeState = n;
                break;
        }
        return key;
    }

    private void Write(Key key, float value, Sprite? sprite)
    {
        var node = key.Node;
        // The node may have been destroyed since Bind.
        if (node is null || node._destroyed)
        {
            return;
        }
        if (key.IsSprite)
        {
            if (key.Sprite is { } target)
            {
                target.Sprite = sprite;
            }
            return;
        }
        switch (key.Property)
        {
            // Each axis case reads the current vector back and replaces one part, so X and Y
            // tracks on one node add up and undriven axes stay.
            case ClipProperty.PositionX:
                node.LocalPosition = node.LocalPosition with { X = value };
                break;
            case ClipProperty.PositionY:
                node.LocalPosition = node.LocalPosition with { Y = value };
                break;
            case ClipProperty.PositionZ:
                node.LocalPosition = node.LocalPosition with { Z = value };
                break;
            case ClipProperty.ScaleX:
                node.LocalScale = node.LocalScale with { X = value };
                break;
            case ClipProperty.ScaleY:
                node.LocalScale = node.LocalScale with { Y = value };
                break;
            case ClipProperty.ScaleZ:
                node.LocalScale = node.LocalScale with { Z = value };
                break;
            case ClipProperty.RotationX:
            case ClipProperty.RotationY:
            case ClipProperty.RotationZ:
            {
                // Taken by ref so the change reaches the array and not a copy. The node itself is
                // set later, in ApplyPose.
                ref var state = ref _nodes[key.NodeState];
                state.Euler = key.Property switch
                {
                    ClipProperty.RotationX => state.Euler with { X = value },
                    ClipProperty.RotationY => state.Euler with { Y = value },
                    _ => state.Euler with { Z = value },
                };
                state.RotationDirty = true;
                break;
            }
            case ClipProperty.Alpha:
                if (key.Group is { } group)
                {
                    group.Alpha = value;
                }
                else if (key.Color is { } graphic)
                {
                    graphic.Color = graphic.Color with { A = value };
                }
                break;
            case ClipProperty.ColorR:
                if (key.Color is { } r)
                {
                    r.Color = r.Color with { R = value };
                }
                break;
            case ClipProperty.ColorG:
                if (key.Color is { } g)
                {
                    g.Color = g.Color with { G = value };
                }
                break;
            case ClipProperty.ColorB:
                if (key.Color is { } b)
                {
                    b.Color = b.Color with { B = value };
                }
                break;
            case ClipProperty.ColorA:
                if (key.Color is { } a)
                {
                    a.Color = a.Color with { A = value };
                }
                break;
            case ClipProperty.FillAmount:
                if (key.Fill is { } fill)
                {
                    fill.FillAmount = value;
                }
                break;
            case ClipProperty.Active:
            {
                bool active = value > 0.5f;
                // A track gives a value on every pose, so SetActive is called only when the state
                // really changes. Exactly 0.5 counts as off.
                if (node.ActiveSelf != active)
                {
                    node.SetActive(active);
                }
                break;
            }
            case ClipProperty.Custom:
                key.Setter?.Invoke(node, value);
                break;
        }
    }

    /// <summary>
    /// The resolved target of one slot; only the fields that its property needs are filled.
    /// </summary>
    private sealed class Key
    {
        public Node? Node;
        public ClipProperty Property;
        public bool IsSprite;
        public IColorTarget? Color;
        public IAlphaTarget? Group;
        public IFillTarget? Fill;
        public ISpriteTarget? Sprite;
        public Action<Node, float>? Setter;
        /// <summary>
        /// Index into _nodes, meaningful only for rotation properties; elsewhere it stays 0 without
        /// referring to that entry.
        /// </summary>
        public int NodeState;
    }

    private struct NodeState
    {
        public Node Node;
        public Vector3 Euler;
        public bool RotationDirty;
    }
}
