using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>The music a theme starts before a spin, by the sub-game the rules say comes next.</summary>
public static class SubGameMusic
{
    /// <summary>
    /// Before a base spin the base intro (once, at most ten seconds) and then <paramref name="baseMusic"/> when the
    /// theme has one; before a free spin <paramref name="freeMusic"/>; nothing before any other sub-game. Both
    /// musics loop and fade in.
    /// </summary>
    public static void Play(string intro, string? baseMusic, string freeMusic)
    {
        var sound = SlotSoundManager.Instance;
        switch (SlotRuleManager.Instance?.nextSlotSubGameKey)
        {
            case "base":
                sound?.PlaySFX(intro, false, 1f, false, 10f);
                if (baseMusic is not null)
                {
                    sound?.PlayBGM(baseMusic, true, true);
                }
                break;
            case "free_basic":
                sound?.PlayBGM(freeMusic, true, true);
                break;
        }
    }

    /// <summary>The music of the coming sub-game, looped and fading in: <paramref name="freeMusic"/> before a free spin, else <paramref name="baseMusic"/>.</summary>
    public static void Loop(string baseMusic, string freeMusic) =>
        SlotSoundManager.Instance?.PlayBGM(SlotRuleManager.Instance?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_FREE_BASIC ? freeMusic : baseMusic, true, true);
}
