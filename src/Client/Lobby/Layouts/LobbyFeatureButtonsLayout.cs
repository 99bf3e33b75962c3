using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's feature buttons "CC/BottomUI", a row along the bottom edge right of the side bar: the time bonus
/// (its waiting face with the count-down, its ready face with the collect label and the two glows), the reward
/// events (its ready face, or the count-down to the earliest reward), then the ad-spins wheel, missions, quests,
/// inbox and friends, each an icon and a label with its badge "noti" ("noti/num"). Each button is a pill whose ends
/// keep their round shape however wide it is; its texts stand inside the pill's face, clear of its outline and of
/// the round ends.
/// </summary>
public static class LobbyFeatureButtonsLayout
{
    public const float Height = 56f;
    public const float ButtonWidth = 112f;
    public const float TimeBonusWidth = 180f;
    public const float Gap = 6f;

    /// <summary>The pill's picture: a dark face with a gold outline, sliced so that its ends stay half circles.</summary>
    public const string FrameSprite = LobbyArt.Hint;

    // The label's room right of the icon: its right edge is kept off the pill's round end, so that a long label
    // ("광고 스핀") takes two lines instead of reaching the outline.
    private const float LabelLeft = 52f;
    private const float LabelRight = 14f;

    public static UiNode Build()
    {
        float x = LobbySideUILayout.Width + 20f;
        var timeBonus = TimeBonus().Pos(x, 8f);
        x += TimeBonusWidth + Gap;
        var buttons = new List<UiNode> { timeBonus, Reward().Pos(x, 8f) };
        x += ButtonWidth + Gap;
        foreach (var (name, icon, key, add) in Buttons)
        {
            buttons.Add(add(Feature(name, icon, key)).Pos(x, 8f));
            x += ButtonWidth + Gap;
        }
        return Ui.Node("BottomUI").Stretch().Children([.. buttons]);
    }

    private static readonly (string Name, string Icon, string Key, Func<UiNode, UiNode> Add)[] Buttons =
    [
        ("btn_adspins", WidgetArt.AdSpins, "r_scene_lobby_adspins", static n => n.With<BtnLobbyAdSpins>()),
        ("btn_mission", WidgetArt.Mission, "r_scene_lobby_mission", static n => n.With<BtnLobbyMission>()),
        ("btn_quest", WidgetArt.Quest, "r_scene_lobby_quest", static n => n.With<BtnLobbyQuest>()),
        ("btn_inbox", WidgetArt.Inbox, "r_scene_lobby_inbox", static n => n.With<BtnLobbyInbox>()),
        ("btn_friend", WidgetArt.Friend, "r_scene_lobby_friends", static n => n.With<BtnLobbyFriend>()),
    ];

    private static UiNode Frame(string name, float width) =>
        Ui.Image(name, FrameSprite, ImageType.Sliced).Anchor(0f, 0f).Pivot(0f, 0f).Size(width, Height)
            .With<Button>();

    // On the icon's upper right corner, clear of the label, which may take two lines in the narrow buttons.
    private static UiNode Badge() =>
        Ui.Image("noti", WidgetArt.Noti).Anchor(0f, 1f).Pos(40f, -12f).Size(24f, 24f).NoRaycast().Active(false).Children(
            LobbyUi.Text("num", "", 15f, LobbyUi.Cream).Stretch());

    private static UiNode Feature(string name, string icon, string key) =>
        Frame(name, ButtonWidth).Children(
            Ui.Image("icon", icon).Anchor(0f, 0.5f).Pos(30f, 0f).Size(38f, 38f).NoRaycast(),
            LobbyUi.Label("text", key, 16f, LobbyUi.Cream).Stretch(LabelLeft, 4f, LabelRight, 4f),
            Badge());

    private static UiNode Reward() =>
        Frame("btn_reward", ButtonWidth).Children(
                Ui.Image("icon", WidgetArt.Reward).Anchor(0f, 0.5f).Pos(30f, 0f).Size(38f, 38f).NoRaycast(),
                Ui.Node("go_active").Stretch(LabelLeft, 4f, LabelRight, 4f).Children(
                    LobbyUi.Label("text", "r_scene_lobby_reward", 16f, LobbyUi.GoldText).Stretch()),
                Ui.Node("go_disable").Stretch(LabelLeft, 4f, LabelRight, 4f).Active(false).Children(
                    LobbyUi.Label("text", "r_scene_lobby_reward", 15f, LobbyUi.Cream).Stretch(0f, 26f, 0f, 2f),
                    LobbyUi.Text("tf_time", "", 18f, LobbyUi.GoldText).Stretch(0f, 2f, 0f, 24f)),
                Badge())
            .With<BtnLobbyReward>();

    private static UiNode TimeBonus() =>
        Frame("btn_timebonus", TimeBonusWidth).Children(
            Ui.Image("Fx_lobby_timebonus_glow_back", WidgetArt.Glow).Anchor(0f, 0.5f).Pos(32f, 0f).Size(84f, 84f).NoRaycast().Active(false),
            Ui.Image("icon", WidgetArt.TimeBonus).Anchor(0f, 0.5f).Pos(32f, 0f).Size(48f, 48f).NoRaycast(),
            Ui.Node("go_disable").Stretch(62f, 5f, 16f, 5f).Children(
                LobbyUi.Text("text", "", 15f, LobbyUi.Cream).Stretch(0f, 24f, 0f, 0f),
                LobbyUi.Text("tf_time", "", 20f, LobbyUi.GoldText).Stretch(0f, 0f, 0f, 21f)),
            Ui.Node("go_active").Stretch(62f, 5f, 16f, 5f).Active(false).Children(
                LobbyUi.Text("text", "", 15f, LobbyUi.Cream).Stretch(0f, 24f, 0f, 0f),
                LobbyUi.Text("collect", "", 20f, LobbyUi.GoldText).Stretch(0f, 0f, 0f, 21f)),
            Ui.Image("Fx_lobby_timebonus_glow_front", WidgetArt.Glow).Anchor(0f, 0.5f).Pos(32f, 0f).Size(60f, 60f).Color(1f, 1f, 1f, 0.5f).NoRaycast().Active(false))
        .With<BtnLobbyTimeBonus>();
}
