/*
 * Shows one side's card total, driven by the static events of BCR_NL_CardGameUI. Both sides'
 * events reach every instance, so each handler first compares the event's side with isPlayer. A
 * number event turns the node on and writes the total, and a reset event hides and blanks it
 * again.
 */
using System.Globalization;

namespace Cardlume.Baccarat;

/// <summary>A hand's total beside its cards: shown when the hand reports one, hidden when it has no face-up card.</summary>
public sealed class BCR_NL_ViewCardSum : Component
{
    public bool isPlayer;
    public Node? go;
    public Text? tf;

    private Action<bool, int>? _onChangeNum;
    private Action<bool>? _onResetNum;

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf = go?.Find("tf")?.GetComponent<Text>();
        // Hidden until the first number event for this side arrives.
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onChangeNum ??= OnChangeNum;
        _onResetNum ??= OnResetNum;
        BCR_NL_CardGameUI.OnChangeNum += _onChangeNum;
        BCR_NL_CardGameUI.OnResetNum += _onResetNum;
    }

    protected override void OnHide()
    {
        // The events are static and would otherwise keep calling this component after it is
        // hidden.
        BCR_NL_CardGameUI.OnChangeNum -= _onChangeNum;
        BCR_NL_CardGameUI.OnResetNum -= _onResetNum;
    }

    private void OnChangeNum(bool player, int total)
    {
        if (player != isPlayer)
        {
            return;
        }
        go?.SetActive(true);
        if (tf is not null)
        {
            tf.Content = BaccaratText.Digit(total);
        }
    }

    private void OnResetNum(bool player)
    {
        if (player != isPlayer)
        {
            return;
        }
        go?.SetActive(false);
        if (tf is not null)
        {
            tf.Content = "";
        }
    }
}
