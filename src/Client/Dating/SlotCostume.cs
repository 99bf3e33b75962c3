using System.Globalization;

namespace Cardlume.Dating;

/// <summary>A companion character's costume picture; only its content address is here so far.</summary>
public static class SlotCostume
{
    public const string FORMAT_FILE = "Assets/AssetBundle/texture/character/{0}.png";

    public static string GetFile(string costumeId) => string.Format(CultureInfo.InvariantCulture, FORMAT_FILE, costumeId);
}
