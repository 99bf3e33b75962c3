namespace Cardlume.Net;

/// <summary>The costumes the player owns, fed by the replies' costume block.</summary>
public sealed class CostumeData : IClearable
{
    /// <summary>Settings key of the "@"-joined season costumes the lobby marks as new.</summary>
    public const string LOBBY_SEASON_COSTUME = "LOBBY_SEASON_COSTUME";

    private const char Joiner = '@';

    private readonly WebDataServices _services;
    private Dictionary<string, P_Costume> dic = new(StringComparer.Ordinal);

    internal CostumeData(WebDataServices services) => _services = services;

    public event Action? OnChange;

    /// <summary>
    /// Replaces the costumes. Outside the lobby, when the new map holds more costumes than the old one, the
    /// newly owned season costumes are added to the lobby's list of new costumes. A null map changes nothing.
    /// </summary>
    public void Init(Dictionary<string, P_Costume>? map, bool isLobby) => StoreBatch.Run(batch => Stage(map, isLobby, batch));

    internal void Stage(Dictionary<string, P_Costume>? map, bool isLobby, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        batch.Add(() => Replace(map, isLobby), () => OnChange?.Invoke());
    }

    private void Replace(Dictionary<string, P_Costume> map, bool isLobby)
    {
        if (!isLobby)
        {
            var added = string.Join(Joiner, map.Keys.Where(id => !dic.ContainsKey(id) && _services.IsSeasonCostume(id)));
            if (map.Count > dic.Count)
            {
                var stored = _services.Settings.GetString(LOBBY_SEASON_COSTUME) ?? "";
                var joined = stored.Length > 0 && added.Length > 0 ? stored + Joiner + added : stored + added;
                _services.Settings.SetString(LOBBY_SEASON_COSTUME, joined);
            }
        }
        dic = new Dictionary<string, P_Costume>(map, StringComparer.Ordinal);
    }

    public bool IsCostumeData(string id) => dic.ContainsKey(id);

    public void Clear() => dic = new Dictionary<string, P_Costume>(StringComparer.Ordinal);
}
