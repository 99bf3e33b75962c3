namespace Cardlume.Engine;

/// <summary>A view of a node's children that <c>foreach</c> walks without allocating.</summary>
public readonly struct ChildList
{
    private readonly Node _node;

    internal ChildList(Node node) => _node = node;

    public int Count => _node._children.Count;

    public Node this[int index] => _node._children[index];

    public Enumerator GetEnumerator() => new(_node._children);

    /// <summary>Walks by index, so a child added or removed meanwhile does not throw.</summary>
    public struct Enumerator
    {
        private readonly List<Node> _list;
        private int _index;

        internal Enumerator(List<Node> list)
        {
            _list = list;
            _index = -1;
        }

        public readonly Node Current => _list[_index];

        public bool MoveNext() => ++_index < _list.Count;
    }
}
