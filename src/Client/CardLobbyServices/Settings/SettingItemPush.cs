namespace Cardlume.CardLobbyServices;

/// <summary>A <see cref="SettingItem"/> kept per signed-in player: its integer lies under the user id, "_" and its key.</summary>
public sealed class SettingItemPush : SettingItem
{
    protected override int GetIndexToStoredSettings() => KeyValueStore.Default.GetInt(PlayerSettingData.GetUserKey(key), defaultValue);

    protected override void SetIndexToStoredSettings(int index) => KeyValueStore.Default.SetInt(PlayerSettingData.GetUserKey(key), index);
}
