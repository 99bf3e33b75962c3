using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's developer cheat panel: with two or more windows typed in and a base spin next, the spin takes the
/// first window (and wild window) and the others stay in the inputs for the first free spin; otherwise the spin
/// takes everything typed and the inputs are emptied. It does not wait for the test manager's cheat type.
/// </summary>
public sealed class SlotCheatKey_Esparon : SlotCheatKey
{
    public override string GetCheatSpinData()
    {
        string windowText = input_window?.Text ?? "";
        string wildText = input_wild?.Text ?? "";
        List<List<List<int>>>? windows;
        List<List<List<int>>>? wilds;
        try
        {
            windows = Read(windowText);
            wilds = Read(wildText);
        }
        catch (JsonException e)
        {
            Log.Warning("Cheat panel: the typed key is not a list of windows and is not sent: " + e.Message);
            Empty();
            return "";
        }
        if (windows is null && wilds is null)
        {
            return "";
        }
        if (windows is null || windows.Count < 2 || SlotRuleManager_Esparon.GetInstance()?.FreeSpinSelect == true)
        {
            Empty();
            return SlotJson.Serialize(new CheatKeyData { window = windows, wild = wilds });
        }
        var key = new CheatKeyData
        {
            window = new List<List<List<int>>> { windows[0] },
            wild = wilds is { Count: > 0 } ? new List<List<List<int>>> { wilds[0] } : null,
        };
        input_window?.SetTextWithoutNotify(JsonSerializer.Serialize(windows.GetRange(1, windows.Count - 1)));
        input_wild?.SetTextWithoutNotify(wilds is { Count: > 1 } ? JsonSerializer.Serialize(wilds.GetRange(1, wilds.Count - 1)) : "");
        return SlotJson.Serialize(key);
    }

    private void Empty()
    {
        input_window?.SetTextWithoutNotify("");
        input_wild?.SetTextWithoutNotify("");
    }

    private static List<List<List<int>>>? Read(string text) =>
        text.Trim().Length == 0 ? null : JsonSerializer.Deserialize<List<List<List<int>>>>(text);
}
