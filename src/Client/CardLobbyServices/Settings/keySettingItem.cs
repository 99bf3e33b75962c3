using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One tile of the betting key order page: the action's label in its betting colour, a background that dims while
/// the tile is the first pick, and a marker shown on the tiles that can be the second pick.
/// </summary>
public sealed class keySettingItem : Component
{
    public Text? tf;
    public Image? spr_bg;
    public Node? selected;
    public int type;

    private bool _created;
    private bool _isSelected;
    private bool _isActive;

    /// <summary>The tile is the one picked first (setting it redraws).</summary>
    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            Display();
        }
    }

    /// <summary>The tile shows its marker (setting it redraws).</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            Display();
        }
    }

    public void SetData(int bettingType)
    {
        EnsureCreated();
        type = bettingType;
        if (tf is not null)
        {
            tf.Content = ViewBet.ToText((BettingType)bettingType);
            tf.Color = ViewBet.GetColor((BettingType)bettingType);
        }
    }

    public void Display()
    {
        EnsureCreated();
        if (spr_bg is not null)
        {
            var colour = spr_bg.Color;
            spr_bg.Color = colour with { A = _isSelected ? 0.4f : 1f };
        }
        selected?.SetActive(_isActive);
    }

    /// <summary>Clears both flags without redrawing.</summary>
    public void InitData()
    {
        _isSelected = false;
        _isActive = false;
    }

    protected override void OnWake()
    {
        EnsureCreated();
        selected?.SetActive(false);
    }

    protected override void OnShow()
    {
        InitData();
        Display();
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        tf = Node.Find("tf")?.GetComponent<Text>();
        spr_bg = Node.Find("spr_bg")?.GetComponent<Image>();
        selected = Node.Find("selected");
    }
}
