using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker;

/// <summary>A headless canvas with one hand under its "area", the card pool's template registered.</summary>
internal sealed class HandScene : IDisposable
{
    public HandScene(GameType game = GameType.Poker7)
    {
        Host = HeadlessHost.Start();
        ArtLibrary.Install();
        new PokerSubsystem().Register(new Cardlume.Core.ClientRegistry());
        Cardlume.Net.GameServerData.GetInstance().game_type = game;
        Scenes.Register("SceneHand", static _ =>
            Ui.Canvas("Table").Children(
                Ui.Node("area").Size(1f, 1f).Children(
                    Ui.Node("hand").Size(1f, 1f).With<HandObject>()))
            .Build());
        Host.LoadScene("SceneHand");
        Hand = Host.Get("Table/area/hand").GetComponent<HandObject>()!;
    }

    public HeadlessHost Host { get; }

    public HandObject Hand { get; }

    public HandData Data => Hand.data;

    /// <summary>Card models of the codes, face up or down.</summary>
    public static List<CardData> Cards(bool front, params CardType[] codes) => codes.Select(code => new CardData(code, front)).ToList();

    /// <summary>The codes by the positions their card objects hold (the layout order, before any re-alignment).</summary>
    public List<CardType> ShownByPosition() =>
        Hand.dic.OrderBy(static pair => pair.Value.GetDepth()).Select(static pair => pair.Key).ToList();

    public void Dispose() => Host.Dispose();
}
