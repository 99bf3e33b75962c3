namespace Cardlume.CardLobbyServices;

/// <summary>
/// The character page of the card lobby's bag: the dating characters the player owns, the one in use first and the
/// others in the character store's order, each with its picture, its time and a button to make it the player's
/// character.
/// </summary>
public sealed class UiInboxGirl : OwnedChoicePage
{
    public const string ItemTemplate = "MyGirlItem";

    protected override string RowTemplate => ItemTemplate;

    protected override IReadOnlyCollection<string> HeldKeys => WebServerData.GetInstance().girlCharData.dic.Keys;

    protected override string? CurrentKey => WebServerData.GetInstance().settingData.girlchar;

    protected override void FollowStore(Action change, bool on)
    {
        var store = WebServerData.GetInstance().girlCharData;
        if (on)
        {
            store.OnChange += change;
        }
        else
        {
            store.OnChange -= change;
        }
    }

    protected override void BindRow(LoopListViewItem item, string key) =>
        item.GetComponent<mygirlItem>()?.SetData(key, WebServerData.GetInstance().girlCharData.dic.GetValueOrDefault(key));
}
