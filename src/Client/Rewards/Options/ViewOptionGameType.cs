namespace Cardlume.Rewards;

/// <summary>Shows the one child picture named after the current table's game type in lower case ("blackjack", "slot", ...).</summary>
public sealed class ViewOptionGameType : Component
{
    public readonly Dictionary<string, Node> dic = new(StringComparer.Ordinal);

    protected override void OnWake()
    {
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            dic[child.Name] = child;
        }
    }

    protected override void OnShow()
    {
        foreach (var child in dic.Values)
        {
            child.SetActive(false);
        }
        if (dic.TryGetValue(GameServerData.GetInstance().game_type.ToString().ToLowerInvariant(), out var shown))
        {
            shown.SetActive(true);
        }
    }
}
