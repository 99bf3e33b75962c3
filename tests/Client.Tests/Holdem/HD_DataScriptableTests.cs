/*
 * Checks that the default position and timing lists of HD_DataScriptable are long enough for the
 * indexes used on them.
 */
using Cardlume.Holdem;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HD_DataScriptableTests
{
    /// <summary>Each built-in position list and the most entries its readers index: three hole cards (rule "C"), five board places.</summary>
    public static TheoryData<string, int> Lists => new()
    {
        { nameof(HD_DataScriptable.ArrMyCardPos), 3 },
        { nameof(HD_DataScriptable.ArrMyCardPosChoice), 3 },
        { nameof(HD_DataScriptable.ArrUserBackCardPos), 3 },
        { nameof(HD_DataScriptable.ArrUserBackCardPosChoice), 3 },
        { nameof(HD_DataScriptable.ArrUserOpenCardPos), 3 },
        { nameof(HD_DataScriptable.Community_CardPos), 5 },
        { nameof(HD_DataScriptable.Community_MoveTime), 5 },
        { nameof(HD_DataScriptable.Community_MoveIntvTime), 5 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_built_in_lists_hold_every_entry_their_readers_index(string list, int needed)
    {
        // Reflection reads the public field by name from a new instance, so the initial values are
        // measured. The cast to Array lets lists of different element types share one check; a
        // longer list passes too.
        var values = (Array)typeof(HD_DataScriptable).GetField(list)!.GetValue(new HD_DataScriptable())!;

        Assert.True(values.Length >= needed, $"{list} holds {values.Length} entries, {needed} are read.");
    }
}
