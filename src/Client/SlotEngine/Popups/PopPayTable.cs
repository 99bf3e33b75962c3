namespace Cardlume.SlotEngine;

/// <summary>
/// The machine's pay-table book ("pop_payTable"): one page at a time with a dot per page, back and forward
/// buttons and a return-to-game button. Every showing starts at the first page.
/// </summary>
public class PopPayTable : PopSlotBase
{
    public const string PopupName = "pop_payTable";

    public Button? btnClose;
    public Button? btnReturn;
    public Button? btnBack;
    public Button? btnFront;
    public Node? trPage;
    public Node? objItem;
    public Node? trObjs;

    /// <summary>The page templates, in page order (the machine's own; none gives an empty book).</summary>
    public List<Node> listPayLineInfo = new();

    public readonly List<Node> listPayLineObj = new();
    public readonly List<Node> listDot = new();
    public int index;

    private readonly Action _close;
    private readonly Action _back;
    private readonly Action _front;

    public PopPayTable()
    {
        _close = OnClickClose;
        _back = OnClickBack;
        _front = OnClickFront;
    }

    /// <summary>Set-up: a dot and a page made from each page template, in order; the return button's label.</summary>
    protected override void OnWake()
    {
        btnClose = FindPart("closeBtn")?.GetComponent<Button>();
        btnReturn = Node.Find("btns/btnReturn")?.GetComponent<Button>();
        btnBack = Node.Find("btns/btnBack")?.GetComponent<Button>();
        btnFront = Node.Find("btns/btnFront")?.GetComponent<Button>();
        trPage = Node.Find("page");
        objItem = trPage?.Find("item");
        trObjs = Node.Find("objs");
        objItem?.SetActive(false);
        if (trPage is not null && trObjs is not null && objItem is not null)
        {
            foreach (var template in listPayLineInfo)
            {
                var item = EngineObject.Instantiate(objItem, trPage, false);
                item.LocalScale = System.Numerics.Vector3.One;
                item.SetActive(true);
                if (item.Find("dot") is { } dot)
                {
                    listDot.Add(dot);
                }
                var page = EngineObject.Instantiate(template, trObjs, false);
                page.LocalScale = System.Numerics.Vector3.One;
                page.LocalPosition = System.Numerics.Vector3.Zero;
                listPayLineObj.Add(page);
            }
        }
        if (btnReturn?.Node.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = SlotTextData.paytable_btn_return;
        }
    }

    protected override void OnShow()
    {
        index = 0;
        OnDisplay();
        btnClose?.OnClick.AddListener(_close);
        btnReturn?.OnClick.AddListener(_close);
        btnBack?.OnClick.AddListener(_back);
        btnFront?.OnClick.AddListener(_front);
    }

    protected override void OnHide()
    {
        btnClose?.OnClick.RemoveListener(_close);
        btnReturn?.OnClick.RemoveListener(_close);
        btnBack?.OnClick.RemoveListener(_back);
        btnFront?.OnClick.RemoveListener(_front);
    }

    /// <summary>Page and dot <see cref="index"/> shown, the others hidden; the paging buttons usable where there is a page to go to.</summary>
    public void OnDisplay()
    {
        for (int i = 0; i < listPayLineObj.Count; i++)
        {
            listPayLineObj[i].SetActive(i == index);
        }
        for (int i = 0; i < listDot.Count; i++)
        {
            listDot[i].SetActive(i == index);
        }
        if (btnBack is not null)
        {
            btnBack.Interactable = index != 0;
        }
        if (btnFront is not null)
        {
            btnFront.Interactable = index + 1 < listPayLineObj.Count;
        }
    }

    public void OnClickBack()
    {
        PlayButtonSound();
        if (index != 0)
        {
            index--;
            OnDisplay();
        }
    }

    public void OnClickFront()
    {
        PlayButtonSound();
        if (index + 1 < listDot.Count)
        {
            index++;
            OnDisplay();
        }
    }

    public void OnClickClose()
    {
        PlayButtonSound();
        Hide();
    }

    public override void OnClickBackKey() => OnClickClose();
}
