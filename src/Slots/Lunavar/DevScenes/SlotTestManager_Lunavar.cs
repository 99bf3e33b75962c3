using System.Globalization;
using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's slot test harness (developer mode only, as the engine's): while the theme's second buyable free-spin
/// kind is selected, a spin goes out with that kind's purchase method and price multiple; any other spin is the
/// engine's test spin. The armed cheat applies to one spin.
/// </summary>
public sealed class SlotTestManager_Lunavar : SlotTestManager
{
    public const string MachineId = "lunavar";

    /// <summary>The selected free-spin kinds of the theme: none, the first, the second.</summary>
    public const int FREE_NONE = 0;
    public const int FREE = 1;
    public const int FREE_EXTRA = 2;

    /// <summary>The purchase method a second-kind spin carries.</summary>
    public const int ExtraMethod = 2;

    /// <summary>The rules field of the second kind's price, a multiple of the total bet.</summary>
    public const string SecondPriceField = "buyFreeSpinsPrice2Rate100";

    /// <summary>The theme's selected free-spin kind (one of the constants above); the theme's slot manager supplies it.</summary>
    public Func<int> SelectFreeSpinType { get; set; } = static () => FREE_NONE;

    public static SlotTestManager_Lunavar? GetInstance() => Instance as SlotTestManager_Lunavar;

    public override void SlotMachineSpinData(int betPerLine, int rev, bool buyFeature, Action<object> callback)
    {
        if (SelectFreeSpinType() != FREE_EXTRA)
        {
            base.SlotMachineSpinData(betPerLine, rev, buyFeature, callback);
            return;
        }
        var record = GetCheatSpinDataExtra(betPerLine, rev, buyFeature);
        string key = record.cheatKey is null ? "" : SlotJson.Serialize(record.cheatKey);
        var spin = SlotNetworkManager.GetInstance().BuildSpin(buyFeature, key);
        spin.betPerLine = record.betPerLine;
        spin.buyFreeSpins = record.buyFreeSpins;
        spin.buyFreeSpinsMethod = record.buyFreeSpinsMethod;
        spin.options![SlotNetworkManager.OptionRevision] = record.rev.ToString(CultureInfo.InvariantCulture);
        spin.options[SlotNetworkManager.OptionIntParams] = SlotNetworkManager.IntParamsJson(record.intParams);
        Request("spin", spin, callback);
    }

    /// <summary>
    /// The second kind's test spin: the line bet and revision, the parameters, purchase method 2, the second kind's
    /// price multiple when bought, and the armed cheat's window (and wilds); the cheat is then used up.
    /// </summary>
    public CheatSpinDataExtra GetCheatSpinDataExtra(int betPerLine, int rev, bool buyFeature)
    {
        var record = new CheatSpinDataExtra
        {
            betPerLine = betPerLine,
            rev = rev,
            intParams = new List<int>(initParams),
            buyFreeSpinsMethod = ExtraMethod,
            buyFreeSpins = buyFeature ? SecondKindRate() : 0,
        };
        record.cheatKey = curCheatType switch
        {
            CheatType.FreeUniqueSlot => new CheatKeyData { window = Windows(strFreeSpinUniqueReel), wild = Windows(strFreeSpinUniqueWild) },
            CheatType.FreeSpinStart => new CheatKeyData { window = Windows(strFreeSpinReel) },
            CheatType.HighSymbol => new CheatKeyData { window = Windows(strHighSymbolWinReel) },
            _ => null,
        };
        curCheatType = CheatType.None;
        return record;
    }

    /// <summary>The second kind's price multiple from the machine's rules text; 0 when the rules do not carry it.</summary>
    public static int SecondKindRate()
    {
        var text = SlotRuleManager.Instance?.WebData?.data;
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(SecondPriceField, out var value)
                && value.ValueKind == JsonValueKind.Number
                && value.TryGetInt32(out int rate)
                ? rate
                : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
