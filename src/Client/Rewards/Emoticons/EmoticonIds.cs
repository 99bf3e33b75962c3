using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// The picture emoticons: four groups of eight (ids 11-18, 21-28, 31-38, 41-48), the picker's tab t holding
/// group t; their picture names "emo_{folder}_{index}" (folder 00 for the first group, the id's tens plus 4 for the
/// others) and the resource of each one's animation.
/// </summary>
public static class EmoticonIds
{
    public const int Tabs = 4;
    public const int PerTab = 8;
    public const string AnimationFolder = "04_animation/";
    public const string SkeletonSuffix = "_SkeletonData";

    /// <summary>The id of the button at a position of a tab.</summary>
    public static int Id(int tab, int position) => 11 + 10 * tab + position;

    /// <summary>Only the 32 picture ids; an id the table relays outside them names no picture.</summary>
    public static bool IsPicture(int id) => id is >= 11 and <= 48 && id % 10 is >= 1 and <= 8;

    /// <summary>The folder code of an id: 0 for the ids 10 to 19, else the id's tens plus 4.</summary>
    public static int FolderOf(int id) => id / 10 == 1 ? 0 : id / 10 + 4;

    /// <summary>The folder code of a tab (0, 6, 7, 8); any other tab number uses 0.</summary>
    public static int FolderOfTab(int tab) => tab is >= 1 and <= 3 ? tab + 5 : 0;

    public static string Name(int folder, int index) =>
        string.Format(CultureInfo.InvariantCulture, "emo_{0:D2}_{1:D2}", folder, index);

    /// <summary>The emoticon's name (id 11 is emo_00_00, id 48 emo_08_07).</summary>
    public static string NameOf(int id) => Name(FolderOf(id), id % 10 - 1);

    /// <summary>The resource of an emoticon's animation: the animation folder, "Emoticon", the folder code, the name, and the name with "_SkeletonData".</summary>
    public static string SkeletonPath(int id)
    {
        string name = NameOf(id);
        return string.Format(CultureInfo.InvariantCulture, "{0}Emoticon/{1:D2}/{2}/{2}{3}", AnimationFolder, FolderOf(id), name, SkeletonSuffix);
    }

    public static EmotiType Type(int id) => (EmotiType)id;
}
