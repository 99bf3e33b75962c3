/*
 * Saves and deletes canned shop offers through the saved-popup manager, with an object-count load
 * on the side. Buttons one to four save the table's entries 0 to 3, and five to eight delete the
 * same entries by popup id. The first two also share the object list: one fills it, the other
 * destroys and empties it. Waking writes the user id, and a content address if one is set, into
 * the shared auth data.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>
/// The saved offer popups: four buttons save an offer (two healing, two made-hand offers, two products each), four
/// delete them, one frees the loaded bundles; the first also makes 1,000 empty objects and the second destroys them.
/// </summary>
public sealed class TestOffer : NamedButtons
{
    public const string SceneName = nameof(TestOffer);
    public const int LoadTest = 1000;

    /// <summary>The four offers: entry type, popup id, seconds kept, the two product images.</summary>
    public static readonly (string Type, string Id, string Seconds, string Image1, string Image2)[] Offers =
    [
        ("POPUP_SAVED_TYPE_PRDHEAL", "PRDHEAL", "7200", "/shop/event_healing00_slot_a.png", "/shop/event_healing00_slot_b.png"),
        ("POPUP_SAVED_TYPE_PRDHEAL", "PRDHEAL#GIRLCHAR", "10", "/shop/event_healing01_slot_a.png", "/shop/event_healing01_slot_b.png"),
        ("PRDMADE", "PRDMADE", "10", "/shop/event_Maid_goods00_slot_a.png", "/shop/event_Maid_goods00_slot_b.png"),
        ("PRDMADE", "PRDMADE#GIRLCHAR", "10", "/shop/event_Maid_goods01_slot_a.png", "/shop/event_Maid_goods01_slot_b.png"),
    ];

    /// <summary>
    /// Copied to the auth data on wake only, so a later change has no effect until the component
    /// wakes again.
    /// </summary>
    public string userid = "5555";
    /// <summary>
    /// Holds the objects made by the first button until the second destroys them; repeated presses
    /// add up, so two make 2,000.
    /// </summary>
    public readonly List<Node> list = new();

    protected override void OnWake()
    {
        var auth = WebServerData.GetInstance().authData;
        auth.userId = userid;
        // Without a configured address the auth data keeps the asset address it already has.
        if (DevSceneSettings.ContentAddress is { } address)
        {
            auth.assetUrl = address;
        }
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("btn1", OnClickTest1),
        ("btn2", OnClickTest2),
        ("btn3", OnClickTest3),
        ("btn4", OnClickTest4),
        ("btn5", OnClickTest5),
        ("btn6", OnClickTest6),
        ("btn7", OnClickTest7),
        ("btn8", OnClickTest8),
        ("btn_unload", OnClickUnload),
    ];

    public void OnClickTest1()
    {
        Save(0);
        for (int i = 0; i < LoadTest; i++)
        {
            list.Add(new Node("dummy", Node));
        }
    }

    public void OnClickTest2()
    {
        Save(1);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            Destroy(list[i]);
        }
        // Emptied so that a second press does not destroy the same objects again.
        list.Clear();
    }

    public void OnClickTest3() => Save(2);

    public void OnClickTest4() => Save(3);

    public void OnClickTest5() => Delete(0);

    public void OnClickTest6() => Delete(1);

    public void OnClickTest7() => Delete(2);

    public void OnClickTest8() => Delete(3);

    public void OnClickUnload() => BundleManager.GetInstance()?.ReleaseAll();

    /// <summary>
    /// Deletes by the same id that Offer writes as POPUP_ID. The two offers of a type differ in id,
    /// as PRDHEAL and PRDHEAL#GIRLCHAR do, so one can go without naming the other.
    /// </summary>
    public static void Delete(int index) => SavePopupManager.GetInstance().DeleteSavedPopup(Offers[index].Id);

    public static void Save(int index) => SavePopupManager.GetInstance().Create(Offer(index));

    /// <summary>
    /// Makes a new popup and options dictionary on each call, so changes to a saved one do not
    /// reach the table. The index must be 0 to 3; others throw.
    /// </summary>
    public static P_Popup Offer(int index)
    {
        var (type, id, seconds, image1, image2) = Offers[index];
        return new P_Popup
        {
            type = type,
            options = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["POPUP_ID"] = id, ["SAVE_SEC"] = seconds,
                ["PRD_ID_1"] = "g_cl_made_1", ["PRD_PRC_1"] = "KRW:11000", ["PRD_NAME_1"] = "made_1_TEST", ["PRD_IMG_1"] = image1,
                ["PRD_ID_2"] = "g_cl_made_2", ["PRD_PRC_2"] = "KRW:16000", ["PRD_NAME_2"] = "made_2_TEST", ["PRD_IMG_2"] = image2,
            },
        };
    }
}
