using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One reward entry of a draw, as the lucky-box screens show it. An entry is a type word, ":" and a value;
/// item values are an id, "*" and a day count; <see cref="FREE"/> anywhere in the value marks a bonus.
/// </summary>
public sealed class LuckyBoxRewardData
{
    /// <summary>The bonus marker the server writes into a value.</summary>
    public const string FREE = "@FREE";

    public string rwdType = "";

    /// <summary>The line under the reward: the money text and asset name, or the item's name and days.</summary>
    public string strTitle = "";

    public string strAvatar = "";

    public string strGirlChar = "";

    public bool bonus;

    /// <summary>
    /// Reads one reward entry; null when it does not split into exactly a type word and a value at ":".
    /// Unreadable amounts and day counts count as 0.
    /// </summary>
    public static LuckyBoxRewardData? ParsReward(string? entry)
    {
        if (!RewardEntry.TrySplit(entry, out var type, out var value))
        {
            return null;
        }

        var data = new LuckyBoxRewardData { rwdType = type, bonus = value.Contains(FREE, StringComparison.Ordinal) };
        if (data.bonus)
        {
            value = value.Replace(FREE, "", StringComparison.Ordinal);
        }

        switch (type)
        {
            case "CHIP":
            case "COIN":
            case "RUBY":
                data.strTitle = StringUtil.ParseMoney(RewardEntry.ReadAmount(value), type);
                break;
            case "AVATAR":
                data.strAvatar = ReadItem(data, value, id => AvatarData.GetTableRow(id)?.NAME);
                break;
            case "GIRLCHAR":
                data.strGirlChar = ReadItem(data, value, id => GirlCharManager.GetInstance().GetRowData(id).NAME);
                break;
            case "CARD":
                ReadItem(data, value, id => id);
                break;
        }

        return data;
    }

    /// <summary>Fills the title of an item entry from its name and days and returns the id.</summary>
    private static string ReadItem(LuckyBoxRewardData data, string value, Func<string, string?> name)
    {
        var pieces = value.Split('*');
        if (pieces.Length < 2)
        {
            return pieces[0];
        }

        var shown = name(pieces[0]);
        if (shown is not null)
        {
            data.strTitle = string.Format(CultureInfo.InvariantCulture, "{0} {1}일", shown, RewardEntry.ReadDays(pieces[1]));
        }

        return pieces[0];
    }
}
