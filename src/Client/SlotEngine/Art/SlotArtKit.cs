using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>What the slot engine's generated picture sets share: the gold of their trims and the way a set adds its resolver to the sprite lookup.</summary>
internal static class SlotArtKit
{
    public static readonly Color Gold = ArtColors.Hex(0xE8B931);
    public static readonly Color GoldLight = ArtColors.Hex(0xFFF0A8);
    public static readonly Color GoldDark = ArtColors.Hex(0x8A5A12);

    /// <summary>Adds <paramref name="resolve"/> to the sprite lookup once per engine reset (<paramref name="installed"/> remembers it); later calls change nothing.</summary>
    public static void InstallOnce(EngineValue<bool> installed, Func<string, Sprite?> resolve)
    {
        if (!installed.Value)
        {
            installed.Value = true;
            Sprites.AddResolver(resolve);
        }
    }
}
