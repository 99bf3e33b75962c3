namespace Cardlume.SlotEngine;

/// <summary>
/// Base of every slot popup. Slot popups are objects of the machine's scene, switched on and off, never made
/// at run time. The back key reaches a popup whose <see cref="EnableBack"/> is set; a popup that a spin's state
/// waits for closes by itself or, in its override, the way its own close button does.
/// </summary>
public class PopSlotBase : Component
{
    /// <summary>Whether the back key may reach this popup.</summary>
    public bool enable_back = true;

    public bool EnableBack
    {
        get => enable_back;
        set => enable_back = value;
    }

    /// <summary>The back key reached this popup; empty in the base.</summary>
    public virtual void OnClickBackKey()
    {
    }

    /// <summary>Plays the sound every slot popup button plays first.</summary>
    protected static void PlayButtonSound() => SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.CoBaseButton);

    protected void Hide() => Node.SetActive(false);

    /// <summary>The first descendant of that name, depth first in child order (popup layouts may group their parts).</summary>
    protected Node? FindPart(string name) => FindBelow(Node, name);

    private static Node? FindBelow(Node parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }
            if (FindBelow(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }
}
