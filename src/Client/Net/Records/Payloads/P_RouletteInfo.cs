namespace Cardlume.Net;

/// <summary>
/// Lottery roulette data: isNewNumbers, lottoNums (the drawn numbers, "," list), rouletteNums (number lists
/// by price key, "&amp;"-joined key and value pairs whose values are "," lists), rouletteDatas (prizes by
/// price key and grade).
/// </summary>
public class P_RouletteInfo
{
    public bool isNewNumbers;
    public string? lottoNums;
    public string? rouletteNums;
    public Dictionary<string, Dictionary<string, long>>? rouletteDatas;
}
