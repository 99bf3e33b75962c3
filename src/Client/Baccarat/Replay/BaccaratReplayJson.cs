using System.Text.Json.Serialization;

namespace Cardlume.Baccarat;

/// <summary>The serializer metadata of a replay record's message list.</summary>
[JsonSerializable(typeof(List<string>))]
internal sealed partial class BaccaratReplayJson : JsonSerializerContext
{
}
