/*
 * Shows the character selected in DatingManager and keeps it current while the screen is up.
 * OnWake finds the child nodes, OnShow subscribes to data changes, the selection's timeout and the
 * profile button, and InitShown then fills the view from a routine. Init must come first, since it
 * sets data and data_girl, which the display methods read. Later data changes come back through
 * OnChange, and the timeout leads through LeaveLater to the dating list. OnHide undoes the
 * subscriptions and closes the profile panel.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// The chosen character on the dating screen: the touchable character in the costume it wears, its name, age and
/// ownership time left, and a profile panel that pops open from its button. It follows the character and setting
/// data while shown, and goes back to the dating list a second after the character's ownership runs out.
/// </summary>
public sealed class UIDatingViewGirl : Component
{
    public const float PopTime = 0.2f;
    public const float FoldTime = 0.1f;
    public const float TimeoutDelay = 1f;
    public const string ShopScreen = "SceneShop";

    public ViewDatingLeftSec? viewDatingLeftSec;
    public Text? tf_title;
    public Text? tf_age;
    public InteractionCharacter? interactionGirlChar;
    public Node? pos;
    public Button? btn_profile;
    public Text? tf_profileButton;
    public Node? profile;
    public Text? tf_profile;

    public GirlCharInfoData? data;
    public TableRowGirl? data_girl;
    /// <summary>
    /// The state the panel is heading for, not what is visible: it turns false as the fold starts,
    /// while the node stays active until the fold ends.
    /// </summary>
    public bool showProfile;

    /// <summary>The information group's x by character number (at least one entry).</summary>
    public List<float> lstOffset = [0f];

    /// <summary>
    /// These delegates are created on the first show with a selection and then reused, so OnHide
    /// removes the same instances that OnShow added.
    /// </summary>
    private Action? _onChange;
    private Action? _onTimeout;
    private Action? _onProfile;
    private Action? _init;
    /// <summary>
    /// The selection whose OnTimeout was subscribed. OnHide unsubscribes from this one, because
    /// DatingManager's select may point elsewhere by then.
    /// </summary>
    private GirlCharInfoData? _watched;

    public void Init()
    {
        data = DatingManager.GetInstance().select;
        if (data is null)
        {
            return;
        }
        data_girl = GirlCharManager.GetInstance().GetRowData(data.id_girl);
        Display();
        DisplayChar();
        SetAnchor();
    }

    public void Display()
    {
        if (data_girl is not { } row)
        {
            return;
        }
        if (tf_title is not null)
        {
            tf_title.Content = row.NAME;
        }
        if (tf_age is not null)
        {
            tf_age.Content = LocalizingManager.GetStr("dating_age", row.AGE);
        }
        if (tf_profileButton is not null)
        {
            tf_profileButton.Content = LocalizingManager.GetStr("dating_profile");
        }
        // Centres the two labels as a pair, and runs after both texts are set because the widths
        // depend on them. With a title 100 wide and an age 40 wide, the title goes to x -20 and
        // the age to x 50; if both are centred on their position, they span -70 to 30 and 30 to
        // 70.
        if (tf_title is not null && tf_age is not null)
        {
            tf_title.Node.LocalPosition = new Vector3(-0.5f * tf_age.PreferredWidth, tf_title.Node.LocalPosition.Y, 0f);
            tf_age.Node.LocalPosition = new Vector3(0.5f * tf_title.PreferredWidth, tf_age.Node.LocalPosition.Y, 0f);
        }
    }

    /// <summary>
    /// Asks for the costume again on every call, so a costume changed while the screen is shown
    /// appears through OnChange.
    /// </summary>
    public void DisplayChar()
    {
        if (data is not null)
        {
            interactionGirlChar?.Init(data.id_girl, GirlCharManager.GetInstance().GetCostume(data.id_girl));
        }
    }

    /// <summary>The character number: the digits of the id from its fourth character ("GCR03" gives 3), 0 otherwise.</summary>
    public static int CharacterNumber(string? id_girl) =>
        id_girl is { Length: >= 5 } && int.TryParse(id_girl.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// Moves the whole information group, as the labels, button and profile panel sit under pos;
    /// the character is found outside it and stays put.
    /// </summary>
    public void SetAnchor()
    {
        if (pos is null || lstOffset.Count == 0)
        {
            return;
        }
        int number = CharacterNumber(data?.id_girl);
        // A number without an entry falls back to the first offset: "GCR03" gives 3, which with
        // the default one-entry list becomes 0. The number is never negative, since the parse
        // accepts digits only.
        if (number >= lstOffset.Count)
        {
            number = 0;
        }
        var at = pos.LocalPosition;
        pos.LocalPosition = new Vector3(lstOffset[number], at.Y, at.Z);
    }

    /// <summary>
    /// Redraws only what the data can alter here; name and age stay as Init wrote them.
    /// </summary>
    public void OnChange()
    {
        DisplayChar();
        SetAnchor();
    }

    public void OnTimeout() => StartRoutine(LeaveLater());

    public void GoDatinListg() => GameSceneManager.GetInstance()?.Go(SceneDatingList.SceneName);

    /// <summary>Behind the screen fade, the shop on its character tab.</summary>
    public void GoShop() => SceneTransition.GetInstance().Run(static () =>
    {
        // Set before the scene change, so the shortcut is already in place when the shop comes up.
        ProductPopupHooks.SetShopShortcut("GIRLCHAR");
        GameSceneManager.GetInstance()?.Go(ShopScreen);
    });

    public void OnClickShowProfile()
    {
        if (profile is null)
        {
            return;
        }
        // Must come before either branch: a fold left running would end by hiding a panel that was
        // just reopened.
        Tweens.Kill(profile);
        if (!showProfile)
        {
            showProfile = true;
            profile.SetActive(true);
            if (tf_profile is not null && data_girl is not null)
            {
                tf_profile.Content = LocalizingManager.GetStr(data_girl.PROFILE);
            }
            // Starts flat in height so the panel unrolls vertically; OutBack carries it slightly
            // past full size before it settles at 1.
            profile.LocalScale = new Vector3(1f, 0f, 0f);
            profile.TweenScale(Vector3.One, PopTime).SetEase(Ease.OutBack);
            return;
        }
        showProfile = false;
        // The callback holds this local, so it hides the node that was folded even if the field
        // changes meanwhile.
        var panel = profile;
        profile.TweenScale(new Vector3(1f, 0f, 1f), FoldTime).SetEase(Ease.OutCubic).OnComplete(() => panel.SetActive(false));
    }

    protected override void OnWake()
    {
        viewDatingLeftSec = Node.Find("pos/viewDatingLeftSec")?.GetComponent<ViewDatingLeftSec>();
        tf_title = ProfileHistory.Label(Node, "pos/tf_title");
        tf_age = ProfileHistory.Label(Node, "pos/tf_age");
        interactionGirlChar = Node.Find("interactionGirlChar")?.GetComponent<InteractionCharacter>();
        pos = Node.Find("pos");
        btn_profile = Node.Find("pos/btn_profile")?.GetComponent<Button>();
        tf_profileButton = ProfileHistory.Label(Node, "pos/btn_profile/Label");
        profile = Node.Find("pos/profile");
        tf_profile = profile is null ? null : ProfileHistory.Label(profile, "tf_profile");
        profile?.SetActive(false);
    }

    protected override void OnShow()
    {
        // Without a selection nothing is subscribed, and the profile button stays without this
        // listener.
        if (DatingManager.GetInstance().select is not { } selected)
        {
            return;
        }
        _onChange ??= OnChange;
        _onTimeout ??= OnTimeout;
        _onProfile ??= OnClickShowProfile;
        _init ??= InitShown;
        var store = WebServerData.GetInstance();
        store.girlCharData.OnChange += _onChange;
        store.settingData.OnChange += _onChange;
        _watched = selected;
        selected.OnTimeout += _onTimeout;
        btn_profile?.OnClick.AddListener(_onProfile);
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.DatingCostume);
        // InitShown reads the selection again when it runs. If that is null by then, data becomes
        // null and the time left is not started.
        StartRoutine(CommonCallback.SetEndOfFrame(_init));
    }

    protected override void OnHide()
    {
        // Also runs after a show that returned early: the delegates may still be null, and
        // removing null from an event changes nothing.
        var store = WebServerData.GetInstance();
        store.girlCharData.OnChange -= _onChange;
        store.settingData.OnChange -= _onChange;
        if (_watched is not null)
        {
            _watched.OnTimeout -= _onTimeout;
            _watched = null;
        }
        if (_onProfile is not null)
        {
            btn_profile?.OnClick.RemoveListener(_onProfile);
        }
        // Resets flag and panel together, without a fold, so the next show starts closed and the
        // first click opens it.
        showProfile = false;
        if (profile is not null)
        {
            Tweens.Kill(profile);
            profile.SetActive(false);
        }
    }

    private void InitShown()
    {
        Init();
        if (data is not null)
        {
            viewDatingLeftSec?.Init(data);
            viewDatingLeftSec?.Display();
        }
    }

    private IEnumerator LeaveLater()
    {
        yield return new WaitForSeconds(TimeoutDelay);
        GoDatinListg();
        GirlCharInfoData.SendRefresh();
    }
}
