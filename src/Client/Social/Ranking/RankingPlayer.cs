/*
 * Shows a ranked player's avatar and nickname for the ranking rows, which call Init each time they
 * are filled.
 */
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>A ranked player: circular avatar and nickname (scrolling back and forth when wider than 136 units).</summary>
public sealed class RankingPlayer : Component
{
    public const float NameWidth = 136f;

    public RawImage? img_player;
    public Text? tf_player;

    public void Init(string? avatar, string? nickName)
    {
        // The picture is loaded by a routine on this component, started only while the node is
        // active in the hierarchy; the name is set either way.
        if (img_player is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(img_player, ViewAvatarCircle.GetFile(avatar), null));
        }
        if (tf_player is not null)
        {
            tf_player.Content = nickName ?? "";
        }
        // Runs after the text is set, since the fit depends on the new name's width.
        NameScroll.Fit(tf_player, NameWidth);
    }

    protected override void OnWake()
    {
        img_player = Node.Find("cha_bg/cha")?.GetComponent<RawImage>();
        tf_player = Node.Find("mask/text")?.GetComponent<Text>();
    }
}
