namespace Cardlume.CardRooms;

/// <summary>
/// The card pool: one persistent object that makes card objects from the card template, hands them out and
/// takes them back, so no card is destroyed during play. The Hold'em table uses the same pool.
/// </summary>
public sealed class CardFactory : cSingletonObject<CardFactory>
{
    /// <summary>The card template's resource path.</summary>
    public const string PATH = "02_prefab/Ingame/card";

    private static readonly SessionValue<ObjectPool<Node>> s_poolSession = new(static () => new());

    /// <summary>The free card objects.</summary>
    public static ObjectPool<Node> pool
    {
        get => s_poolSession.Value;
        set => s_poolSession.Value = value;
    }

    private static readonly SessionValue<List<Node>> s_listSession = new(static () => new());

    /// <summary>Every card object handed out since the last <see cref="RemoveAll"/>.</summary>
    public static List<Node> list
    {
        get => s_listSession.Value;
        set => s_listSession.Value = value;
    }

    private static readonly SessionValue<CardFactory?> s_instanceSession = new();

    /// <summary>The pool's component.</summary>
    public static CardFactory? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>The card template, loaded when the factory is created.</summary>
    public Node? template;

    /// <summary>Takes a card object for the model and puts it, enabled and bound, under the parent.</summary>
    public Node Create(CardData data, Node parent)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(parent);
        var go = pool.GetObject();
        if (!go.IsLive())
        {
            go = EngineObject.Instantiate(template ?? throw new InvalidOperationException("The card template is missing."), parent, false);
        }
        go!.SetParent(parent, false);
        go.LocalScale = System.Numerics.Vector3.One;
        go.LocalPosition = System.Numerics.Vector3.Zero;
        go.SetActive(true);
        list.Add(go);
        var card = go.GetComponent<CardObject>() ?? throw new InvalidOperationException("The card template has no card component.");
        card.Init();
        card.InitData(data);
        return go;
    }

    /// <summary>Returns a card object to the pool and disables it; a failing release is swallowed.</summary>
    public void ReleaseObject(Node? go)
    {
        if (go is null)
        {
            return;
        }
        try
        {
            pool.ReleaseObject(go);
            if (go.IsLive())
            {
                go.SetParent(Node, false);
                go.SetActive(false);
            }
        }
        catch (Exception e)
        {
            Log.Warning("A card could not go back to the pool: " + e.Message);
        }
    }

    /// <summary>Returns every card handed out since the last call.</summary>
    public void RemoveAll()
    {
        for (int i = 0; i < list.Count; i++)
        {
            ReleaseObject(list[i]);
        }
        list.Clear();
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
        template = Resources.LoadTemplate(PATH);
    }
}
