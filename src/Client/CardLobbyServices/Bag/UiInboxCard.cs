namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card pack page of the card lobby's bag: the card packs the player holds, the one in use first and marked and
/// the others in the store's order, each with its time left and a button to play with it.
/// </summary>
public sealed class UiInboxCard : OwnedChoicePage
{
    public const string ItemTemplate = "MyCardItem";

    protected override string RowTemplate => ItemTemplate;

    protected override IReadOnlyCollection<string> HeldKeys => WebServerData.GetInstance().cardPackData.dic.Keys;

    protected override string? CurrentKey => WebServerData.GetInstance().settingData.cardpack;

    protected override void FollowStore(Action change, bool on)
    {
        var store = WebServerData.GetInstance().cardPackData;
        if (on)
        {
            store.OnChange += change;
        }
        else
        {
            store.OnChange -= change;
        }
    }

    protected override void BindRow(LoopListViewItem item, string key)
    {
        var hub = WebServerData.GetInstance();
        item.GetComponent<myCardItem>()?.SetData(key, hub.cardPackData.dic.GetValueOrDefault(key), hub.settingData.cardpack);
    }
}
