/*
 * On wake, collects the seat views found under its node, gives each its seat index, and at the end
 * of that frame sets every bubble's side and place. The list holds just the views that were found,
 * so both setters go by a view's tableIdx and not by its position in the list.
 */
using System.Collections;

namespace Cardlume.Holdem;

/// <summary>The nine seats' emoticon views ("HD_ViewEmoti1" to "HD_ViewEmoti9"): each view's seat, bubble side and place.</summary>
public sealed class HD_EmotiControl : Component
{
    public const int MAX = HoldemGameManager.MAX;

    /// <summary>Seats whose bubble opens to the right (the others open to the left).</summary>
    private static readonly bool[] s_rightBubble = [false, false, true, false, false, false, false, false, true];

    public readonly List<HD_ViewEmoti> lst_Emoti = new(MAX);

    public static bool IsRightBubble(int seat) => seat is >= 0 and < MAX && s_rightBubble[seat];

    public void SetRightBubble()
    {
        for (int i = 0; i < lst_Emoti.Count; i++)
        {
            if (lst_Emoti[i].viewBubbleEmoti is { } bubble)
            {
                bubble.isRight = IsRightBubble(lst_Emoti[i].tableIdx);
            }
        }
    }

    public void SetPosition()
    {
        var places = HD_DataInfo.Get().EmotiTextPos;
        for (int i = 0; i < lst_Emoti.Count; i++)
        {
            int seat = lst_Emoti[i].tableIdx;
            if (lst_Emoti[i].viewBubbleEmoti is { } bubble && seat < places.Length)
            {
                bubble.Node.LocalPosition = places[seat];
            }
        }
    }

    protected override void OnWake()
    {
        lst_Emoti.Clear();
        for (int i = 0; i < MAX; i++)
        {
            // Node names count from 1 and seats from 0: "HD_ViewEmoti3" becomes seat 2, whose
            // bubble opens to the right.
            if (Node.Find("HD_ViewEmoti" + (i + 1))?.GetComponent<HD_ViewEmoti>() is { } view)
            {
                view.tableIdx = i;
                lst_Emoti.Add(view);
            }
        }
        StartRoutine(PlaceAtFrameEnd());
    }

    private IEnumerator PlaceAtFrameEnd()
    {
        // A view may find its bubble only in its own OnWake, and the setters skip a view without
        // one.
        yield return new WaitForEndOfFrame();
        SetRightBubble();
        SetPosition();
    }
}
