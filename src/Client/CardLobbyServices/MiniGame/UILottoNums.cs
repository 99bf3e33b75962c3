/*
 * Shows the day's numbers by writing them into labels that Create collects once from the child
 * nodes.
 */
using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>The row of the day's four lotto numbers (children "0" to "3"); any other count leaves it empty.</summary>
public sealed class UILottoNums : Component
{
    public const int Count = 4;

    public List<Text> list_tf = [];

    private bool _created;

    public void Init(List<int>? numbers)
    {
        Reset();
        // Null fails this pattern too, and the row was already blanked by Reset.
        if (numbers is not { Count: Count })
        {
            return;
        }
        for (int i = 0; i < Count && i < list_tf.Count; i++)
        {
            list_tf[i].Content = numbers[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Reset()
    {
        // Collects the labels first, so a call before OnWake still works.
        Create();
        foreach (var label in list_tf)
        {
            label.Content = "";
        }
    }

    protected override void OnWake() => Create();

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        // The clone must find its own labels, not write to the source's.
        list_tf = [];
        _created = false;
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        for (int i = 0; i < Count; i++)
        {
            var node = Node.Find(i.ToString(CultureInfo.InvariantCulture));
            // The layout's balls are images, so their label comes from the child search, which
            // includes inactive nodes.
            if ((node?.GetComponent<Text>() ?? node?.GetComponentInChildren<Text>(true)) is { } label)
            {
                list_tf.Add(label);
            }
        }
    }
}
