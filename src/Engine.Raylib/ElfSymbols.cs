using System.Buffers.Binary;
using System.Text;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file
/// (a shared library), including symbols the library does not export.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The value (address relative to the load base) of each name found; names not found are left out.</summary>
    public static Dictionary<string, ulong> Find(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var wanted = names.Select(name => (Name: name, Bytes: Encoding.ASCII.GetBytes(name))).ToArray();
        var image = file.AsSpan();
        if (image.Length < 64 || !image[..4].SequenceEqual("\u007fELF"u8) || image[4] != 2 || image[5] != 1)
        {
            return found;
        }
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var header = Slice(image, sections + (long)i * SectionHeaderSize, SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }
            var symbols = Slice(image, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            var linked = Slice(image, sections + (long)link * SectionHeaderSize, SectionHeaderSize);
            if (linked.IsEmpty)
            {
                continue;
            }
            var strings = Slice(image, (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[32..]));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || nameAt <= 0 || nameAt >= strings.Length)
                {
                    continue;
                }
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0)
                {
                    continue;
                }
                foreach (var (name, bytes) in wanted)
                {
                    if (rest[..end].SequenceEqual(bytes))
                    {
                        found[name] = value;
                    }
                }
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> image, long offset, long length) =>
        offset >= 0 && length >= 0 && offset <= image.Length && length <= image.Length - offset
            ? image.Slice((int)offset, (int)length)
            : default;
}
