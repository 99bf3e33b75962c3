namespace Cardlume.Engine;

/// <summary>Stacks facet: pictures laid one over the other on the same quad, painted as one merged picture.</summary>
internal sealed partial class DrawList
{
    /// <summary>
    /// Replaces each run of two or more pictures drawn one after the other on the same quad, under
    /// the same clip and each with one tint, by one draw of their merged picture.
    /// </summary>
    private void MergeStacks()
    {
        int i = 0;
        while (i < _current.EntryCount)
        {
            int end = i + 1;
            if (IsLayer(i, out var tint))
            {
                _stack[0] = _current.EntryAt(i).Texture!;
                _tints[0] = tint;
                while (end < _current.EntryCount && end - i < MaxStack && IsLayer(end, out var next) && SameQuad(i, end))
                {
                    _stack[end - i] = _current.EntryAt(end).Texture!;
                    _tints[end - i] = next;
                    end++;
                }
                if (end - i >= 2 && _merger.TryMerge(_stack.AsSpan(0, end - i), _tints.AsSpan(0, end - i), Time.FrameCount) is { } merged)
                {
                    _current.MergeInto(i, end, merged);
                }
            }
            i = end;
        }
    }

    private bool IsLayer(int index, out Color tint)
    {
        ref readonly var e = ref _current.EntryAt(index);
        tint = default;
        if (e.Kind != EntryKind.Triangles || e.Length != 6 || e.Texture is null)
        {
            return false;
        }
        var vertices = _current.Vertices(e.Start, e.Length);
        tint = vertices[0].Color;
        for (int k = 1; k < vertices.Length; k++)
        {
            if (vertices[k].Color != tint)
            {
                return false;
            }
        }
        return LayerMerger.CanMerge(e.Texture, tint);
    }

    private bool SameQuad(int first, int other)
    {
        ref readonly var a = ref _current.EntryAt(first);
        ref readonly var b = ref _current.EntryAt(other);
        if (a.Clip != b.Clip || a.Texture!.Drawing!.Width != b.Texture!.Drawing!.Width || a.Texture.Drawing.Height != b.Texture.Drawing.Height)
        {
            return false;
        }
        var va = _current.Vertices(a.Start, 6);
        var vb = _current.Vertices(b.Start, 6);
        for (int k = 0; k < 6; k++)
        {
            if (va[k].Position != vb[k].Position || va[k].Uv != vb[k].Uv)
            {
                return false;
            }
        }
        return true;
    }
}
