namespace Cardlume.Engine;

/// <summary>
/// Pictures painted one over the other on the same quad (a background of a base, a light and a
/// pattern, each a full-screen image) are the same as one picture holding all their shapes, in
/// order, each shape's colours multiplied by its layer's tint. This keeps such merged pictures, so
/// that a stack of layers is painted as one: each pixel once, not once per layer. Only drawings
/// merge (their shapes can be joined exactly), of one size, tinted opaquely (a translucent tint
/// multiplies a layer only once its shapes are painted over each other, so it merges only a layer
/// of one shape). A stack is merged only once it has stayed the same for
/// <see cref="StableFrames"/> frames in a row: a layer whose tint is animated is drawn on its own
/// rather than merged afresh each frame. Merged pictures are kept for the last few stacks met
/// and freed when they drop out.
/// </summary>
internal sealed class LayerMerger
{
    /// <summary>Frames in a row a stack must be met unchanged before it is merged.</summary>
    public const int StableFrames = 30;

    /// <summary>Stacks kept at once; a screen has one or two.</summary>
    private const int Kept = 8;

    private const int Watched = 4;

    private readonly List<Merged> _merged = new();
    private readonly Candidate[] _candidates = new Candidate[Watched];

    public LayerMerger()
    {
        for (int i = 0; i < _candidates.Length; i++)
        {
            _candidates[i] = new Candidate();
        }
    }

    /// <summary>Whether a layer of this picture under this tint can be merged with others of the same size.</summary>
    public static bool CanMerge(Texture texture, Color tint) =>
        texture.Drawing is { } drawing && !texture.IsDisposed
        && (tint.A >= 0.999f || drawing.Shapes.Count == 1) && tint.A <= 1f && tint.R <= 1f && tint.G <= 1f && tint.B <= 1f;

    /// <summary>
    /// The merged picture of the layers, bottom first: made once the stack has been met unchanged
    /// in <see cref="StableFrames"/> frames in a row (<paramref name="frame"/> counts them), then
    /// kept; null before that.
    /// </summary>
    public Texture? TryMerge(ReadOnlySpan<Texture> layers, ReadOnlySpan<Color> tints, int frame)
    {
        if (Find(layers, tints) is { } kept)
        {
            return kept;
        }
        Candidate? slot = null;
        for (int i = 0; i < _candidates.Length; i++)
        {
            var candidate = _candidates[i];
            if (candidate.Matches(layers, tints))
            {
                candidate.Count = candidate.LastFrame == frame - 1 ? candidate.Count + 1 : 1;
                candidate.LastFrame = frame;
                if (candidate.Count < StableFrames)
                {
                    return null;
                }
                candidate.Forget();
                return Merge(layers, tints);
            }
            if (slot is null || candidate.LastFrame < slot.LastFrame)
            {
                slot = candidate;
            }
        }
        slot!.Watch(layers, tints, frame);
        return null;
    }

    private Texture? Find(ReadOnlySpan<Texture> layers, ReadOnlySpan<Color> tints)
    {
        for (int i = 0; i < _merged.Count; i++)
        {
            var kept = _merged[i];
            if (kept.Matches(layers, tints))
            {
                if (i > 0)
                {
                    _merged.RemoveAt(i);
                    _merged.Insert(0, kept);
                }
                return kept.Texture;
            }
        }
        return null;
    }

    private Texture Merge(ReadOnlySpan<Texture> layers, ReadOnlySpan<Color> tints)
    {
        var made = new Merged(layers.ToArray(), tints.ToArray(), Make(layers, tints));
        _merged.Insert(0, made);
        if (_merged.Count > Kept)
        {
            _merged[^1].Texture.Dispose();
            _merged.RemoveAt(_merged.Count - 1);
        }
        return made.Texture;
    }

    public void Clear()
    {
        foreach (var kept in _merged)
        {
            kept.Texture.Dispose();
        }
        _merged.Clear();
        foreach (var candidate in _candidates)
        {
            candidate.Forget();
        }
    }

    private static Texture Make(ReadOnlySpan<Texture> layers, ReadOnlySpan<Color> tints)
    {
        var first = layers[0].Drawing!;
        var drawing = new VectorDrawing(first.Width, first.Height);
        var name = layers[0].Name;
        for (int i = 0; i < layers.Length; i++)
        {
            if (i > 0)
            {
                name += "+" + layers[i].Name;
            }
            var tint = tints[i];
            var shapes = layers[i].Drawing!.Shapes;
            for (int k = 0; k < shapes.Count; k++)
            {
                var s = shapes[k];
                drawing.Add(new VectorShape
                {
                    Kind = s.Kind,
                    Box = s.Box,
                    Fill = s.Fill * tint,
                    Fill2 = s.Fill2 * tint,
                    Stroke = s.Stroke * tint,
                    StrokeWidth = s.StrokeWidth,
                    Radius = s.Radius,
                    Points = s.Points,
                    Text = s.Text,
                    FontSize = s.FontSize,
                    Bold = s.Bold,
                    AlignX = s.AlignX,
                });
            }
        }
        return new Texture(name, drawing);
    }

    private sealed record Merged(Texture[] Layers, Color[] Tints, Texture Texture)
    {
        public bool Matches(ReadOnlySpan<Texture> layers, ReadOnlySpan<Color> tints)
        {
            if (layers.Length != Layers.Length || Texture.IsDisposed)
            {
                return false;
            }
            for (int i = 0; i < layers.Length; i++)
            {
                if (!ReferenceEquals(layers[i], Layers[i]) || tints[i] != Tints[i])
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>A stack being watched for staying unchanged; its arrays are reused for the next.</summary>
    private sealed class Candidate
    {
        private readonly Texture?[] _layers = new Texture?[16];
        private readonly Color[] _tints = new Color[16];
        private int _length;

        public int Count { get; set; }

        public int LastFrame { get; set; } = int.MinValue;

        public void Watch(ReadOnlySpan<Texture> layers, ReadOnlySpan<Color> tints, int frame)
        {
            _length = Math.Min(layers.Length, _layers.Length);
            for (int i = 0; i < _length; i++)
            {
                _layers[i] = layers[i];
                _tints[i] = tints[i];
            }
            Count = 1;
            LastFrame = frame;
        }

        public void Forget()
        {
            Array.Clear(_layers);
            _length = 0;
            Count = 0;
            LastFrame = int.MinValue;
        }

        public bool Matches(ReadOnlySpan<Texture> layers, ReadOnlySpan<Color> tints)
        {
            if (_length == 0 || layers.Length != _length)
            {
                return false;
            }
            for (int i = 0; i < _length; i++)
            {
                if (!ReferenceEquals(layers[i], _layers[i]) || tints[i] != _tints[i])
                {
                    return false;
                }
            }
            return true;
        }
    }
}
