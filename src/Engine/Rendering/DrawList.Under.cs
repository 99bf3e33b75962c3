namespace Cardlume.Engine;

/// <summary>
/// Under facet: where the last frame painted over its dim. A frame painted over the picture kept under the dim
/// leaves, in the renderer's own picture, that kept picture wherever nothing over the dim painted; the next frame
/// over it need only bring the kept picture back where the last frame's draws over the dim reached.
/// </summary>
internal sealed partial class DrawList
{
    private readonly RepaintParts _lastOver = new();

    /// <summary>
    /// The boxes (frame units, not overlapping, widened a little) of the last frame's draws over its dim; empty when the
    /// last frame had no dim, drew nothing over it or was of another size. A superset of every pixel they painted.
    /// </summary>
    public ReadOnlySpan<Rect> LastOverPainted()
    {
        _lastOver.Clear(_screen);
        var last = _previous;
        if (last.First < 0 || last.Dim < 0 || last.Width != _current.Width || last.Height != _current.Height)
        {
            return default;
        }
        foreach (int i in last.Shown[last.UnderShownCount..])
        {
            _lastOver.Add(last.EntryAt(i).Box);
        }
        return _lastOver.Items;
    }
}
