/*
 * Takes in the card groups in two steps: Stage calls CardGroups to pick them from the block while
 * the batch is built, and the batch's commit hands the result to TakeCardGroups, which sets the
 * fields before OnChange is raised.
 */
namespace Cardlume.Net;

// The card lobby shop's groups in the catalogue block.
public sealed partial class ShopData
{
    public const string RECOMMENDATION = "RECOMMENDATION";
    public const string LUCKYBOX = "LUCKYBOX";
    public const string AVATAR = "AVATAR";
    public const string GIRLCHAR = "GIRLCHAR";
    public const string MEMBERSHIP = "MEMBERSHIP";
    public const string CARDPACK = "CARDPACK";
    public const string RUBY = "RUBY";
    public const string LOBBYEVENT = "LOBBYEVENT";

    /// <summary>
    /// A key needs both an entry here and a line in TakeCardGroups; without the entry its field
    /// keeps the old products whatever the block carries.
    /// </summary>
    private static readonly string[] s_cardGroups = [RECOMMENDATION, LUCKYBOX, AVATAR, GIRLCHAR, MEMBERSHIP, CARDPACK, RUBY, LOBBYEVENT];

    /// <summary>The card groups the block carries, by key; the others are left out.</summary>
    private static Dictionary<string, Dictionary<string, P_Product>> CardGroups(Dictionary<string, Dictionary<string, P_Product>> groups)
    {
        var found = new Dictionary<string, Dictionary<string, P_Product>>(StringComparer.Ordinal);
        foreach (var key in s_cardGroups)
        {
            // A key with a null group counts as absent, but an empty group is kept and so replaces
            // the old products.
            if (groups.GetValueOrDefault(key) is { } group)
            {
                found[key] = group;
            }
        }
        return found;
    }

    private void TakeCardGroups(Dictionary<string, Dictionary<string, P_Product>> card)
    {
        // If the block holds only "RUBY", ruby gets the new map and the other seven fields keep
        // theirs.
        recommendation = card.GetValueOrDefault(RECOMMENDATION) ?? recommendation;
        luckybox = card.GetValueOrDefault(LUCKYBOX) ?? luckybox;
        avatar = card.GetValueOrDefault(AVATAR) ?? avatar;
        girlchar = card.GetValueOrDefault(GIRLCHAR) ?? girlchar;
        membership = card.GetValueOrDefault(MEMBERSHIP) ?? membership;
        cardpack = card.GetValueOrDefault(CARDPACK) ?? cardpack;
        ruby = card.GetValueOrDefault(RUBY) ?? ruby;
        lobbyevent = card.GetValueOrDefault(LOBBYEVENT) ?? lobbyevent;
    }
}
