/*
 * Joins the groups' samples into one dictionary on first use. A duplicate name makes ToDictionary
 * throw, and Lazy then rethrows that exception on every later access. Names lists the keys for
 * theories, and Get turns a key back into its sample.
 */
namespace Cardlume.Protocol.Tests;

/// <summary>Sample bodies of every message group, keyed by a readable name.</summary>
internal static partial class SampleBodies
{
    private static readonly Lazy<Dictionary<string, SampleBody>> ByName = new(() =>
        CardTable().Concat(Games()).Concat(Servers()).ToDictionary(sample => sample.Name));

    public static SampleBody Get(string name) => ByName.Value[name];

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in ByName.Value.Keys)
        {
            names.Add(name);
        }
        return names;
    }
}
