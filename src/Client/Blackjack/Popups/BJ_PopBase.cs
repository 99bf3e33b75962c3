namespace Cardlume.Blackjack;

/// <summary>Base of the table's own popups: whether the back key may reach the popup, and what it does there.</summary>
public abstract class BJ_PopBase : Component
{
    private bool enable_back = true;

    public bool EnableBack
    {
        get => enable_back;
        set => enable_back = value;
    }

    /// <summary>The popup's back action.</summary>
    public virtual void OnClickBackKey()
    {
    }
}
