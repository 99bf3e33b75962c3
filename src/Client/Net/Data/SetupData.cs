namespace Cardlume.Net;

/// <summary>The server's setup switches from the init reply.</summary>
public sealed class SetupData : IClearable
{
    public const string CPNOFF = "CPNOFF";

    public event Action? OnChange;

    public Dictionary<string, string> dic = new(StringComparer.Ordinal);

    /// <summary>The "CPNOFF" switch; the settings screens hide the coupon entry when it is "Y".</summary>
    public string? cpnOff;

    /// <summary>Takes the map itself; a null map changes nothing.</summary>
    public void Init(Dictionary<string, string>? map)
    {
        if (map is null)
        {
            return;
        }
        dic = map;
        cpnOff = map.GetValueOrDefault(CPNOFF);
        OnChange?.Invoke();
    }

    public void Clear()
    {
        dic = new Dictionary<string, string>(StringComparer.Ordinal);
        cpnOff = null;
    }
}
