using Google.FlatBuffers;

namespace Quenzor.Protocol;

/// <summary>
/// Builds and opens socket message bodies. A body is one finished FlatBuffers buffer whose
/// root is the table that the frame's message id names: no file identifier, no size prefix,
/// and a field equal to its default is not written, so it reads back as the default.
/// </summary>
/// <remarks>
/// Every message is built in a builder of its own on the sending thread (the heartbeat is
/// built on its own thread), so nothing here is shared. Strings and vectors must be created
/// before the table that refers to them is started.
/// </remarks>
public static class MessageBody
{
    /// <summary>A new builder for one message; it starts at 1 byte and grows as needed.</summary>
    public static FlatBufferBuilder NewBuilder() => new(1) { ForceDefaults = false };

    /// <summary>
    /// Finishes <paramref name="builder"/> with <paramref name="root"/> as its root table and
    /// returns the used part of the builder's buffer (valid until the builder is reused).
    /// </summary>
    public static ArraySegment<byte> Finish<T>(FlatBufferBuilder builder, Offset<T> root)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Finish(root.Value);
        var buffer = builder.DataBuffer;
        return buffer.ToArraySegment(buffer.Position, buffer.Length - buffer.Position);
    }

    /// <summary>
    /// Builds one body in a new builder: <paramref name="write"/> creates the strings and
    /// vectors and then the root table (usually with its one-call <c>Create</c> builder).
    /// </summary>
    public static byte[] Build<T>(Func<FlatBufferBuilder, Offset<T>> write)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(write);
        var builder = NewBuilder();
        return Finish(builder, write(builder)).ToArray();
    }

    /// <summary>
    /// Opens a received body for the root accessors (<c>GetRootAs…</c>). The buffer is
    /// positioned at 0 and reading never moves it, so every handler of an id sees the whole
    /// body. Reads are bounds-checked: offsets that point outside the body throw.
    /// </summary>
    public static ByteBuffer Open(byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return new ByteBuffer(body);
    }

    /// <summary>A string field's offset: null stays absent, an empty text is written.</summary>
    public static StringOffset String(FlatBufferBuilder builder, string? text)
    {
        ArgumentNullException.ThrowIfNull(builder);
        return text is null ? default : builder.CreateString(text);
    }

    /// <summary>
    /// A vector field's offset through the table's generated <c>Create…Vector</c>; a list that
    /// is missing or empty produces no vector and the field stays absent.
    /// </summary>
    public static VectorOffset Vector<T>(
        FlatBufferBuilder builder,
        IReadOnlyList<T>? items,
        Func<FlatBufferBuilder, T[], VectorOffset> create)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(create);
        if (items is null || items.Count == 0)
        {
            return default;
        }
        return create(builder, items as T[] ?? [.. items]);
    }

    /// <summary>
    /// A vector of strings; a list that is missing or empty produces no vector. A vector
    /// cannot hold a missing element, so a null entry is refused.
    /// </summary>
    public static VectorOffset StringVector(FlatBufferBuilder builder, IReadOnlyList<string>? texts)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (texts is null || texts.Count == 0)
        {
            return default;
        }
        var offsets = new StringOffset[texts.Count];
        for (var i = 0; i < offsets.Length; i++)
        {
            var text = texts[i] ?? throw new ArgumentException($"entry {i} is null", nameof(texts));
            offsets[i] = builder.CreateString(text);
        }
        builder.StartVector(4, offsets.Length, 4);
        for (var i = offsets.Length - 1; i >= 0; i--)
        {
            builder.AddOffset(offsets[i].Value);
        }
        return builder.EndVector();
    }
}
