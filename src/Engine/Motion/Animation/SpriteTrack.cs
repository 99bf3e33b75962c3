namespace Cardlume.Engine;

/// <summary>A track that swaps the sprite of the image at its path, frame by frame.</summary>
public sealed class SpriteTrack : AnimationTrack
{
    private readonly SpriteKey[] _keys;

    public SpriteTrack(string path, params SpriteKey[] keys)
        : base(path)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = (SpriteKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<SpriteKey> Keys => _keys;

    /// <summary>The sprite of the last key at or before the time (the first key's before it).</summary>
    public Sprite? Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return null;
        }
        int i = 0;
        while (i + 1 < _keys.Length && _keys[i + 1].Time <= time)
        {
            i++;
        }
        return _keys[i].Sprite;
    }
}
