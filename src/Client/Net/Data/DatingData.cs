namespace Cardlume.Net;

/// <summary>Dating progress by dating id; only the developer dating scene fills it.</summary>
public sealed class DatingData : IClearable
{
    public event Action? OnChange;

    public Dictionary<string, P_Dating> dic = new(StringComparer.Ordinal);

    /// <summary>Replaces the datings; a null map changes nothing.</summary>
    public void Init(Dictionary<string, P_Dating>? map)
    {
        if (map is null)
        {
            return;
        }
        dic = map;
        OnChange?.Invoke();
    }

    public void Clear() => dic = new Dictionary<string, P_Dating>(StringComparer.Ordinal);
}
