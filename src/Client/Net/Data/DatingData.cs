namespace Cardlume.Net;

/// <summary>Dating progress by dating id, fed by the replies' dating block.</summary>
public sealed class DatingData : IClearable
{
    public event Action? OnChange;

    public Dictionary<string, P_Dating> dic = new(StringComparer.Ordinal);

    /// <summary>Replaces the datings; a null map changes nothing.</summary>
    public void Init(Dictionary<string, P_Dating>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, P_Dating>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        batch.Add(() => dic = new Dictionary<string, P_Dating>(map, StringComparer.Ordinal), () => OnChange?.Invoke());
    }

    public void Clear() => dic = new Dictionary<string, P_Dating>(StringComparer.Ordinal);
}
