/*
 * Inflates a whole byte array in one pass, with one private instance per Inflate call holding the
 * read position, leftover bits and growing output. Run reads each block header and hands over to
 * Stored, or to Codes with either the fixed tables or those Dynamic reads from the stream. Every
 * field and code comes through Bits, while Stored drops the leftover bits and copies whole bytes.
 * Reserve must run before bytes are written, because it both enforces the limit and enlarges the
 * buffer. Errors leave as exceptions, so no partial output is returned.
 */
namespace Cardlume.Core;

/// <summary>
/// A strict decoder of raw DEFLATE data (RFC 1951). The platform's stream inflater stops silently
/// at the end of a truncated stream and cannot bound what it produces, so replay data is decoded here:
/// a stream that ends before its final block, any malformed code, and output past the limit are all
/// reported as <see cref="InvalidDataException"/>. Bytes after the final block are ignored.
/// </summary>
internal sealed class RawInflater
{
    private const int MaxBits = 15;
    private const int MaxLengthCodes = 286;
    private const int MaxDistanceCodes = 30;
    private const int FixedLengthCodes = 288;
    private const int EndOfBlock = 256;

    /// <summary>
    /// Indexed by symbol - 257, together with LengthExtra. Symbol 266 is index 9: base 13 plus one
    /// extra bit gives 13 or 14.
    /// </summary>
    private static readonly short[] LengthBase =
        [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258];

    private static readonly byte[] LengthExtra =
        [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];

    private static readonly ushort[] DistanceBase =
    [
        1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769,
        1025, 1537, 2049, 3073, 4097, 6145, 8193, 12289, 16385, 24577,
    ];

    private static readonly byte[] DistanceExtra =
        [0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13];

    /// <summary>
    /// The order in which a dynamic block sends the code length lengths. Entries it does not send
    /// keep length 0.
    /// </summary>
    private static readonly byte[] CodeLengthOrder = [16, 17, 18, 0, 8, 7, 9, 6, 10, 5, 11, 4, 12, 3, 13, 2, 14, 1, 15];

    /// <summary>
    /// Built on the first fixed block and then shared by all instances; Decode only reads the
    /// tables.
    /// </summary>
    private static readonly Lazy<(Huffman Lengths, Huffman Distances)> Fixed = new(BuildFixed);

    private readonly byte[] _input;
    private readonly int _limit;
    private int _position;
    /// <summary>
    /// Holds _bitCount unread bits, the next one lowest. Fewer than 8 remain after each Bits call,
    /// which Stored relies on.
    /// </summary>
    private int _bitBuffer;
    private int _bitCount;
    private byte[] _output;
    private int _length;

    private RawInflater(byte[] input, int limit)
    {
        _input = input;
        _limit = limit;
        // Starts from a guess of four times the input. The long factor keeps that product from
        // overflowing, and the limit caps it.
        _output = new byte[Math.Min(Math.Max(input.Length * 4L, 256), limit)];
    }

    /// <summary>Inflates the whole stream, producing at most <paramref name="limit"/> bytes.</summary>
    public static byte[] Inflate(byte[] input, int limit)
    {
        var inflater = new RawInflater(input, limit);
        inflater.Run();
        return inflater._output.AsSpan(0, inflater._length).ToArray();
    }

    private void Run()
    {
        bool last;
        do
        {
            // The final flag comes before the block type in the stream, and a block flagged as
            // final is still decoded before the loop ends.
            last = Bits(1) == 1;
            switch (Bits(2))
            {
                case 0:
                    Stored();
                    break;
                case 1:
                    Codes(Fixed.Value.Lengths, Fixed.Value.Distances);
                    break;
                case 2:
                    Dynamic();
                    break;
                default:
                    throw Invalid("reserved block type");
            }
        }
        while (!last);
    }

    private void Stored()
    {
        // A stored block starts on a byte boundary. The leftover bits belong to a byte already
        // consumed, so dropping them leaves _position at the length field.
        _bitBuffer = 0;
        _bitCount = 0;
        if (_position + 4 > _input.Length)
        {
            throw Truncated();
        }

        var length = _input[_position] | (_input[_position + 1] << 8);
        var complement = _input[_position + 2] | (_input[_position + 3] << 8);
        _position += 4;
        // The mask drops the high bits that ~ sets in an int. Length 5 arrives as 05 00 FA FF.
        if (length != (~complement & 0xFFFF))
        {
            throw Invalid("stored block length does not match its complement");
        }

        if (_position + length > _input.Length)
        {
            throw Truncated();
        }

        Reserve(length);
        Array.Copy(_input, _position, _output, _length, length);
        _position += length;
        _length += length;
    }

    private void Dynamic()
    {
        var lengthCount = Bits(5) + 257;
        var distanceCount = Bits(5) + 1;
        var codeLengthCount = Bits(4) + 4;
        // Five bits allow counts up to 288 and 32, more than the alphabets and the array below can
        // hold.
        if (lengthCount > MaxLengthCodes || distanceCount > MaxDistanceCodes)
        {
            throw Invalid("too many length or distance codes");
        }

        var lengths = new byte[MaxLengthCodes + MaxDistanceCodes];
        for (var i = 0; i < codeLengthCount; i++)
        {
            lengths[CodeLengthOrder[i]] = (byte)Bits(3);
        }

        // Huffman copies what it needs, so the loop below can reuse this array and overwrite these
        // 19 entries.
        var codeLengthCode = new Huffman(lengths.AsSpan(0, 19));
        if (codeLengthCode.Left != 0)
        {
            throw Invalid("incomplete or over-subscribed code length code");
        }

        var index = 0;
        // Literal/length and distance lengths form one sequence, so a repeat may run across the
        // border between them.
        while (index < lengthCount + distanceCount)
        {
            var symbol = Decode(codeLengthCode);
            if (symbol < 16)
            {
                lengths[index++] = (byte)symbol;
                continue;
            }

            byte repeated = 0;
            int times;
            if (symbol == 16)
            {
                if (index == 0)
                {
                    throw Invalid("repeat with no previous length");
                }

                repeated = lengths[index - 1];
                times = 3 + Bits(2);
            }
            else if (symbol == 17)
            {
                times = 3 + Bits(3);
            }
            else
            {
                times = 11 + Bits(7);
            }

            if (index + times > lengthCount + distanceCount)
            {
                throw Invalid("code lengths run past the declared count");
            }

            while (times-- > 0)
            {
                lengths[index++] = repeated;
            }
        }

        // Symbol 256 is the only way out of Codes other than an exception.
        if (lengths[EndOfBlock] == 0)
        {
            throw Invalid("no end-of-block code");
        }

        // An incomplete code is allowed only when it has a single code of one bit.
        var lengthCode = new Huffman(lengths.AsSpan(0, lengthCount));
        if (lengthCode.Left < 0 || (lengthCode.Left > 0 && lengthCount != lengthCode.Count[0] + lengthCode.Count[1]))
        {
            throw Invalid("bad literal/length code");
        }

        var distanceCode = new Huffman(lengths.AsSpan(lengthCount, distanceCount));
        // A distance code with no symbols has Left 0 and passes, which suits a block of literals
        // only; a match in such a block then fails in Decode.
        if (distanceCode.Left < 0 || (distanceCode.Left > 0 && distanceCount != distanceCode.Count[0] + distanceCode.Count[1]))
        {
            throw Invalid("bad distance code");
        }

        Codes(lengthCode, distanceCode);
    }

    private void Codes(Huffman lengthCode, Huffman distanceCode)
    {
        while (true)
        {
            var symbol = Decode(lengthCode);
            if (symbol < 256)
            {
                Reserve(1);
                _output[_length++] = (byte)symbol;
                continue;
            }

            if (symbol == EndOfBlock)
            {
                return;
            }

            symbol -= 257;
            // The fixed code also assigns codes to symbols 286 and 287, which have no length and
            // end here.
            if (symbol >= LengthBase.Length)
            {
                throw Invalid("bad length symbol");
            }

            var length = LengthBase[symbol] + Bits(LengthExtra[symbol]);
            var distanceSymbol = Decode(distanceCode);
            if (distanceSymbol >= DistanceBase.Length)
            {
                throw Invalid("bad distance symbol");
            }

            var distance = DistanceBase[distanceSymbol] + Bits(DistanceExtra[distanceSymbol]);
            // _length counts the output of all blocks so far, so a match may reach into earlier
            // blocks; a distance equal to _length means the first byte.
            if (distance > _length)
            {
                throw Invalid("distance reaches before the start of the data");
            }

            Reserve(length);
            // Byte by byte: source and destination overlap when the distance is shorter than the length.
            for (var from = _length - distance; length > 0; length--)
            {
                // With distance 1 and length 5, each step reads the byte just written, repeating
                // the last byte five times.
                _output[_length++] = _output[from++];
            }
        }
    }

    /// <summary>
    /// Reads a code one bit at a time, highest bit first, while first tracks the lowest code of the
    /// current length and index its place in Symbol. With lengths 2, 1, 2 for symbols 0, 1, 2,
    /// Symbol is [1, 0, 2]. Bits 1, 1 miss at length 1, then give value 3, first 2 and index 1, so
    /// Symbol[2] returns 2.
    /// </summary>
    private int Decode(Huffman code)
    {
        var value = 0;
        var first = 0;
        var index = 0;
        for (var length = 1; length <= MaxBits; length++)
        {
            value |= Bits(1);
            var count = code.Count[length];
            if (value - count < first)
            {
                return code.Symbol[index + (value - first)];
            }

            index += count;
            first = (first + count) << 1;
            value <<= 1;
        }

        throw Invalid("code not in the table");
    }

    /// <summary>
    /// Takes whole bytes only as needed and places each above the bits still held. A need of 0
    /// reads nothing and returns 0, as symbols without extra bits require.
    /// </summary>
    private int Bits(int need)
    {
        var value = _bitBuffer;
        while (_bitCount < need)
        {
            if (_position >= _input.Length)
            {
                throw Truncated();
            }

            value |= _input[_position++] << _bitCount;
            _bitCount += 8;
        }

        _bitBuffer = value >> need;
        _bitCount -= need;
        return value & ((1 << need) - 1);
    }

    private void Reserve(int more)
    {
        // Added as long so that a sum past the int range is still caught by the limit test.
        var needed = (long)_length + more;
        if (needed > _limit)
        {
            throw new InvalidDataException($"Inflated data exceeds {_limit} bytes.");
        }

        if (needed > _output.Length)
        {
            // At least doubles the buffer to keep copying rare. The cap at _limit still leaves
            // room, since needed has passed the test above.
            Array.Resize(ref _output, (int)Math.Min(Math.Max(needed, _output.Length * 2L), _limit));
        }
    }

    private static (Huffman, Huffman) BuildFixed()
    {
        // All 288 symbols get a length because only the full set makes a complete code, although
        // Codes rejects the last two.
        var lengths = new byte[FixedLengthCodes];
        Array.Fill(lengths, (byte)8, 0, 144);
        Array.Fill(lengths, (byte)9, 144, 112);
        Array.Fill(lengths, (byte)7, 256, 24);
        Array.Fill(lengths, (byte)8, 280, 8);
        var distances = new byte[MaxDistanceCodes];
        // Thirty codes of five bits leave two of the 32 patterns unassigned, and Decode throws on
        // those.
        Array.Fill(distances, (byte)5);
        return (new Huffman(lengths), new Huffman(distances));
    }

    private static InvalidDataException Truncated() => new("Raw DEFLATE data ends before its final block.");

    private static InvalidDataException Invalid(string what) => new($"Invalid raw DEFLATE data: {what}.");

    /// <summary>Canonical Huffman code as counts per length and symbols in code order.</summary>
    private sealed class Huffman
    {
        public Huffman(ReadOnlySpan<byte> lengths)
        {
            Count = new short[MaxBits + 1];
            Symbol = new short[lengths.Length];
            foreach (var length in lengths)
            {
                Count[length]++;
            }

            if (Count[0] == lengths.Length)
            {
                // No codes at all: complete by convention, and any decode fails.
                return;
            }

            var left = 1;
            for (var length = 1; length <= MaxBits; length++)
            {
                // Each extra bit doubles the free codes, and the codes of that length use some up.
                // Lengths 2, 1, 2 give 1, then 0: complete.
                left = (left << 1) - Count[length];
                if (left < 0)
                {
                    // Symbol is still unfilled at this point, so a caller must check Left before
                    // decoding.
                    Left = left;
                    return;
                }
            }

            Left = left;
            var offsets = new short[MaxBits + 1];
            for (var length = 1; length < MaxBits; length++)
            {
                // The symbols of each length start where those of the shorter length end.
                offsets[length + 1] = (short)(offsets[length] + Count[length]);
            }

            // Ascending order matters: symbols of equal length receive consecutive codes in symbol
            // order, which Decode assumes.
            for (short symbol = 0; symbol < lengths.Length; symbol++)
            {
                if (lengths[symbol] != 0)
                {
                    Symbol[offsets[lengths[symbol]]++] = symbol;
                }
            }
        }

        /// <summary>0 for a complete code, below 0 when over-subscribed, above 0 when incomplete.</summary>
        public int Left { get; }

        /// <summary>
        /// Indexed by code length; entry 0 counts the symbols without a code and is not used in
        /// decoding.
        /// </summary>
        public short[] Count { get; }

        public short[] Symbol { get; }
    }
}
