using System.Reflection;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// Every seam whose default is a "not built" skip is filled once the whole client is registered, unless the
/// feature it opens is not in the build yet: those wait in the list below, each with the feature it waits for.
/// A built feature that leaves its seam at the skip default fails here, and so does a listed seam that has been
/// filled since (take it off the list).
/// </summary>
public sealed class SeamFillTests : HostTest
{
    private static readonly Dictionary<string, string> NotBuiltYet = new(StringComparer.Ordinal)
    {
        // Not a screen: it dispatches to the registered popups, and its skip names the one that is missing.
        ["Cardlume.Core.ServerPopupRoutes.s_openPopup"] = "the popups that take no record (a dispatcher)",
    };

    private static readonly MethodInfo Skip = typeof(NotBuilt).GetMethod(nameof(NotBuilt.Skip))!;

    [Fact]
    public void Registering_the_client_fills_every_not_built_seam_of_a_built_feature()
    {
        TestClient.Register();

        var unfilled = new SortedSet<string>(StringComparer.Ordinal);
        var filled = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (name, seam) in SkipSeams())
        {
            (IsFilled(seam) ? filled : unfilled).Add(name);
        }

        var left = unfilled.Where(name => !NotBuiltYet.ContainsKey(name)).ToList();
        Assert.True(left.Count == 0, "Left at the not-built default by a built feature: " + string.Join(", ", left));
        var stale = filled.Where(NotBuiltYet.ContainsKey).ToList();
        Assert.True(stale.Count == 0, "Filled now, take off the list: " + string.Join(", ", stale));
        var unknown = NotBuiltYet.Keys.Where(name => !filled.Contains(name) && !unfilled.Contains(name)).ToList();
        Assert.True(unknown.Count == 0, "Listed, but no seam with a not-built default: " + string.Join(", ", unknown));
    }

    [Fact]
    public void The_services_wired_at_start_up_follow_the_built_stores_and_logs()
    {
        var logged = new List<string>();
        TestClient.Register();
        LogManager.Sink = (name, _) => logged.Add(name);
        PlayerSettingData.GetInstance().voice = VoiceType.VCE_F2;

        GameServerHooks.AnalyticsEvent("auto_timeout_die");
        ContentHooks.Analytics("patch_success");
        ManagerHooks.CountEvent("lotteryticket_c");

        Assert.Equal(VoiceType.VCE_F2, GameServerHooks.VoiceSetting());
        Assert.Equal(["auto_timeout_die", "patch_success", "lotteryticket_c"], logged);
    }

    /// <summary>The static seams of the client whose default calls the not-built skip, by declaring type and field.</summary>
    private static IEnumerable<(string Name, object Seam)> SkipSeams()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in ClientSource.Assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }
            foreach (var field in type.GetFields(statics))
            {
                if (!field.FieldType.IsGenericType || field.FieldType.GetGenericTypeDefinition() != typeof(Seam<>))
                {
                    continue;
                }
                var seam = field.GetValue(null)!;
                if (field.FieldType.GetProperty("Default", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(seam) is Delegate fallback
                    && TypeReferences.MethodsNamedBy(fallback.Method).Contains(Skip))
                {
                    yield return (type.FullName!.Replace('+', '.') + "." + field.Name, seam);
                }
            }
        }
    }

    private static bool IsFilled(object seam) => (bool)seam.GetType().GetProperty("IsFilled")!.GetValue(seam)!;
}
