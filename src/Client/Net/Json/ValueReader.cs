using System.Text.Json;

namespace Cardlume.Net;

/// <summary>Reads one JSON value of one type for <see cref="WebRecordReader"/>; false when the serializer must decide.</summary>
internal abstract class ValueReader
{
    /// <summary>Whether a JSON null is no value of this type (a value type that is not nullable).</summary>
    public virtual bool RefusesNull => false;

    public abstract bool TryReadBoxed(ref Utf8JsonReader reader, out object? value);
}

/// <summary>A <see cref="ValueReader"/> of a known type, read without boxing inside collections.</summary>
internal abstract class ValueReader<T> : ValueReader
{
    public abstract bool TryRead(ref Utf8JsonReader reader, out T? value);

    public sealed override bool TryReadBoxed(ref Utf8JsonReader reader, out object? value)
    {
        bool read = TryRead(ref reader, out var typed);
        value = typed;
        return read;
    }
}
