using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The channel panel's button templates: one felt card per channel RES name of each card table that words its
/// channel buttons (<see cref="CardTableChannels.ButtonWord"/>), on the table's felt, with the plain button or, for a
/// table whose buttons enter a channel quickly, the quick-entry one; each with its title, seed, rule row, glow and
/// lock cover; and the lounge entry card "btn_channel_lounge" with every entry's background and name texts, which its
/// button shows by the entry. The card lobby registers after the tables, so that it finds their definitions.
/// </summary>
public static class ChannelButtonLayout
{
    /// <summary>The RES names of the card channels: the game's word, "_" and a two-digit tier.</summary>
    public const int Tiers = 9;

    /// <summary>
    /// Registers the channel button templates of the build's tables (the plain ones, and the quick-entry ones of a
    /// table whose buttons enter a channel on their own press) and the lounge entry template under the panel's folder.
    /// </summary>
    public static void Register(ClientRegistry registry)
    {
        foreach (var table in CardTables.All)
        {
            if (table.Channels is { ButtonWord: { } word, Felt: { } felt } channels)
            {
                if (channels.QuickEntry)
                {
                    RegisterChannels<BtnChannelHoldem>(registry, word, felt.Name);
                }
                else
                {
                    RegisterChannels<BtnChannel>(registry, word, felt.Name);
                }
            }
        }
        registry.Template(UIChannel.PATH + UIChannel.LOUNGE_TEMPLATE, Lounge);
    }

    /// <summary>Registers a game's channel button templates, one per tier ("holdem_01" ..), on the game's felt.</summary>
    public static void RegisterChannels<T>(ClientRegistry registry, string game, string felt)
        where T : BtnChannel, new()
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (int tier = 1; tier <= Tiers; tier++)
        {
            string res = game + "_0" + tier;
            registry.Template(UIChannel.PATH + res, () => Channel<T>(res, felt));
        }
    }

    public static Node Channel<T>(string name, string felt)
        where T : BtnChannel, new() =>
        Ui.Image(name, CardLobbyArt.Felt(felt), ImageType.Sliced).Size(SceneCardLobbyLayout.ButtonWidth, SceneCardLobbyLayout.ButtonHeight)
            .With<Button>(static button => button.Transition = SelectionTransition.None)
            .Children(
                Ui.Image("fx", CardLobbyArt.Glow).Size(SceneCardLobbyLayout.ButtonWidth + 40f, SceneCardLobbyLayout.ButtonHeight + 40f).NoRaycast(),
                LobbyUi.Text("tf_title", "", 28f, LobbyUi.Cream).Pos(0f, 96f).Size(180f, 44f),
                Ui.Node("money").Pos(0f, 6f).Size(180f, 56f).Children(
                    Ui.Image("dark").Stretch().Color(0f, 0f, 0f, 0.35f).NoRaycast(),
                    Ui.Image("icon", ArtNames.Coin).Pos(-64f, 0f).Size(36f, 36f).NoRaycast(),
                    LobbyUi.Text("tf", "", 30f, LobbyUi.Cream).Pos(18f, 0f).Size(130f, 48f)),
                Ui.Node("channelRule").Pos(0f, -74f).Size(180f, 40f).Children(
                    Ui.Image("jackpot", CardLobbyArt.Jackpot).Pos(-70f, 0f).Size(34f, 34f).NoRaycast(),
                    LobbyUi.Text("tf", "", 22f, LobbyUi.GoldText).Pos(12f, 0f).Size(140f, 36f)),
                Ui.Image("lock", CardLobbyArt.LockCover, ImageType.Sliced).Stretch().NoRaycast().Children(
                    Ui.Image("icon", LobbyArt.Lock).Pos(0f, 30f).Size(52f, 52f).NoRaycast(),
                    LobbyUi.Text("tf", "", 18f, LobbyUi.Cream).Pos(0f, -40f).Size(180f, 70f)))
            .With<T>()
            .Build();

    public static Node Lounge()
    {
        var children = new List<UiNode>();
        foreach (var background in BtnChannelLounge.Backgrounds())
        {
            children.Add(Ui.Image(background, CardLobbyArt.LoungeBack(background), ImageType.Sliced).Stretch().NoRaycast());
        }
        children.Add(LobbyUi.Text("tf_name", "", 34f, LobbyUi.Cream).Pos(0f, -80f).Size(190f, 56f));
        children.Add(LobbyUi.Text("tf_bcrname", "", 32f, LobbyUi.Cream).Pos(0f, -66f).Size(190f, 48f));
        children.Add(LobbyUi.Text("tf_namesub", "", 24f, LobbyUi.GoldText).Pos(0f, -104f).Size(190f, 36f));
        return Ui.Image(UIChannel.LOUNGE_TEMPLATE).Color(1f, 1f, 1f, 0f).Size(SceneCardLobbyLayout.ButtonWidth, SceneCardLobbyLayout.ButtonHeight)
            .With<Button>(static button => button.Transition = SelectionTransition.None)
            .Children([.. children])
            .With<BtnChannelLounge>()
            .Build();
    }
}
