using System.Buffers.Binary;

namespace Cardlume.Protocol.Tests;

/// <summary>
/// Reads the wire layout of a body without the generated accessors: the root table's
/// vtable holds the entry of field id n at byte offset 4 + 2 x n, 0 for an absent field.
/// </summary>
internal static class BodyLayout
{
    public static int[] StoredFieldIds(byte[] body)
    {
        var table = BinaryPrimitives.ReadInt32LittleEndian(body);
        var vtable = table - BinaryPrimitives.ReadInt32LittleEndian(body.AsSpan(table));
        var vtableSize = BinaryPrimitives.ReadUInt16LittleEndian(body.AsSpan(vtable));
        var ids = new List<int>();
        for (var id = 0; 4 + 2 * id < vtableSize; id++)
        {
            if (BinaryPrimitives.ReadUInt16LittleEndian(body.AsSpan(vtable + 4 + 2 * id)) != 0)
            {
                ids.Add(id);
            }
        }
        return [.. ids];
    }
}
