using Cardlume.Core;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The client's state belongs to its session: a static whose value can change (a field that is not read-only, the
/// field behind a static event or a settable static auto-property) fails here unless it is listed below with the
/// reason it stands outside the session. A new one goes into the session instead (a <c>SessionValue</c> behind the
/// static name, or a <c>Seam</c> for a settable service); see src/Client/README.md. A listed static that is gone
/// fails too, so that the list stays what it says.
/// </summary>
public sealed class ProcessWideStaticsTests
{
    [Fact]
    public void Every_mutable_static_of_the_client_is_listed_with_its_reason()
    {
        var found = MutableStatics.Read();

        var unlisted = found.Where(name => !ProcessWideStatics.Listed.ContainsKey(name)).ToList();
        Assert.True(unlisted.Count == 0,
            "These statics hold state outside the client session; move each into the session (a SessionValue behind the static name) "
            + "or a seam, or list it with the reason it is process-wide:\n"
            + string.Join("\n", unlisted.Select(name => $"[\"{name}\"] = ,")));
    }

    [Fact]
    public void Every_listed_static_is_still_a_mutable_static()
    {
        var found = MutableStatics.Read();

        var gone = ProcessWideStatics.Listed.Keys.Where(name => !found.Contains(name)).ToList();
        Assert.True(gone.Count == 0, "These listed statics are gone or no longer mutable; take them off the list:\n" + string.Join("\n", gone));
    }

    public static TheoryData<Type, bool> Holders => new()
    {
        { typeof(List<string>), true },
        { typeof(System.Text.StringBuilder), true },
        { typeof(Random), true },
        { typeof(EngineValue<bool>), true },
        { typeof(List<int>[]), true },
        { typeof(string[]), false },
        { typeof(int[]), false },
        { typeof(string), false },
        { typeof(Action<int>), false },
        { typeof(IReadOnlyList<int>), false },
        { typeof(SessionValue<List<int>>), false },
        { typeof(Seam<Action>), false },
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_read_only_static_counts_as_mutable_when_the_object_it_holds_can_change(Type held, bool changes) =>
        Assert.Equal(changes, MutableStatics.HoldsChangingState(held, []));
}
