namespace Cardlume.Core;

/// <summary>The object a table file is wrapped into before it is read: its rows under "items".</summary>
public sealed class WrapperList<T>
{
    public List<T>? items;
}
