using System.Text.Json.Serialization.Metadata;

namespace Cardlume.Net;

/// <summary>A record reader made before its members are known (records may hold their own type).</summary>
internal interface IRecordReader
{
    /// <summary>Takes the members from the metadata; false when the record has anything left to the serializer.</summary>
    bool Describe(JsonTypeInfo info, Func<Type, ValueReader?> readerOf);
}
