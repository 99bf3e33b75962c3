namespace Cardlume.Net;

/// <summary>
/// The card packs the player holds, fed by the replies' card pack block: pack id to the seconds left when the reply
/// came (a negative value for a pack held for good). The pack in use is the settings' "CARDPACK".
/// </summary>
public sealed class CardPackData : IClearable
{
    public event Action? OnChange;

    public Dictionary<string, long> dic = new(StringComparer.Ordinal);

    /// <summary>Replaces the packs; a null map changes nothing.</summary>
    public void Init(Dictionary<string, long>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, long>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        batch.Add(() => dic = new Dictionary<string, long>(map, StringComparer.Ordinal), () => OnChange?.Invoke());
    }

    public void Clear() => dic = new Dictionary<string, long>(StringComparer.Ordinal);
}
