/*
 * Shows one of two road strips and opens or closes the scoreboard popup. Waking gives each strip
 * its road from the game data and hides the first, so the panel starts on the second. The active
 * state of uiScoreboardScroll1 is the only record of which road is chosen: OnSwitch flips it and
 * ShowSwitch reads it back to draw the toggle. Game updates matter only for opening the popup in
 * automatic mode.
 */
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The scoreboard panel of the table: the big road (or, switched, the bead plate) in a scrolling strip. A touch
/// slides in the popup with all five roads; in automatic mode the popup opens by itself at every betting time.
/// </summary>
public sealed class BCR_NL_UIScoreboard : Component
{
    public Node? uiScoreboardScroll1;
    public Node? uiScoreboardScroll2;
    public Node? scrollview1;
    public Node? scrollview2;
    public Node? spr;
    public Node? toggle_score;
    public BCR_NL_ViewScoreboard? viewScoreboard1;
    public BCR_NL_ViewScoreboard? viewScoreboard2;

    private Action<Node>? _onClick;
    private Action<Node>? _onSwitch;
    private Action<C_BaccaratGame_NL>? _onGame;

    protected override void OnWake()
    {
        uiScoreboardScroll1 = Node.Find("uiScoreboardScroll1");
        uiScoreboardScroll2 = Node.Find("uiScoreboardScroll2");
        scrollview1 = uiScoreboardScroll1?.Find("scrollview");
        scrollview2 = uiScoreboardScroll2?.Find("scrollview");
        spr = Node.Find("spr");
        toggle_score = Node.Find("toggle_score");
        viewScoreboard1 = uiScoreboardScroll1?.Find("scrollview/Viewport/Content/viewScoreboard")?.GetComponent<BCR_NL_ViewScoreboard>();
        viewScoreboard2 = uiScoreboardScroll2?.Find("scrollview/Viewport/Content/viewScoreboard")?.GetComponent<BCR_NL_ViewScoreboard>();
        var game = BCR_NL_GameData.GetInstance();
        // The first strip draws scoreboard1, the bead plate; the second draws scoreboard2, the big
        // road. Swapping them would make the switch's labels wrong.
        viewScoreboard1?.Init(game.scoreboard1);
        viewScoreboard2?.Init(game.scoreboard2);
        uiScoreboardScroll1?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        _onSwitch ??= OnSwitch;
        _onGame ??= OnBaccaratGame;
        // Both scroll views listen as well as the background, so a touch opens the popup whichever
        // road is showing.
        foreach (var node in (ReadOnlySpan<Node?>)[spr, scrollview1, scrollview2])
        {
            if (node is not null)
            {
                EventListenerCanvas.Get(node).onClick += _onClick;
            }
        }
        if (toggle_score is not null)
        {
            EventListenerCanvas.Get(toggle_score).onClick += _onSwitch;
            // The left and right words are the same in both looks; only the active look, on or
            // off, tells which road is chosen.
            SetLabel("on/tf_l", "baccarat_beadplate");
            SetLabel("off/tf_l", "baccarat_beadplate");
            SetLabel("on/tf_r", "baccarat_bigroad");
            SetLabel("off/tf_r", "baccarat_bigroad");
            // Matches the toggle to the strip that is active now, as the choice survives hiding
            // the panel.
            ShowSwitch();
        }
        BCR_NL_GameManager.Instance.OnBaccaratGame += _onGame;
    }

    protected override void OnHide()
    {
        foreach (var node in (ReadOnlySpan<Node?>)[spr, scrollview1, scrollview2])
        {
            // Looks for an existing listener only; a node without one has no handler to remove.
            if (node?.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onClick;
            }
        }
        if (toggle_score?.GetComponent<EventListenerCanvas>() is { } toggle)
        {
            toggle.onClick -= _onSwitch;
        }
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
        }
    }

    /// <summary>A touch on the panel: the popup opens or closes (nothing while it slides); the click sound plays in every case.</summary>
    public void OnClick(Node node)
    {
        if (BCR_NL_PopScoreboard.GetInstance() is { } popup)
        {
            if (popup.state == BCR_NL_PopScoreboard.State.OPEN)
            {
                popup.Close();
            }
            else if (popup.state == BCR_NL_PopScoreboard.State.CLOSE)
            {
                // False marks an opening by touch; the automatic opening in OnBaccaratGame passes
                // true.
                popup.Open(false);
            }
        }
        SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
    }

    /// <summary>The switch between the bead plate and the big road.</summary>
    private void OnSwitch(Node node)
    {
        // The new state is the opposite of the first strip's: if it is hidden, bead is true, so
        // the first strip appears and the second goes. A missing first strip counts as hidden.
        bool bead = !(uiScoreboardScroll1?.ActiveSelf ?? false);
        uiScoreboardScroll1?.SetActive(bead);
        uiScoreboardScroll2?.SetActive(!bead);
        ShowSwitch();
        SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
    }

    private void ShowSwitch()
    {
        bool bead = uiScoreboardScroll1?.ActiveSelf ?? false;
        toggle_score?.Find("on")?.SetActive(bead);
        toggle_score?.Find("off")?.SetActive(!bead);
    }

    private void SetLabel(string path, string key)
    {
        // A missing toggle, node or text leaves the label untouched.
        if (toggle_score?.Find(path)?.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        // The step comes from the message itself, the results from the game data; with no results
        // yet the popup stays shut. No earlier step is remembered, so every update in the betting
        // step that passes the test calls Open again.
        if (game.Step == BaccaratGameStep.BETTING && BCR_NL_PopScoreboard.IsAutoMode && BCR_NL_GameData.GetInstance().list_scoreboard.Count > 0)
        {
            BCR_NL_PopScoreboard.GetInstance()?.Open(true);
        }
    }
}
