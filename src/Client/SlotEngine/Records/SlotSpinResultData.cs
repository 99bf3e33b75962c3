using System.Text.Json.Serialization;

namespace Cardlume.SlotEngine;

/// <summary>One spin's result: the sub-game it played, its stake, the raw spin and the client view built from it.</summary>
public class SlotSpinResultData
{
    /// <summary>The sub-game this spin played.</summary>
    public string? subGameKey;

    /// <summary>The total stake of this spin.</summary>
    public int bet;

    /// <summary>The price paid when the spin was bought, 0 otherwise.</summary>
    public int freeSpinPrice;

    public S_SlotSpinData? spin;

    /// <summary>The client view of <see cref="spin"/>, made by <see cref="Init"/>; not part of the text.</summary>
    [JsonIgnore]
    public C_SlotSpinData? spinInfo;

    public Dictionary<string, object?>? hood;
    public Dictionary<string, object?>? fortune;

    /// <summary>Builds the client view; nothing is built without a raw spin.</summary>
    public virtual void Init()
    {
        spinInfo = spin is null ? null : new C_SlotSpinData(spin);
    }
}
