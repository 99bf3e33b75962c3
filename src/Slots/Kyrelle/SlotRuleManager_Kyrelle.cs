using System.Text.Json;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's rules: the engine's, plus the four jackpot tiers' multiples of the line bet for paid spins and for free
/// spins, read from the rule reply before the engine's parse raises its events, so that every listener sees them. A
/// tier's prize is the current line bet times its multiple; the top bar's two jackpot lists name the tiers, grand
/// first. A reply without the multiples (or with fewer than four) leaves the missing ones at 0.
/// </summary>
public sealed class SlotRuleManager_Kyrelle : SlotRuleManager
{
    public const string SpriteGrand = "kyrelle_top_jackpot_grand";
    public const string SpriteMajor = "kyrelle_top_jackpot_major";
    public const string SpriteMinor = "kyrelle_top_jackpot_minor";
    public const string SpriteMini = "kyrelle_top_jackpot_mini";

    // The multiples by tier (mini, minor, major, grand), of the last rule reply.
    private readonly int[] _base = new int[4];
    private readonly int[] _free = new int[4];

    public static SlotRuleManager_Kyrelle? GetInstance() => Instance as SlotRuleManager_Kyrelle;

    public static int JACKPOT_MINI_BASE => Multiple(false, ESTATE_JACKPOT.MINI);
    public static int JACKPOT_MINOR_BASE => Multiple(false, ESTATE_JACKPOT.MINOR);
    public static int JACKPOT_MAJOR_BASE => Multiple(false, ESTATE_JACKPOT.MAJOR);
    public static int JACKPOT_GRAND_BASE => Multiple(false, ESTATE_JACKPOT.GRAND);
    public static int JACKPOT_MINI_FREE => Multiple(true, ESTATE_JACKPOT.MINI);
    public static int JACKPOT_MINOR_FREE => Multiple(true, ESTATE_JACKPOT.MINOR);
    public static int JACKPOT_MAJOR_FREE => Multiple(true, ESTATE_JACKPOT.MAJOR);
    public static int JACKPOT_GRAND_FREE => Multiple(true, ESTATE_JACKPOT.GRAND);

    /// <summary>The multiples last read.</summary>
    public JacpotRatio_Kyrelle? JacpotRatioKyrelle { get; private set; }

    /// <summary>The rules hold a previous result; nothing in the theme reads it.</summary>
    public bool IsValidPrevResult => slotRuleData.prevResult is not null;

    /// <summary>The rules hold a previous window; nothing in the theme reads it.</summary>
    public bool IsValidPrevWindow => slotRuleData.prevWindow is not null;

    /// <summary>The multiples and the jackpot lists first, then the engine's parse.</summary>
    public override void ParseSlotRuleData(ToC_SLOTMACHINE_INFO reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        SetParseJackpotRatio(reply.data);
        ProjectClassificationJackpotData();
        base.ParseSlotRuleData(reply);
    }

    /// <summary>Reads the multiples of a rule reply's data text.</summary>
    public void SetParseJackpotRatio(string? text)
    {
        JacpotRatio_Kyrelle? ratio = null;
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                ratio = SlotJson.Deserialize<JacpotRatio_Kyrelle>(text);
            }
            catch (JsonException e)
            {
                Log.Warning($"Kyrelle rules: the jackpot multiples cannot be read ({e.Message}); they stay 0.");
            }
        }
        JacpotRatioKyrelle = ratio;
        var info = ratio?.misc?.KYRELLE_JACKPOT;
        Fill(_base, info?.PAID);
        Fill(_free, info?.FREE);
    }

    /// <summary>The engine's empty lists, then the four tiers, grand first, each with its sprite and multiple.</summary>
    public override void ProjectClassificationJackpotData()
    {
        base.ProjectClassificationJackpotData();
        list_base_jackpot.Add(new SlotGlobalJackpotData(SpriteGrand, _base[3], "slotmachine_jackpot_tier_grand"));
        list_base_jackpot.Add(new SlotGlobalJackpotData(SpriteMajor, _base[2], "slotmachine_jackpot_tier_major"));
        list_base_jackpot.Add(new SlotGlobalJackpotData(SpriteMinor, _base[1], "slotmachine_jackpot_tier_minor"));
        list_base_jackpot.Add(new SlotGlobalJackpotData(SpriteMini, _base[0], "slotmachine_jackpot_tier_mini"));
        list_free_jackpot.Add(new SlotGlobalJackpotData(SpriteGrand, _free[3], "slotmachine_jackpot_tier_grand"));
        list_free_jackpot.Add(new SlotGlobalJackpotData(SpriteMajor, _free[2], "slotmachine_jackpot_tier_major"));
        list_free_jackpot.Add(new SlotGlobalJackpotData(SpriteMinor, _free[1], "slotmachine_jackpot_tier_minor"));
        list_free_jackpot.Add(new SlotGlobalJackpotData(SpriteMini, _free[0], "slotmachine_jackpot_tier_mini"));
    }

    /// <summary>The line bet times <paramref name="ratio"/>.</summary>
    public override long ProjectClassificationJackpotValue(int ratio) => LineBetMoney * ratio;

    /// <summary>The prize of a tier in the base game; 0 for none or a value outside the tiers.</summary>
    public long GetWinMoneyJackpotBase(ESTATE_JACKPOT tier) => Prize(_base, tier);

    /// <summary>The prize of a tier in free spins; 0 for none or a value outside the tiers.</summary>
    public long GetWinMoneyJackpotFree(ESTATE_JACKPOT tier) => Prize(_free, tier);

    private long Prize(int[] multiples, ESTATE_JACKPOT tier) =>
        tier is >= ESTATE_JACKPOT.MINI and <= ESTATE_JACKPOT.GRAND ? LineBetMoney * multiples[(int)tier - 1] : 0;

    private static int Multiple(bool free, ESTATE_JACKPOT tier) =>
        GetInstance() is { } rules ? (free ? rules._free : rules._base)[(int)tier - 1] : 0;

    private static void Fill(int[] multiples, List<int>? read)
    {
        for (int i = 0; i < multiples.Length; i++)
        {
            multiples[i] = read is not null && i < read.Count ? read[i] : 0;
        }
    }
}
