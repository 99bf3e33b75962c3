using System.Text.Json.Serialization;

namespace Cardlume.SlotEngine;

/// <summary>Compile-time JSON metadata of the slot records; the mapping rules live in <see cref="SlotJson.Options"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SlotResultData))]
[JsonSerializable(typeof(SlotRuleData))]
[JsonSerializable(typeof(SlotClientData))]
[JsonSerializable(typeof(SlotClientDataFile))]
[JsonSerializable(typeof(List<List<int>>))]
[JsonSerializable(typeof(List<List<List<int>>>))]
[JsonSerializable(typeof(CheatKeyData))]
[JsonSerializable(typeof(CheatSpinData))]
internal sealed partial class SlotJsonContext : JsonSerializerContext
{
}
