/*
 * Pins a two-level dictionary in which reading a missing first key stores a new inner dictionary,
 * while the two-key ContainsKey leaves the outer one unchanged. A caller that must not grow the
 * dictionary therefore has to ask ContainsKey before indexing.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class MultiKeyDictionaryTests
{
    [Fact]
    public void ContainsKey_on_an_absent_first_key_adds_nothing()
    {
        var dic = new MultiKeyDictionary<int, int, int>();

        Assert.False(dic.ContainsKey(1, 2));
        Assert.Empty(dic);
    }

    [Fact]
    public void Reading_a_first_key_creates_an_empty_inner_dictionary()
    {
        var dic = new MultiKeyDictionary<int, int, int>();

        var inner = dic[1];

        Assert.Empty(inner);
        Assert.Single(dic);
        // The inner dictionary is stored, not made anew per read; otherwise a write such as
        // dic[0][0] would be lost.
        Assert.Same(inner, dic[1]);
        Assert.False(dic.ContainsKey(1, 2));
    }

    [Fact]
    public void Cells_are_written_through_the_inner_dictionary_and_found_by_both_keys()
    {
        var dic = new MultiKeyDictionary<int, int, string>();

        dic[0][0] = "P";
        dic[0][1] = "B";
        dic[3][5] = "T";

        Assert.True(dic.ContainsKey(0, 1));
        Assert.True(dic.ContainsKey(3, 5));
        Assert.False(dic.ContainsKey(3, 4));
        // Key order matters: only (3, 5) was written.
        Assert.False(dic.ContainsKey(5, 3));
        Assert.Equal("B", dic[0][1]);
        Assert.Equal([0, 3], dic.Keys.Order());
        Assert.Equal(3, dic.Values.Sum(inner => inner.Count));

        dic.Clear();
        Assert.False(dic.ContainsKey(0, 0));
    }
}
