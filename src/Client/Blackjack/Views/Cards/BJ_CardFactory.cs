namespace Cardlume.Blackjack;

/// <summary>
/// The pool of card views of the session. Views come from the template "02_prefab/bj_card"; a released
/// view waits under the factory's object, hidden, and the last one released is handed out first.
/// </summary>
public sealed class BJ_CardFactory : Component
{
    public const string PATH = "02_prefab/bj_card";

    private static readonly SessionValue<BJ_CardFactory?> s_instance = new();
    private static readonly SessionValue<ObjectPool<Node>> s_poolSession = new(static () => new());

    private static ObjectPool<Node> s_pool => s_poolSession.Value;

    private static readonly SessionValue<List<Node>> s_listSession = new(static () => []);

    private static List<Node> s_list => s_listSession.Value;

    private Node? _template;

    /// <summary>Every view handed out since the last <see cref="RemoveAll"/>.</summary>
    public static IReadOnlyList<Node> Handed => s_list;

    public static int PooledCount => s_pool.GetObjectCount();

    public static BJ_CardFactory GetInstance()
    {
        if (s_instance.Value.IsLive())
        {
            return s_instance.Value!;
        }
        var node = new Node("[BJ_CardFactory]");
        ClientSession.Keep(node);
        return node.AddComponent<BJ_CardFactory>();
    }

    /// <summary>A view from the pool (or a new one), shown, listed and given the card.</summary>
    public static BJ_Card Create(BJ_CardData data)
    {
        var factory = GetInstance();
        var node = s_pool.GetObject();
        if (!node.IsLive())
        {
            node = factory.NewCard();
        }
        node!.SetActive(true);
        s_list.Add(node);
        var card = node.GetComponent<BJ_Card>() ?? node.AddComponent<BJ_Card>();
        card.InitData(data);
        return card;
    }

    /// <summary>Back to the pool, under the factory, hidden; nothing for no object.</summary>
    public static void RemoveObject(Node? node)
    {
        if (!node.IsLive())
        {
            return;
        }
        try
        {
            Tweens.Kill(node!);
            s_pool.ReleaseObject(node!);
            node!.SetParent(GetInstance().Node, false);
            node.SetActive(false);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("Blackjack: a card could not go back to its pool: " + e.Message);
        }
    }

    /// <summary>Every view handed out goes back to the pool.</summary>
    public static void RemoveAll()
    {
        foreach (var node in s_list.ToArray())
        {
            RemoveObject(node);
        }
        s_list.Clear();
    }

    protected override void OnWake()
    {
        s_instance.Value = this;
        _template = Resources.LoadTemplate(PATH);
    }

    private Node NewCard()
    {
        var node = _template is not null ? Instantiate(_template, Node) : new Node("bj_card", Node);
        if (node.GetComponent<BJ_Card>() is null)
        {
            node.AddComponent<BJ_Card>();
        }
        return node;
    }
}
