using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The full view of a character, a lobby sub-screen opened from the costume inventories: the character large, four
/// expression buttons (each plays its action, shows a toast and makes a touch on the character play that
/// expression's voices) and the costume strip kept open in a drawer. An owned costume chosen there is worn at
/// once; one the player does not own is previewed as a black silhouette, and buying it (from the product page the
/// strip opens for a season costume) wears it. The picture zooms with the wheel and drags (<see cref="FillViewZoom"/>),
/// the background following a little. Closing returns to the dating screen.
/// The desktop window does not turn: the view stands as a portrait column in the middle of the landscape window,
/// and its orientation switch keeps the bookkeeping a turning device needs (the orientation to return to and the
/// inverted auto-rotation permissions), restored whenever the view goes.
/// </summary>
public sealed class SceneDatingFillView : Component
{
    public const string SceneName = "SceneDatingFillView";
    public const string FaceToast = "body_face_change_txt";
    // Closed, the expression drawer lies below the window's lower edge: the landscape window is 720 high, so the
    // drawer sinks past its first button (a portrait screen hides it at -450 already).
    public const float EmoClosedY = -560f;
    public const float CostumeClosedY = -950f;
    public static readonly Vector3 StripScale = new(1.25f, 1.25f, 1f);
    public const float ChangeEffectSeconds = 0.6f;
    public const float DrawerSeconds = 0.1f;

    /// <summary>How far the background follows the picture's moves, and its zoom (its scale grows by this part of the zoom's growth).</summary>
    public const float BackgroundFollow = 0.1f;

    public Button? btn_close;
    public InteractionCharacter? interactionGirlChar;
    public Node? fxChange;
    public Node? moveEMO;
    public Button? btn_toggleEMO;
    public readonly Button?[] btnEMO = new Button?[4];
    public Node? fxExpression;
    public Node? moveCostume;
    public Button? btn_toggleCostume;
    public Node? scrollView;
    public Node? image_notFound;
    public ImageLoader? imageLoader;
    public Node? panlShadow;
    public Node? bgEffect;
    public FillViewZoom? zoom;

    public string id_girl = "";
    public string id_costume = "";
    public int selectEMO;
    public bool showEMO;
    public bool showCostume;
    public int fillPhase;
    public UICostumeMiniList? uiList;

    /// <summary>The orientation to return to when the view goes.</summary>
    public ScreenOrientation saveScreenOrientation = ScreenOrientation.LandscapeLeft;

    /// <summary>The orientation the view stands in: portrait while shown, else the one it returned to.</summary>
    public ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;

    private Action? _onClose;
    private Action? _onToggleEMO;
    private Action? _onToggleCostume;
    private Action? _onChange;
    private Action? _onBuy;
    private Action<string>? _onSelect;
    private Action<string>? _onFail;
    private readonly Action?[] _onEMO = new Action?[4];
    private Action? _onInitSkeleton;
    private Action? _onPicture;
    private SkeletonCharacter? _figure;
    private Routine? _hideChange;

    /// <summary>Shows a character in a costume (its worn one when empty) and opens the strip on that costume.</summary>
    public void SetGirlID(string girl, string costume)
    {
        id_girl = girl;
        id_costume = string.IsNullOrEmpty(costume) ? GirlCharManager.GetInstance().GetCostume(girl) : costume;
        interactionGirlChar?.Init(id_girl, id_costume);
        interactionGirlChar?.SetFillView_EMO(0);
        DisplayFillPhase();
        if (scrollView is not null && UICostumeMiniList.Create(scrollView) is { } strip)
        {
            uiList = strip;
            strip.Open(id_girl, id_costume);
            strip.IsAutoClose = false;
            strip.Node.LocalScale = StripScale;
            var rect = strip.Node.Rect;
            rect.AnchorMin = new Vector2(0.5f, 1f);
            rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = Vector2.Zero;
            _onSelect ??= OnCustumeSelect;
            _onFail ??= OnFailCustumeSelect;
            strip.OnSelect -= _onSelect;
            strip.OnSelect += _onSelect;
            strip.OnFail -= _onFail;
            strip.OnFail += _onFail;
        }
        // The picture zooms and drags; the strip and the drawers keep their own presses and wheel.
        zoom ??= GetComponent<FillViewZoom>();
        if (zoom is not null && Node.Find("posMiddle1") is { } zoomBase && Node.Find("posMiddle1/posMiddle2") is { } moved)
        {
            zoom.Set(zoomBase, moved);
        }
        var data = WebServerData.GetInstance();
        _onChange ??= OnChange;
        data.girlCharData.OnChange -= _onChange;
        data.girlCharData.OnChange += _onChange;
        data.settingData.OnChange -= _onChange;
        data.settingData.OnChange += _onChange;
    }

    public void OnChange() => SetGirlID(id_girl, id_costume);

    /// <summary>
    /// Turns the view to portrait, or back to the orientation it came from: the four auto-rotation permissions
    /// invert, and a portrait view returns to the stored orientation while any other stores its own and turns to
    /// portrait. The window keeps its shape (see the type's remarks).
    /// </summary>
    public void ChangeOrientation()
    {
        Screen.AutoRotateToLandscapeLeft = !Screen.AutoRotateToLandscapeLeft;
        Screen.AutoRotateToLandscapeRight = !Screen.AutoRotateToLandscapeRight;
        Screen.AutoRotateToPortrait = !Screen.AutoRotateToPortrait;
        Screen.AutoRotateToPortraitUpsideDown = !Screen.AutoRotateToPortraitUpsideDown;
        if (IsPortrait(orientation))
        {
            orientation = saveScreenOrientation;
        }
        else
        {
            saveScreenOrientation = Screen.Orientation;
            orientation = ScreenOrientation.Portrait;
        }
    }

    /// <summary>The orientation switch for a developer scene.</summary>
    public void Test_ChangeOrientation() => ChangeOrientation();

    /// <summary>
    /// A character's skeleton has loaded: its high-resolution picture is fetched when the figure names one (the
    /// "not found" picture stands until it has loaded), and the fill phase is applied again.
    /// </summary>
    public void OnInitSkeleton()
    {
        image_notFound?.SetActive(false);
        if (interactionGirlChar?.GetSkeleton()?.MainTexture is { Name.Length: > 0 } texture && imageLoader is { } loader)
        {
            string address = "/girl/" + texture.Name + ".png";
            if (!ImageLoader.IsLocalImageOrDataBase(address))
            {
                image_notFound?.SetActive(true);
            }
            _onPicture ??= OnPictureLoaded;
            loader.OnComplete -= _onPicture;
            loader.OnComplete += _onPicture;
            loader.Load(address, true);
        }
        DisplayFillPhase();
    }

    public void OnClickClose() => GameSceneManager.GetInstance()?.Go(SceneDating.SceneName);

    public void OnClickSmile1() => ShowEmo(0);

    public void OnClickSmile2() => ShowEmo(1);

    public void OnClickHeart() => ShowEmo(2);

    public void OnClickAggro() => ShowEmo(3);

    /// <summary>Opens the expression drawer when closed, closes it when open.</summary>
    public void OnClickEMO() => showEMO = Toggle(moveEMO, showEMO, EmoClosedY);

    /// <summary>Opens the costume drawer when closed, closes it when open.</summary>
    public void OnClickCostume() => showCostume = Toggle(moveCostume, showCostume, CostumeClosedY);

    /// <summary>An available costume: previewed; for a held character also worn, the silhouette lifted.</summary>
    public void OnCustumeSelect(string costume)
    {
        id_costume = costume;
        SetGirlID(id_girl, costume);
        ViewCostumeChangeEffect.SetReady(id_girl);
        if (!WebServerData.GetInstance().girlCharData.IsGirlChar(id_girl))
        {
            return;
        }
        Wear(costume);
        SetFillPhase(0);
        RestartChangeEffect();
    }

    /// <summary>A costume the player does not own: previewed as a silhouette; buying it from its product page wears it.</summary>
    public void OnFailCustumeSelect(string costume)
    {
        id_costume = costume;
        SetGirlID(id_girl, costume);
        SetFillPhase(1);
        RestartChangeEffect();
        _onBuy ??= OnCompleteProductBuy;
        ProductPopupManager.OnComplete = _onBuy;
    }

    /// <summary>After the previewed costume was bought: the strip closes and the costume is worn.</summary>
    public void OnCompleteProductBuy()
    {
        CloseStrip();
        SetFillPhase(0);
        Wear(id_costume);
        StoredSettingsManager.UpdateAlertSeasonCostume(id_costume);
    }

    public void SetFillPhase(int phase)
    {
        fillPhase = phase;
        DisplayFillPhase();
    }

    /// <summary>Phase 1 draws the character as a black silhouette, phase 0 as it is.</summary>
    public void DisplayFillPhase()
    {
        if (interactionGirlChar?.GetSkeleton() is { } figure)
        {
            figure.FillColor = Color.Black;
            figure.FillPhase = fillPhase;
        }
    }

    protected override void OnWake()
    {
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
        interactionGirlChar = Node.Find("posMiddle1/posMiddle2/interactionGirlChar")?.GetComponent<InteractionCharacter>();
        fxChange = Node.Find("posMiddle1/posMiddle2/Fx_Partner_fullShot_Change_Cloth");
        moveEMO = Node.Find("buttons/widget/move");
        btn_toggleEMO = Node.Find("buttons/widget/btn_toggleEMO")?.GetComponent<Button>();
        for (int i = 0; i < btnEMO.Length; i++)
        {
            btnEMO[i] = Node.Find("buttons/widget/move/btn0" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))?.GetComponent<Button>();
        }
        fxExpression = Node.Find("Fx_Partner_Expression");
        moveCostume = Node.Find("costume/widget/move");
        btn_toggleCostume = Node.Find("costume/widget/btn_toggleCostume")?.GetComponent<Button>();
        scrollView = Node.Find("costume/widget/move/Scroll View");
        image_notFound = Node.Find("image_notFound");
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        panlShadow = Node.Find("panlShadow");
        bgEffect = Node.Find("fx_PartnerFull_PokerSymbol_BG");
        fxChange?.SetActive(false);
        image_notFound?.SetActive(false);
    }

    protected override void OnShow()
    {
        ChangeOrientation();
        _onClose ??= OnClickClose;
        _onToggleEMO ??= OnClickEMO;
        _onToggleCostume ??= OnClickCostume;
        _onEMO[0] ??= OnClickSmile1;
        _onEMO[1] ??= OnClickSmile2;
        _onEMO[2] ??= OnClickHeart;
        _onEMO[3] ??= OnClickAggro;
        btn_close?.OnClick.AddListener(_onClose);
        btn_toggleEMO?.OnClick.AddListener(_onToggleEMO);
        btn_toggleCostume?.OnClick.AddListener(_onToggleCostume);
        for (int i = 0; i < btnEMO.Length; i++)
        {
            btnEMO[i]?.OnClick.AddListener(_onEMO[i]!);
        }
        BackManager.GetInstance()?.AddEvent(Node, _onClose);
        _onChange ??= OnChange;
        WebServerData.GetInstance().costumeData.OnChange += _onChange;
        selectEMO = 0;
        PlaceExpressionEffect();
        _onInitSkeleton ??= OnInitSkeleton;
        _figure = interactionGirlChar?.GetSkeletonCharacter() ?? interactionGirlChar?.Node.Find("skeletonCharacter")?.GetComponent<SkeletonCharacter>();
        if (_figure is not null)
        {
            _figure.OnInit -= _onInitSkeleton;
            _figure.OnInit += _onInitSkeleton;
        }
    }

    protected override void OnHide()
    {
        BackManager.GetInstance()?.RemoveEvent(Node);
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_toggleEMO?.OnClick.RemoveListener(_onToggleEMO!);
        btn_toggleCostume?.OnClick.RemoveListener(_onToggleCostume!);
        for (int i = 0; i < btnEMO.Length; i++)
        {
            btnEMO[i]?.OnClick.RemoveListener(_onEMO[i]!);
        }
        var data = WebServerData.GetInstance();
        if (_onChange is not null)
        {
            data.costumeData.OnChange -= _onChange;
            data.girlCharData.OnChange -= _onChange;
            data.settingData.OnChange -= _onChange;
        }
        if (_onBuy is not null && ProductPopupManager.OnComplete == _onBuy)
        {
            ProductPopupManager.OnComplete = null;
        }
        if (_figure is not null && _onInitSkeleton is not null)
        {
            _figure.OnInit -= _onInitSkeleton;
            _figure = null;
        }
        if (imageLoader is not null && _onPicture is not null)
        {
            imageLoader.OnComplete -= _onPicture;
        }
        CloseStrip();
        // However the view goes, the orientation it came from comes back.
        if (IsPortrait(orientation))
        {
            ChangeOrientation();
        }
    }

    // The highlight stands on the selected expression button wherever its drawer is; the shadow under the figure;
    // the background follows the picture's moves and zoom a little, measured from the screen's centre.
    protected override void OnFrame()
    {
        PlaceExpressionEffect();
        if (panlShadow is not null && interactionGirlChar is { } character)
        {
            panlShadow.Position = character.GetSkeletonWorldPosition();
        }
        if (bgEffect is not null && interactionGirlChar?.Node.Parent is { } holder)
        {
            var centre = Node.Position;
            bgEffect.Position = centre + (holder.Position - centre) * BackgroundFollow;
            float k = BackgroundFollow * ((zoom?.GetScale() ?? 1f) - 1f);
            bgEffect.LocalScale = new Vector3(1f + k, 1f + k, 2f);
        }
    }

    // The strip hangs from the scroll view's top; a strip longer than the scroll view shrinks to stay inside it.
    protected override void OnLateFrame()
    {
        if (uiList is not { } strip || scrollView is null || strip.Node.ChildCount == 0)
        {
            return;
        }
        float length = strip.Node.GetChild(0).Rect.Rect.Height;
        float room = scrollView.Rect.Rect.Height;
        float scale = length * StripScale.Y > room && length > 0f ? room / length : StripScale.Y;
        if (MathF.Abs(strip.Node.LocalScale.Y - scale) > 1e-4f)
        {
            strip.Node.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private static bool IsPortrait(ScreenOrientation value) => value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    private void OnPictureLoaded()
    {
        if (imageLoader?.GetTexture()?.Texture is { } picture && interactionGirlChar?.GetSkeleton() is { } figure)
        {
            figure.OverrideTexture = picture;
        }
        image_notFound?.SetActive(false);
        interactionGirlChar?.Node.SetActive(true);
    }

    private void ShowEmo(int emo)
    {
        interactionGirlChar?.PlayAnim(emo);
        var name = LocalizingManager.GetStr("dating_fill_view_emoticon" + (emo + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        PopToast.Create(StringUtilKR.ReplaceJosa(LocalizingManager.GetStr(FaceToast, name)));
        interactionGirlChar?.SetFillView_EMO(emo);
        selectEMO = emo;
        PlaceExpressionEffect();
    }

    private void PlaceExpressionEffect()
    {
        if (fxExpression is not null && btnEMO[selectEMO] is { } button)
        {
            fxExpression.Position = button.Node.Position;
        }
    }

    // The drawer slides to its other place; a press during the slide turns it back from where it stands.
    private static bool Toggle(Node? drawer, bool open, float closedY)
    {
        if (drawer is not null)
        {
            Tweens.Kill(drawer);
            drawer.TweenLocalMoveY(open ? closedY : 0f, DrawerSeconds).SetEase(Ease.OutQuad);
        }
        return !open;
    }

    private void Wear(string costume)
    {
        if (!ManagerRequests.IsSignedIn)
        {
            return;
        }
        var dating = DatingManager.GetInstance();
        dating.changeCostume = 0;
        if (dating.SendChangeCostume(id_girl, costume))
        {
            dating.changeCostume++;
        }
        if (WebServerManager.GetInstance()?.SendChangeSettingGirlchar(id_girl) == true)
        {
            dating.changeCostume++;
        }
    }

    // The flash plays once: it goes again after a short while.
    private void RestartChangeEffect()
    {
        fxChange?.SetActive(false);
        fxChange?.SetActive(true);
        StopRoutine(_hideChange);
        _hideChange = fxChange is null ? null : StartRoutine(HideChangeEffect());
    }

    private System.Collections.IEnumerator HideChangeEffect()
    {
        yield return new WaitForSeconds(ChangeEffectSeconds);
        _hideChange = null;
        fxChange?.SetActive(false);
    }

    private void CloseStrip()
    {
        if (uiList is not { } strip)
        {
            return;
        }
        uiList = null;
        if (_onSelect is not null)
        {
            strip.OnSelect -= _onSelect;
        }
        if (_onFail is not null)
        {
            strip.OnFail -= _onFail;
        }
        if (strip.IsLive())
        {
            strip.Close();
            strip.Node.LocalScale = Vector3.One;
        }
    }
}
