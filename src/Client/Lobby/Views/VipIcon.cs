namespace Cardlume.Lobby;

/// <summary>The VIP grade icon: the sprite of the player's grade, refreshed while shown on every level and VIP change.</summary>
public sealed class VipIcon : Component
{
    /// <summary>One sprite name per VIP grade (scene data).</summary>
    public List<string> list_sprite = new();

    public Image? img_icon;

    private Action? _onChange;

    protected override void OnWake() => img_icon = Node.Find("icon")?.GetComponent<Image>();

    protected override void OnShow()
    {
        _onChange ??= Refresh;
        WebServerData.GetInstance().bonusData.OnChange += _onChange;
        Refresh();
    }

    protected override void OnHide() => WebServerData.GetInstance().bonusData.OnChange -= _onChange;

    // A grade without a sprite keeps the icon as it is.
    private void Refresh()
    {
        int grade = WebServerData.GetInstance().bonusData.vip_lv;
        if (img_icon is not null && grade >= 0 && grade < list_sprite.Count)
        {
            img_icon.SpriteName = list_sprite[grade];
        }
    }
}
