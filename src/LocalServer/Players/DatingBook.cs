using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// A player's dating side: the characters held and the costume each wears, the datings' progress, and the
/// costumes owned. A dating counts from the moment it opens (its count then is kept as its start), so plays made
/// before it opened do not finish it; paying its ruby price finishes it at once; collecting its reward grants its
/// costume and chips, once.
/// </summary>
public sealed class DatingBook(LocalStore store, string userId)
{
    /// <summary>The kinds of player values the book keeps.</summary>
    public const string WornKey = "DATING_WORN:";
    public const string StartKind = "DATING_START";
    public const string FinishedKind = "DATING_DONE";
    public const string CollectedKind = "DATING_RCVD";
    public const string CostumeKind = "COSTUME";

    /// <summary>Fills the characters, dating and costume blocks of a reply.</summary>
    public T With<T>(T reply)
        where T : ToC_PACKETBASE
    {
        reply.C_GirlCharData = Characters();
        reply.C_DatingData = Progress();
        reply.C_CostumeData = Costumes();
        return reply;
    }

    public Dictionary<string, P_GirlChar> Characters() => Datings.Characters.ToDictionary(
        character => character.Id,
        character => new P_GirlChar { leftSec = Datings.HeldSeconds, costume = Worn(character) },
        StringComparer.Ordinal);

    /// <summary>The costumes owned: those the characters come with and those datings granted.</summary>
    public Dictionary<string, P_Costume> Costumes()
    {
        var owned = new Dictionary<string, P_Costume>(StringComparer.Ordinal);
        foreach (var character in Datings.Characters)
        {
            owned[character.StartCostume] = new P_Costume();
        }

        foreach (var costume in store.State.GetMarks(userId, CostumeKind))
        {
            owned[costume] = new P_Costume();
        }

        return owned;
    }

    /// <summary>Every dating's progress; an open dating seen for the first time starts counting here.</summary>
    public Dictionary<string, P_Dating> Progress()
    {
        var starts = store.State.GetProgress(userId, StartKind);
        var block = new Dictionary<string, P_Dating>(StringComparer.Ordinal);
        foreach (var dating in Datings.All)
        {
            block[dating.Id] = ProgressOf(dating, starts);
        }

        return block;
    }

    public bool IsCollected(DatingDefinition dating) => dating.IsStart || store.State.HasMark(userId, CollectedKind, dating.Id);

    /// <summary>Open: not collected, and the character's dating before it is collected.</summary>
    public bool IsOpen(DatingDefinition dating)
    {
        if (IsCollected(dating))
        {
            return false;
        }

        DatingDefinition? previous = null;
        foreach (var other in Datings.Of(dating.Character))
        {
            if (other.Id == dating.Id)
            {
                break;
            }

            previous = other;
        }

        return previous is null || IsCollected(previous);
    }

    /// <summary>Finished: paid for, or its count has reached the goal.</summary>
    public bool IsFinished(DatingDefinition dating) =>
        store.State.HasMark(userId, FinishedKind, dating.Id) || ProgressOf(dating, store.State.GetProgress(userId, StartKind)).prog >= dating.Goal;

    /// <summary>The costume a character wears: the one last chosen while still owned, else its starting one.</summary>
    public string Worn(DatingCharacter character)
    {
        var chosen = store.State.GetState(userId, WornKey + character.Id);
        return chosen is not null && Owns(character.Id, chosen) ? chosen : character.StartCostume;
    }

    /// <summary>Whether the player owns that costume of that character.</summary>
    public bool Owns(string character, string costume) =>
        Datings.Character(character) is { } held
        && (costume == held.StartCostume
            || (store.State.HasMark(userId, CostumeKind, costume)
                && (Datings.All.Any(d => d.Character == character && d.Costume == costume) || SeasonCostumes.IsSeason(character, costume))));

    /// <summary>What the dating counts now, over every game played.</summary>
    public long Count(DatingDefinition dating)
    {
        var baccarat = store.State.GetProgress(userId, StatisticsStore.StatKind + PlayerStatistics.Baccarat);
        var blackjack = store.State.GetProgress(userId, StatisticsStore.StatKind + PlayerStatistics.Blackjack);
        if (dating.Counts == Datings.Wins)
        {
            return baccarat.GetValueOrDefault("WIN") + blackjack.GetValueOrDefault("WIN");
        }

        var slots = store.State.GetProgress(userId, StatisticsStore.StatKind + PlayerStatistics.Slot);
        return baccarat.GetValueOrDefault("TOTAL_ROUND") + blackjack.GetValueOrDefault("HAND_CNT") + slots.GetValueOrDefault("TOTAL_SPIN_COUNT");
    }

    private P_Dating ProgressOf(DatingDefinition dating, IReadOnlyDictionary<string, long> starts)
    {
        if (IsCollected(dating))
        {
            return new P_Dating { prog = dating.Goal, rcvd = 1 };
        }

        if (store.State.HasMark(userId, FinishedKind, dating.Id))
        {
            return new P_Dating { prog = dating.Goal };
        }

        if (!IsOpen(dating))
        {
            return new P_Dating();
        }

        var count = Count(dating);
        if (!starts.TryGetValue(dating.Id, out var start))
        {
            store.State.SetProgress(userId, StartKind, dating.Id, count);
            start = count;
        }

        return new P_Dating { prog = Math.Clamp(count - start, 0, dating.Goal) };
    }

    internal static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
