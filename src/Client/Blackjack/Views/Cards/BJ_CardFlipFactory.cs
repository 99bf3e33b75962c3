/*
 * Hands out flip figures and takes them back, reusing pooled nodes before building new ones.
 * Create hangs a figure under the given card and lists it; ReleaseObject returns one figure, and
 * RemoveAll returns the whole list and then empties it. The pool and the list are static and
 * reached through SessionValue, while the template is kept by the instance.
 */
using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>The pool of the skeletal card-flip figures (template "02_prefab/bj_card_flip"), used by the developer scenes.</summary>
public sealed class BJ_CardFlipFactory : cSingletonObject<BJ_CardFlipFactory>
{
    public const string PATH = "02_prefab/bj_card_flip";

    private static readonly SessionValue<ObjectPool<Node>> s_poolSession = new(static () => new());

    private static ObjectPool<Node> s_pool => s_poolSession.Value;

    private static readonly SessionValue<List<Node>> s_listSession = new(static () => []);

    private static List<Node> s_list => s_listSession.Value;

    private Node? _template;

    /// <summary>A flip figure under the card, named "card_flip", at the card's place and size.</summary>
    public Node Create(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = s_pool.GetObject();
        // An empty result and a node that is no longer live are handled alike: a new figure is
        // built. The template is loaded only at this point, and a bare node stands in when loading
        // gives null.
        if (!node.IsLive())
        {
            _template ??= Resources.LoadTemplate(PATH);
            node = _template is not null ? Instantiate(_template, Node) : new Node(BJ_Card.FlipChild, Node);
        }
        // A reused node carries the parent and transform of its last use, so all of them are set
        // again before it is shown.
        node!.Name = BJ_Card.FlipChild;
        node.SetParent(parent, false);
        node.LocalScale = new Vector3(100f, 100f, 100f);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.SetActive(true);
        s_list.Add(node);
        return node;
    }

    public void ReleaseObject(Node? node)
    {
        if (!node.IsLive())
        {
            return;
        }
        try
        {
            // The release comes first: if it throws InvalidOperationException, the node keeps its
            // parent and stays as visible as it was, and only a warning is logged.
            s_pool.ReleaseObject(node!);
            node!.SetParent(Node, false);
            node.SetActive(false);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("Blackjack: a card flip could not go back to its pool: " + e.Message);
        }
    }

    public void RemoveAll()
    {
        foreach (var node in s_list.ToArray())
        {
            ReleaseObject(node);
        }
        s_list.Clear();
    }
}
