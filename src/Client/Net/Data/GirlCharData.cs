namespace Cardlume.Net;

/// <summary>The dating characters the player owns, fed by the replies' characters block.</summary>
public sealed class GirlCharData : IClearable
{
    private readonly WebDataServices _services;
    private float time_received;

    internal GirlCharData(WebDataServices services) => _services = services;

    public event Action? OnChange;

    public Dictionary<string, P_GirlChar> dic = new(StringComparer.Ordinal);

    /// <summary>Replaces the characters and notes the local time; a null map changes nothing.</summary>
    public void Init(Dictionary<string, P_GirlChar>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, P_GirlChar>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        batch.Add(
            () =>
            {
                dic = new Dictionary<string, P_GirlChar>(map, StringComparer.Ordinal);
                time_received = _services.RealtimeSource();
            },
            () => OnChange?.Invoke());
    }

    public bool IsGirlChar(string id) => dic.ContainsKey(id);

    /// <summary>Local seconds since start at the last <see cref="Init"/>.</summary>
    public float GetReceivedTime() => time_received;

    public void Clear() => dic = new Dictionary<string, P_GirlChar>(StringComparer.Ordinal);
}
