using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>The wild left on the base board after free spins, showing its multiplier ("3x", the x smaller); its look never changes.</summary>
public sealed class Symbol_Pazmire_WildDummy : Symbol_Pazmire_Wild
{
    public Text? Text_Multi;
    public Text? Text_Multi_Shadow;

    protected override void OnWake()
    {
        base.OnWake();
        Text_Multi = Node.Find("Text_Multi")?.GetComponent<Text>();
        Text_Multi_Shadow = Node.Find("Text_Multi_Shadow")?.GetComponent<Text>();
    }

    public override void ForcedChangeDummy(int index)
    {
    }

    /// <summary>The multiplier in both texts; none below 2.</summary>
    public void SetMulti(int multi)
    {
        foreach (var text in new[] { Text_Multi, Text_Multi_Shadow })
        {
            if (text is null)
            {
                continue;
            }
            text.Content = "";
            text.Node.SetActive(multi >= 2);
            if (multi >= 2)
            {
                text.Content = MultiText(multi);
            }
        }
    }

    /// <summary>"{0}&lt;size=50&gt;x&lt;/size&gt;".</summary>
    public static string MultiText(int multi) => string.Format(CultureInfo.InvariantCulture, "{0}<size=50>x</size>", multi);
}
