namespace Cardlume.SlotEngine;

/// <summary>
/// The plain form a machine id must have before it names a content address or a cached pack: 1 to 64 lower-case
/// letters, digits and underscores, starting with a letter or digit. The ids come from the server (the slot list,
/// the big-win feed), so an id with a slash, a dot, a blank or an upper-case letter never reaches a path.
/// </summary>
public static class SlotMachineId
{
    public const int MaxLength = 64;

    /// <summary>True for a plain machine id.</summary>
    public static bool IsPlain(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxLength || id[0] == '_')
        {
            return false;
        }
        foreach (char c in id)
        {
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The texture address of "<paramref name="folder"/>/{id}" in the content's texture folder, or none for an id that is not plain.</summary>
    public static string? TexturePath(string folderFormat, string? id) =>
        IsPlain(id) ? BundleManager.GetTexturePath(string.Format(System.Globalization.CultureInfo.InvariantCulture, folderFormat, id)) : null;

    /// <summary>A content address built from a format with the id, or none for an id that is not plain.</summary>
    public static string? Address(string format, string? id) =>
        IsPlain(id) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, id) : null;
}
