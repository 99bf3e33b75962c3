using System.Collections;
using Cardlume.Social;

namespace Cardlume.Dating;

/// <summary>
/// The nickname search box: the hint shows while the input is empty, and the search button looks the typed
/// nickname up (an empty input asks nothing). Each showing starts with an empty input.
/// </summary>
public sealed class UISearch : Component
{
    public Text? tf_help;
    public InputField? tf_input;
    public Node? btn_search;

    private Action<string>? _onChange;
    private Action<Node>? _onSearch;

    protected override void OnWake()
    {
        tf_help = Node.Find("tf_help")?.GetComponent<Text>();
        tf_input = Node.Find("tf_input")?.GetComponent<InputField>();
        btn_search = Node.Find("btn_search");
    }

    protected override void OnShow()
    {
        _onChange ??= OnChangeInput;
        _onSearch ??= _ => OnClickSearch();
        tf_input?.OnValueChanged.AddListener(_onChange);
        if (btn_search is not null)
        {
            Widgets.EventListenerCanvas.Get(btn_search).onClick += _onSearch;
        }
        Clear();
        StartRoutine(ClearAtEndOfFrame());
    }

    protected override void OnHide()
    {
        tf_input?.OnValueChanged.RemoveListener(_onChange!);
        if (btn_search?.GetComponent<Widgets.EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onSearch;
        }
    }

    public void OnClickSearch()
    {
        var text = tf_input?.Text ?? "";
        if (text.Length > 0)
        {
            FriendManager.GetInstance().FriendSearch(text);
        }
    }

    private void OnChangeInput(string text) => tf_help?.Node.SetActive(text.Length == 0);

    private void Clear()
    {
        if (tf_input is not null)
        {
            tf_input.Text = "";
        }
        OnChangeInput("");
    }

    private IEnumerator ClearAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        Clear();
    }
}
