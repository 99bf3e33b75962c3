namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// The day's roulette: the four lotto numbers (","), the number wheels ("R0=1,2,3&amp;R1=..."), and per price on
/// offer the chips each grade pays.
/// </summary>
public class P_RouletteInfo
{
    public bool isNewNumbers;
    public string? lottoNums;
    public string? rouletteNums;
    public Dictionary<string, Dictionary<string, long>>? rouletteDatas;
}
