using System.Globalization;
using Cardlume.Platform;

namespace Cardlume.SlotEngine;

/// <summary>
/// The stake saved per machine in the settings store, restored at entry when it is less than 12 hours old:
/// the machine id followed by "_TotalBet" holds the total stake in decimal, and by "_SpinTime" the local time
/// of the save. The time is written in the invariant round-trip form, so a change of the device's language
/// or region cannot make it unreadable; a time that still cannot be read counts as no saved stake.
/// </summary>
public static class SlotSavedBet
{
    public const string TotalBetSuffix = "_TotalBet";
    public const string SpinTimeSuffix = "_SpinTime";

    /// <summary>How long a saved stake is restored.</summary>
    public static readonly TimeSpan KeepFor = TimeSpan.FromHours(12);

    /// <summary>The machine's saved stake, or 0 when there is none, it is 12 hours old or more, or it cannot be read.</summary>
    public static long Get(string gameId)
    {
        var store = KeyValueStore.Default;
        if (!store.HasKey(gameId + TotalBetSuffix))
        {
            return 0;
        }
        var savedAt = store.GetString(gameId + SpinTimeSuffix, "");
        if (!DateTime.TryParse(savedAt, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            || Clock.Now - time >= KeepFor)
        {
            return 0;
        }
        return long.TryParse(store.GetString(gameId + TotalBetSuffix, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stake)
            ? stake
            : 0;
    }

    /// <summary>Saves the stake with the time now and records the machine as the last one played; nothing in replay mode.</summary>
    public static void Set(string gameId, long totalBet)
    {
        if (SlotManager_Base.is_replay)
        {
            return;
        }
        var store = KeyValueStore.Default;
        store.SetString(gameId + SpinTimeSuffix, Clock.Now.ToString("o", CultureInfo.InvariantCulture));
        store.SetString(gameId + TotalBetSuffix, totalBet.ToString(CultureInfo.InvariantCulture));
        BrimsteadSaveLastPlay(gameId);
    }

    /// <summary>Stores the machine id as the last machine played.</summary>
    public static void BrimsteadSaveLastPlay(string gameId) =>
        StoredSettingsManager.SetString(StoredSettingType.BRS_SLOT_LAST_PLAY, gameId);
}
