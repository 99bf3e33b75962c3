namespace Cardlume.Dating;

/// <summary>
/// The dating list's page: one slot per character the player holds or the shop sells, in character-table order.
/// Shown, it collects the characters, listens to the character, dating and setting stores and to any character's
/// time running out, and builds its slots at the end of the frame; hidden, it lets go of all of it and destroys
/// the slots. A store change redraws the list once every awaited costume change has answered.
/// </summary>
public sealed class UIDatingList : Component
{
    public const string DatingScreen = "SceneDating";

    /// <summary>The character's x inside each of the first six slots.</summary>
    public static readonly float[] lstCharPos = [13.9f, 15.23f, 3f, 21f, 0f, 12f];

    public const int FirstBubbleRightX = 130;
    public const int SecondBubbleLeftX = 10;
    public const int BubbleSpace = 10;

    public Node? content;
    public readonly List<GirlCharInfoData> list_data = [];
    public readonly List<Node> list_slot = [];

    private Action? _onChange;
    private Action? _onTimeout;
    private Action<Node>? _onClickSlot;
    private Action? _buildAndShow;

    /// <summary>Collects the records: held characters with their data, sold ones without.</summary>
    public void InitData()
    {
        list_data.Clear();
        var data = WebServerData.GetInstance();
        foreach (var row in TableManager.GetInstance().TABLE_GIRL)
        {
            if (data.girlCharData.dic.TryGetValue(row.ID, out var held) && held is not null)
            {
                list_data.Add(new GirlCharInfoData(row.ID, held));
            }
            else if (!string.IsNullOrEmpty(row.PID_A) && data.shopDatas.girlchar.ContainsKey(row.PID_A))
            {
                list_data.Add(new GirlCharInfoData(row.ID, null));
            }
        }
        DatingManager.GetInstance().changeCostume = 0;
    }

    public void InitList()
    {
        _onClickSlot ??= OnClickSlot;
        if (content is null)
        {
            return;
        }
        foreach (var record in list_data)
        {
            if (SlotDating.Create(content) is not { } slot)
            {
                continue;
            }
            var view = slot.GetComponent<SlotDating>()!;
            view.Init(record);
            view.OnClick += _onClickSlot;
            list_slot.Add(slot);
        }
    }

    public void Display()
    {
        for (int i = 0; i < list_slot.Count && i < list_data.Count; i++)
        {
            if (list_slot[i].GetComponent<SlotDating>() is not { } slot)
            {
                continue;
            }
            slot.Init(list_data[i]);
            if (i < lstCharPos.Length && slot.interactionGirlChar is { } character)
            {
                var p = character.Node.LocalPosition;
                character.Node.LocalPosition = new System.Numerics.Vector3(lstCharPos[i], p.Y, p.Z);
            }
            // The first card stands at the list's left edge, so its bubble opens to the right.
            if (i == 0)
            {
                slot.SetViewBubbleRight(true, FirstBubbleRightX);
            }
            else if (i == 1)
            {
                slot.SetViewBubbleSpaceLeftPos(SecondBubbleLeftX);
            }
            slot.SetViewBubbleSpaceWidth(BubbleSpace);
        }
    }

    public void OnChange()
    {
        var dating = DatingManager.GetInstance();
        dating.changeCostume--;
        if (dating.changeCostume >= 1)
        {
            return;
        }
        dating.CreateBeautyData();
        InitData();
        if (list_slot.Count != list_data.Count)
        {
            RemoveAllSlot();
            InitList();
        }
        Display();
    }

    public void OnTimeoutGlobal()
    {
        Display();
        StartRoutine(CommonCallback.SetTimeout(GirlCharInfoData.SendRefresh, 1f));
    }

    /// <summary>Selects the slot's character and goes on to the dating screen.</summary>
    public void OnClickSlot(Node slot)
    {
        if (slot.GetComponent<SlotDating>()?.data is not { } record)
        {
            return;
        }
        DatingManager.GetInstance().select = record;
        GameSceneManager.GetInstance()?.Go(DatingScreen);
    }

    protected override void OnWake() => content = Node.Find("scrollView/Viewport/Content");

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        _onTimeout ??= OnTimeoutGlobal;
        _buildAndShow ??= BuildAndShow;
        DatingManager.GetInstance().CreateBeautyData();
        InitData();
        var data = WebServerData.GetInstance();
        data.girlCharData.OnChange += _onChange;
        data.datingData.OnChange += _onChange;
        data.settingData.OnChange += _onChange;
        GirlCharInfoData.OnTimeoutGlobal += _onTimeout;
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.DatingLobby);
        StartRoutine(CommonCallback.SetEndOfFrame(_buildAndShow));
    }

    protected override void OnHide()
    {
        var data = WebServerData.GetInstance();
        data.girlCharData.OnChange -= _onChange;
        data.datingData.OnChange -= _onChange;
        data.settingData.OnChange -= _onChange;
        GirlCharInfoData.OnTimeoutGlobal -= _onTimeout;
        RemoveAllSlot();
    }

    private void BuildAndShow()
    {
        RemoveAllSlot();
        InitList();
        Display();
    }

    private void RemoveAllSlot()
    {
        foreach (var slot in list_slot)
        {
            if (slot.GetComponent<SlotDating>() is { } view && _onClickSlot is not null)
            {
                view.OnClick -= _onClickSlot;
            }
            slot.SetActive(false);
            EngineObject.Destroy(slot);
        }
        list_slot.Clear();
    }
}
