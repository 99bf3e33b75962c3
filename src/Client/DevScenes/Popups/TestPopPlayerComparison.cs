/*
 * On waking, reads one canned reply into two separate records and hands them to a comparison popup
 * opened from its template.
 */
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.DevScenes;

/// <summary>The player comparison popup with the same canned player in both columns.</summary>
public sealed class TestPopPlayerComparison : Component
{
    public const string SceneName = nameof(TestPopPlayerComparison);

    public PopPlayerComparison? popup;

    protected override void OnWake()
    {
        var player = WebJson.Deserialize<ToC_PLAYER_INFO>(PlayerInfoReplies.Comparison);
        var target = WebJson.Deserialize<ToC_PLAYER_INFO>(PlayerInfoReplies.Comparison);
        popup = PopupManager.GetInstance()?.Open(PopPlayerComparison.TEMPLATE).GetComponent<PopPlayerComparison>();
        // Without a popup manager the field stays null and this call is skipped.
        popup?.InitData(player, target);
    }
}
