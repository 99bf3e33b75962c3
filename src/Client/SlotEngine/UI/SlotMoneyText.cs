using System.Runtime.InteropServices;

namespace Cardlume.SlotEngine;

/// <summary>
/// Writes a money figure (thousands grouped by ",", as <see cref="SlotStringUtil.GetComma"/>) into a label
/// without making a new text each frame: a count-up changes its figure every frame. The writer keeps two
/// texts of each length it has needed, of its own making and never handed to anyone but its label, and
/// fills the one the label is not showing; the label takes it as new content (the two differ), reads its
/// characters and keeps nothing of it but the reference. One writer per label.
/// </summary>
public sealed class SlotMoneyText
{
    private const int MaxLength = 64;

    private readonly string?[] _texts = new string?[2 * (MaxLength + 1)];
    private readonly char[] _buffer = new char[MaxLength];

    /// <summary>Shows <paramref name="value"/> grouped by thousands.</summary>
    public void Set(Text? label, long value) => SetPrefixed(label, "", value);

    /// <summary>Shows <paramref name="prefix"/> followed by <paramref name="value"/> grouped by thousands.</summary>
    public void SetPrefixed(Text? label, string prefix, long value)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        if (label is null)
        {
            return;
        }
        int length = Math.Min(prefix.Length, MaxLength - 32);
        prefix.AsSpan(0, length).CopyTo(_buffer);
        length += Grouped(value, _buffer.AsSpan(length));
        label.Content = Fill(label.Content, length);
    }

    /// <summary>Writes <paramref name="value"/> as <see cref="SlotStringUtil.GetComma"/> does into <paramref name="output"/>; returns the characters written.</summary>
    public static int Grouped(long value, Span<char> output)
    {
        bool group = value >= 1000;
        Span<char> digits = stackalloc char[20];
        ulong magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        int count = 0;
        do
        {
            digits[count++] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
        }
        while (magnitude != 0);
        int written = 0;
        if (value < 0)
        {
            output[written++] = '-';
        }
        for (int i = count - 1; i >= 0; i--)
        {
            output[written++] = digits[i];
            if (group && i > 0 && i % 3 == 0)
            {
                output[written++] = ',';
            }
        }
        return written;
    }

    private string Fill(string current, int length)
    {
        int slot = 2 * length;
        var first = _texts[slot] ??= new string(' ', length);
        var target = ReferenceEquals(current, first) ? (_texts[slot + 1] ??= new string(' ', length)) : first;
        var chars = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(target.AsSpan()), length);
        _buffer.AsSpan(0, length).CopyTo(chars);
        return target;
    }
}
