/*
 * Collects the colour children that exist on wake, then on each show leaves active only the one
 * matching the current machine id.
 */
namespace Cardlume.SlotEngine;

/// <summary>The casino background strip of a machine: its blue, brown or green variant by machine.</summary>
public sealed class StloBG : Component
{
    public readonly Dictionary<string, Node> dict = new(StringComparer.Ordinal);

    protected override void OnWake()
    {
        foreach (string key in new[] { "blue", "brown", "green" })
        {
            if (Node.Find(key) is { } child)
            {
                dict[key] = child;
            }
        }
    }

    protected override void OnShow() => Display();

    public void Display()
    {
        // Hiding every variant first keeps the previous machine's colour from staying visible.
        foreach (var child in dict.Values)
        {
            child.SetActive(false);
        }
        // A colour with no collected child leaves the strip blank.
        if (dict.TryGetValue(GetColorType(), out var shown))
        {
            shown.SetActive(true);
        }
    }

    public static string GetColorType() => SceneLauncherR.ColorType(SlotManager_Base.game_id);
}
