
namespace Cardlume.Net;

/// <summary>The player's membership: its grade, end and renewal.</summary>
public sealed class MembershipPlanData : IClearable
{
    private readonly WebDataServices _services;
    private readonly ShopData _shop;

    private DateTime DateTime_membershipEnd = DateTime.MinValue;
    private DateTime DateTime_membership_RenewSec = DateTime.MinValue;

    internal MembershipPlanData(WebDataServices services, ShopData shop)
    {
        _services = services;
        _shop = shop;
    }

    public event Action? OnChange;

    public MEMBERSHIP_GRADE membership;

    public P_Membership? data;

    /// <summary>
    /// Takes the record: the grade named by its type (<see cref="MEMBERSHIP_GRADE.NONE"/> when it names
    /// none); end and renewal that many seconds from now, or the minimum date when not given. A null block
    /// changes nothing.
    /// </summary>
    public void Init(P_Membership? record) => StoreBatch.Run(batch => Stage(record, batch));

    internal void Stage(P_Membership? record, StoreBatch batch)
    {
        if (record is null)
        {
            return;
        }
        var now = _services.LocalNowSource();
        var grade = ParseGrade(record.type);
        var end = record.leftSec is { } left ? StoreTime.After(now, left) : DateTime.MinValue;
        var renew = record.renewSec is { } renewIn ? StoreTime.After(now, renewIn) : DateTime.MinValue;
        batch.Add(
            () =>
            {
                data = record;
                membership = grade;
                DateTime_membershipEnd = end;
                DateTime_membership_RenewSec = renew;
            },
            () => OnChange?.Invoke());
    }

    public TimeSpan GetTimeSpan() => DateTime_membershipEnd - _services.LocalNowSource();

    public TimeSpan GetRenewTimeSpan() => DateTime_membership_RenewSec - _services.LocalNowSource();

    public bool IsNormal() => membership == MEMBERSHIP_GRADE.NONE;

    /// <summary>The first membership product id of the shop that contains the grade's name in lower case.</summary>
    public string GetProductKey(MEMBERSHIP_GRADE grade)
    {
        var name = grade.ToString().ToLowerInvariant();
        foreach (var key in _shop.membership.Keys)
        {
            if (key.Contains(name, StringComparison.Ordinal))
            {
                return key;
            }
        }
        return "";
    }

    /// <summary>Back to no membership; the renewal time stays.</summary>
    public void Clear()
    {
        membership = MEMBERSHIP_GRADE.NONE;
        data = null;
        DateTime_membershipEnd = DateTime.MinValue;
    }

    private static MEMBERSHIP_GRADE ParseGrade(string? type)
    {
        foreach (var grade in Enum.GetValues<MEMBERSHIP_GRADE>())
        {
            if (string.Equals(grade.ToString(), type, StringComparison.Ordinal))
            {
                return grade;
            }
        }
        return MEMBERSHIP_GRADE.NONE;
    }
}
