using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The gift the quest tutorial has the player collect: from the moment the quest tutorial is cleared, the inbox
/// holds one system message with coins until the player accepts it, which pays it once (the claim is a mark set
/// in the same transaction as the payment).
/// </summary>
internal static class TutorialGift
{
    public const string MessageId = "tutorial_quest_gift";
    public const string QuestTutorial = "3";
    public const long Coins = 100_000;

    /// <summary>Whether the player's inbox holds the gift.</summary>
    public static bool IsDue(LocalStore store, string userId) =>
        store.State.HasMark(userId, PlayerKeys.Tutorial, QuestTutorial) && !store.State.HasMark(userId, PlayerKeys.TutorialGiftClaimed, MessageId);

    /// <summary>The gift as an inbox message.</summary>
    public static JsonObject Message() => new()
    {
        ["type"] = "SYSTEM",
        ["sender"] = "환영 선물",
        ["sub_type"] = "NORMAL",
        ["text"] = "둘러보기를 마쳐 주셔서 고마워요!",
        ["reward"] = "COIN:" + Coins.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["read"] = false,
        ["leftSec"] = -1,
    };

    /// <summary>Pays the gift once; false when it is not due or already taken.</summary>
    public static bool TryClaim(LocalStore store, string userId) =>
        IsDue(store, userId)
        && store.Trades.TryTrade(userId, [new GoodsChange(GoodsKind.Coin, Coins)], PlayerKeys.TutorialGiftClaimed, MessageId) == TradeOutcome.Applied;
}
