using System.Text.Json.Serialization;

namespace Cardlume.Lobby;

/// <summary>Compile-time JSON metadata of the lobby's own client records; the mapping rules are the web layer's.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(C_ToC_HISTORY_DATA))]
internal sealed partial class LobbyJsonContext : JsonSerializerContext
{
}
