using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's developer cheat panel: the engine's window and wild inputs and a third, "badge", for the visible cells
/// of the same windows that carry a scatter badge (1) in free spins ([spin][reel][row]). All three go in one key.
/// </summary>
public sealed class SlotCheatKey_Quorline : SlotCheatKey
{
    public const string BadgeField = "badge";

    public InputField? input_badge;

    protected override void OnWake()
    {
        base.OnWake();
        input_badge = Node.Find(BadgeField)?.GetComponent<InputField>();
    }

    public override string GetCheatSpinData()
    {
        if (SlotTestManager.Instance is { curCheatType: CheatType.None })
        {
            return "";
        }
        string window = input_window?.Text ?? "";
        string wild = input_wild?.Text ?? "";
        string badge = input_badge?.Text ?? "";
        input_window?.SetTextWithoutNotify("");
        input_wild?.SetTextWithoutNotify("");
        input_badge?.SetTextWithoutNotify("");
        if (window.Trim().Length == 0 && wild.Trim().Length == 0 && badge.Trim().Length == 0)
        {
            return "";
        }
        try
        {
            var key = new Dictionary<string, List<List<List<int>>>?>(StringComparer.Ordinal)
            {
                ["window"] = Read(window),
                ["wild"] = Read(wild),
                [BadgeField] = Read(badge),
            };
            return JsonSerializer.Serialize(key);
        }
        catch (JsonException e)
        {
            Log.Warning("Cheat panel: the typed key is not a list of windows and is not sent: " + e.Message);
            return "";
        }
    }

    /// <summary>The engine's panel with the badge input beside its spin button.</summary>
    public static void Build(Node root)
    {
        if (SlotCheatKeyLayout.Build<SlotCheatKey_Quorline>(root) is not { } panel)
        {
            return;
        }
        if (panel.Node.Find("Button") is { } spin)
        {
            spin.Rect.AnchoredPosition = new System.Numerics.Vector2(250f, -30f);
        }
        var field = SlotCheatKeyLayout.Field(BadgeField, "badge (1 on a cell, same shape)", -30f).Size(440f, 52f).Pos(-120f, -30f).Build(panel.Node);
        panel.input_badge = field.GetComponent<InputField>();
    }

    private static List<List<List<int>>>? Read(string text) =>
        text.Trim().Length == 0 ? null : JsonSerializer.Deserialize<List<List<List<int>>>>(text);
}
