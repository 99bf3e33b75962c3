/*
 * Drives a scene for trying out character lines by table row and situation. OnWake finds the
 * scene's nodes, clones one template button per row of TABLE_GIRL and takes the first row's ID as
 * the starting character. OnShow attaches the two click handlers and OnHide detaches them. Both
 * handlers work from the pressed button's position in its list, so the order of list_girl has to
 * follow list_data and the order of list_event has to follow GirlTextManager.TypeEvent.
 */
using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The characters' lines: one button per character row picks the character shown (and the lobby character
/// setting), eight event buttons pick the situation whose lines the character says next; the dating bottom situation
/// shows a random bottom line of the character in the bottom strip instead.
/// </summary>
public sealed class TestGirlText : Component
{
    public const string SceneName = nameof(TestGirlText);

    public Node? grid_girl;
    /// <summary>
    /// Entry i belongs to list_data[i]; adding to or reordering one list alone makes a press pick
    /// the wrong character.
    /// </summary>
    public readonly List<Node> list_girl = new();
    public readonly List<Node> list_event = new();
    public List<TableRowGirl> list_data = new();
    public InteractionCharacter? interactionCharacter;
    public Node? bottom;
    public Text? tf_bottom;
    public ViewBubble? viewBubble;
    /// <summary>
    /// Stays empty when the table has no rows; otherwise the ID used for the bottom line lookup.
    /// </summary>
    public string id_girl = "";

    /// <summary>
    /// Kept in fields so that repeated showing and hiding reuse one delegate for all buttons.
    /// </summary>
    private readonly Action<Node> _onGirl;
    private readonly Action<Node> _onEvent;

    public TestGirlText()
    {
        _onGirl = OnChangeGirl;
        _onEvent = OnClickEventType;
    }

    protected override void OnWake()
    {
        list_data = TableManager.GetInstance().TABLE_GIRL;
        GirlTextManager.GetInstance();
        grid_girl = Node.Find("grid_girl");
        if (Node.Find("grid_event") is { } events)
        {
            for (int i = 0; i < events.ChildCount; i++)
            {
                // Child order is the meaning here: the third child gets index 2 and stands for
                // (TypeEvent)2.
                list_event.Add(events.GetChild(i));
            }
        }
        interactionCharacter = Node.Find("interactionCharacter")?.GetComponent<InteractionCharacter>();
        bottom = Node.Find("bottom");
        tf_bottom = bottom?.Find("tf")?.GetComponent<Text>();
        bottom?.SetActive(false);
        viewBubble = interactionCharacter?.Node.Find("viewBubble")?.GetComponent<ViewBubble>();
        if (grid_girl?.Find("btn") is { } template)
        {
            // Taken out of the grid before cloning, so that the grid keeps the clones and not the
            // template, which lives on as their source until it is destroyed after the loop.
            template.SetParent(null, false);
            for (int i = 0; i < list_data.Count; i++)
            {
                var button = Node.Instantiate(template, grid_girl);
                button.Name = "btn" + (i + 1).ToString(CultureInfo.InvariantCulture);
                button.LocalScale = System.Numerics.Vector3.One;
                // Lays the clones out left to right with a gap of 8: at a width of 100, row 0 sits
                // at 0 and row 2 at 216.
                button.Rect.AnchoredPosition = new System.Numerics.Vector2(i * (button.Rect.SizeDelta.X + 8f), 0f);
                if (button.Find("tf")?.GetComponent<Text>() is { } label)
                {
                    label.Content = (i + 1).ToString(CultureInfo.InvariantCulture);
                }
                list_girl.Add(button);
            }
            Destroy(template);
        }
        if (list_data.Count > 0)
        {
            // Only the ID is set, so an event pressed before any character button uses the first
            // row.
            id_girl = list_data[0].ID;
        }
    }

    protected override void OnShow()
    {
        foreach (var button in list_girl)
        {
            EventListenerCanvas.Get(button).onClick += _onGirl;
        }
        foreach (var button in list_event)
        {
            EventListenerCanvas.Get(button).onClick += _onEvent;
        }
    }

    protected override void OnHide()
    {
        foreach (var button in list_girl)
        {
            // A button may be destroyed before the scene hides, so its listener is looked up only
            // while the node is live.
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onGirl;
            }
        }
        foreach (var button in list_event)
        {
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onEvent;
            }
        }
    }

    /// <summary>A character button: that row's character is shown in no costume and becomes the lobby's character.</summary>
    public void OnChangeGirl(Node button)
    {
        int index = list_girl.IndexOf(button);
        // IndexOf gives -1 for an unknown node, and the upper bound matters because list_data is
        // public and can be replaced after the buttons are made.
        if (index < 0 || index >= list_data.Count)
        {
            return;
        }
        id_girl = list_data[index].ID;
        interactionCharacter?.Init(id_girl, "");
        WebServerData.GetInstance().settingData.Init(new Dictionary<string, string>(StringComparer.Ordinal) { [SettingData.GIRLCHAR] = id_girl });
        viewBubble?.Init("");
        // Null hides the strip, so the previous character's bottom line does not stay on screen.
        DisplayBottom(null);
    }

    /// <summary>An event button: its index is the situation; the dating bottom one shows a bottom line, any other becomes the situation of the next lines.</summary>
    public void OnClickEventType(Node button)
    {
        int index = list_event.IndexOf(button);
        if (index < 0)
        {
            return;
        }
        var type = (GirlTextManager.TypeEvent)index;
        var lines = GirlTextManager.GetInstance();
        if (type == GirlTextManager.TypeEvent.DatingBottom)
        {
            // No matching row gives null, which hides the strip. Returning here leaves type_event
            // at the situation chosen before.
            DisplayBottom(lines.GetRandomGirlTextData(id_girl, type, null)?.TXT);
            return;
        }
        lines.type_event = type;
    }

    private void DisplayBottom(string? text)
    {
        if (bottom is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(text))
        {
            bottom.SetActive(false);
            return;
        }
        bottom.SetActive(true);
        if (tf_bottom is not null)
        {
            tf_bottom.Content = text;
        }
    }
}
