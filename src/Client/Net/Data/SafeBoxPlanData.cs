namespace Cardlume.Net;

/// <summary>A safe box plan store that holds nothing: no reply carries safe box plans.</summary>
public sealed class SafeBoxPlanData
{
    /// <summary>Takes nothing from the map.</summary>
    public void Init(Dictionary<string, string>? map)
    {
    }
}
