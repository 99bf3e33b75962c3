using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.DevScenes;

/// <summary>
/// The profile panels' canned record: the scene sets the test flag (so a profile popup skips its own load) and
/// stores the canned reply as the profile's data, which the panels listening redraw from. It opens no popup itself.
/// </summary>
public sealed class TestPopProfile : Component
{
    public const string SceneName = nameof(TestPopProfile);

    protected override void OnWake()
    {
        TestManager.isTest = true;
        PopProfile.InitData(WebJson.Deserialize<ToC_PLAYER_INFO>(PlayerInfoReplies.Profile));
    }
}
