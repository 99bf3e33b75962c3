namespace Cardlume.Core.Art;

/// <summary>
/// FNV-1a over the UTF-16 code units of a text: the same text gives the same number in every
/// process and on every machine (unlike <see cref="string.GetHashCode()"/>, randomised per process).
/// </summary>
public static class StableHash
{
    public static uint Of(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ (byte)c) * 16777619;
            hash = (hash ^ (byte)(c >> 8)) * 16777619;
        }
        return hash;
    }
}
