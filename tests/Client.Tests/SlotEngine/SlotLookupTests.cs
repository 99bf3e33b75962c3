/*
 * Checks two helpers of UtilSlot that answer with a default where a plain cast would throw.
 * ConvertData looks up a key in a reply's map and returns the value only if it is stored as the
 * asked type; Cast does the same for an object's class.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The typed look-ups themes lean on: a safe down-cast and a typed read of a reply's extra members.</summary>
public sealed class SlotLookupTests
{
    /// <summary>
    /// Values are boxed as different types, since the read depends on the stored type and not on
    /// whether a conversion would be possible.
    /// </summary>
    private static readonly Dictionary<string, object?> Line = new()
    {
        ["LineIndex"] = 3,
        ["Desc"] = "five of a kind",
        ["Earning"] = 5_000_000_000L,
        ["Ratio"] = 1.5,
        ["None"] = null,
    };

    [Fact]
    public void A_typed_read_gives_the_value_only_when_it_is_stored_as_that_type()
    {
        Assert.Equal(3, UtilSlot.ConvertData<int>(Line, "LineIndex"));
        Assert.Equal("five of a kind", UtilSlot.ConvertData<string>(Line, "Desc"));
        // Stored as a long, the value is refused as an int instead of being cut to fit; the 1.5
        // below is not rounded either.
        Assert.Equal(0, UtilSlot.ConvertData<int>(Line, "Earning"));
        Assert.Equal(0, UtilSlot.ConvertData<int>(Line, "Ratio"));
        Assert.Equal(0, UtilSlot.ConvertData<int>(Line, "Desc"));
        Assert.Equal(0, UtilSlot.ConvertData<int>(Line, "Missing"));
        Assert.Null(UtilSlot.ConvertData<string>(Line, "LineIndex"));
        Assert.Null(UtilSlot.ConvertData<string>(Line, "None"));
        // A null map reads like a missing key.
        Assert.Equal(0, UtilSlot.ConvertData<int>(null, "LineIndex"));
    }

    [Fact]
    public void A_cast_gives_the_object_as_its_class_or_a_base_and_none_otherwise()
    {
        // Cast accepts the object's own class and its base Component, and gives null for an
        // unrelated class or a null object.
        var reel = new Reel_Base();
        Assert.Same(reel, UtilSlot.Cast<Reel_Base>(reel));
        Assert.Same(reel, UtilSlot.Cast<Component>(reel));
        Assert.Null(UtilSlot.Cast<Symbol>(reel));
        Assert.Null(UtilSlot.Cast<Reel_Base>(null));
    }
}
