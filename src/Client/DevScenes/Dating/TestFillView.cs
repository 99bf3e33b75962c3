/*
 * Runs the full-screen character view together with a developer panel. Waking finds the parts by
 * the paths that CharacterSceneLayout.FillView gives them, start works out the screen size in UI
 * units and applies a configured content address, and the panel's buttons then act on the view,
 * the zoom objects, the picture loader or the screen. Parts that are not found stay null and the
 * code using them passes over them. Each frame the label reports what the pointer is over.
 */
using System.Numerics;
using Cardlume.Dating;
using Cardlume.Engine.Legacy;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The full-screen character view on a scene of its own, with a developer panel: a character shown from the asset
/// address typed in the field, the zoom objects put back, a character picture loaded, and the screen turned.
/// The developer's asset and picture addresses are settings ("CARDLUME_DEV_CONTENT_ADDRESS" and
/// "CARDLUME_DEV_GIRL_PICTURE", used only when they are http or https addresses).
/// </summary>
public sealed class TestFillView : NamedButtons
{
    public const string SceneName = nameof(TestFillView);
    public const string PictureVariable = "CARDLUME_DEV_GIRL_PICTURE";
    public const string Girl = "GCR01";
    public const string Costume = "CTEGCR01B";

    public Slider? slider;
    public InteractionCharacter? InteractionCharacter;
    public SceneDatingFillView? popFillView;
    public Text? tfScale;
    public Node? selectObj;
    public Node? selectObjmidd;
    public ImageLoader? imageLoader;
    public InputField? InputField;
    public Node? objPosBase;
    public Node? objPosChild;

    public readonly Vector3[,] posTouch = new Vector3[2, 2];
    public int multTouch = 1;
    public Vector3 jumpPos;
    public float scaleSave = 1f;
    public float ratio = 1f;
    public int screenWidth;
    public int screenHeight;
    public float touchTime;

    /// <summary>The developer's character picture, when set to a web address.</summary>
    public static string? PictureAddress => DevSceneSettings.WebAddress(Environment.GetEnvironmentVariable(PictureVariable));

    public void OnClickGirl1()
    {
        // The address is stored before the character is set, so it is in place when the view is
        // told what to show. An empty or missing field stores "", replacing an address applied at
        // start.
        WebServerData.GetInstance().authData.assetUrl = InputField?.Text ?? "";
        popFillView?.SetGirlID(Girl, Costume);
    }

    public void OnClickGirl2()
    {
        if (objPosBase is not null)
        {
            objPosBase.LocalPosition = Vector3.Zero;
            objPosBase.LocalScale = Vector3.One;
        }
        // The child's position is relative to the base, so both have to be zeroed to bring it
        // back; only the base has its scale reset.
        objPosChild?.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The variable is read again on each click, and the loader is given null when it holds no web
    /// address.
    /// </summary>
    public void OnClickGirl3() => imageLoader?.Load(PictureAddress, true);

    public void OnClickGirl3_1()
    {
    }

    /// <summary>Turns the screen: the auto-rotation permissions flip, then portrait, or back to landscape and automatic rotation.</summary>
    public void OnClickGirl4()
    {
        // Each permission is inverted, not set, so a second press restores all four to their
        // earlier values.
        Screen.AutoRotateToLandscapeLeft = !Screen.AutoRotateToLandscapeLeft;
        Screen.AutoRotateToLandscapeRight = !Screen.AutoRotateToLandscapeRight;
        Screen.AutoRotateToPortrait = !Screen.AutoRotateToPortrait;
        Screen.AutoRotateToPortraitUpsideDown = !Screen.AutoRotateToPortraitUpsideDown;
        if (!Screen.IsPortrait)
        {
            Screen.RequestOrientation(ScreenOrientation.Portrait);
        }
        else
        {
            Screen.RequestOrientation(ScreenOrientation.LandscapeLeft);
            // Comes after the landscape request so that automatic rotation is the last mode asked
            // for.
            Screen.RequestOrientation(ScreenOrientation.AutoRotation);
        }
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("panel/btn_girl1", OnClickGirl1), ("panel/btn_girl2", OnClickGirl2), ("panel/btn_girl3", OnClickGirl3),
        ("panel/btn_girl3_1", OnClickGirl3_1), ("panel/btn_girl4", OnClickGirl4),
    ];

    protected override void OnWake()
    {
        popFillView = Node.Find(SceneDatingFillView.SceneName)?.GetComponent<SceneDatingFillView>();
        // Searched for inside the full view, so it is null as well whenever the view is missing.
        InteractionCharacter = popFillView?.Node.Find("posMiddle1/posMiddle2/interactionGirlChar")?.GetComponent<InteractionCharacter>();
        slider = Node.Find("panel/slider")?.GetComponent<Slider>();
        tfScale = Node.Find("panel/tfScale")?.GetComponent<Text>();
        InputField = Node.Find("panel/InputField")?.GetComponent<InputField>();
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        objPosBase = Node.Find("objPosBase");
        objPosChild = objPosBase?.Find("objPosChild");
        selectObj = Node.Find("selectObj");
        selectObjmidd = Node.Find("selectObjmidd");
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        TableManager.GetInstance();
        // Without a UI root the pixel height is used, which makes the ratio 1. With an active
        // height of 720 on a 2560 by 1440 screen the ratio is 0.5 and the stored size 1280 by 720.
        float active = UIRoot.Find(Node)?.ActiveHeight ?? Screen.Height;
        ratio = Screen.Height > 0 ? active / Screen.Height : 1f;
        screenWidth = (int)MathF.Ceiling(ratio * Screen.Width);
        screenHeight = (int)MathF.Ceiling(ratio * Screen.Height);
        popFillView?.Test_ChangeOrientation();
        // With no configured address the current one is left as it is.
        if (DevSceneSettings.ContentAddress is { } address)
        {
            WebServerData.GetInstance().authData.assetUrl = address;
        }
        return null;
    }

    protected override void OnFrame()
    {
        // When nothing is hovered the label keeps its last text. An object without a collider
        // shows its name, the slash and an empty tag.
        if (tfScale is not null && UICamera.HoveredObject is { } hovered)
        {
            tfScale.Content = hovered.Name + " / " + (hovered.GetComponent<BoxCollider>()?.Tag ?? "");
        }
    }

    private void SetTouch(int touchIndex, int index, Vector3 position)
    {
        posTouch[touchIndex, index] = position;
        // A zero vector marks an empty slot. After ZeroTouch, storing (5, 2, 0) at index 1 fills
        // index 0 too; storing (8, 2, 0) next changes index 1 alone, so index 0 keeps the starting
        // point.
        if (index == 1 && posTouch[touchIndex, 0] == Vector3.Zero)
        {
            posTouch[touchIndex, 0] = position;
        }
    }

    private void ZeroTouch()
    {
        for (int i = 0; i < 2; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                posTouch[i, j] = Vector3.Zero;
            }
        }
    }

    private float GetSpeed() => (slider?.Value ?? 0f) * 5f;

    private Vector2 GetTouchPos(int index)
    {
        // The desktop has one pointer: every touch index reads it.
        _ = index;
        var pointer = Input.PointerPosition;
        float w = Screen.Width > 0 ? screenWidth / (float)Screen.Width : 1f;
        float h = Screen.Height > 0 ? screenHeight / (float)Screen.Height : 1f;
        // Scales pixels to UI units and moves the origin to the screen's centre: at 2560 by 1440
        // pixels and 1280 by 720 units, pointer (2560, 1440) becomes (640, 360) and (1280, 720)
        // becomes (0, 0).
        return new Vector2(pointer.X * w - screenWidth / 2f, pointer.Y * h - screenHeight / 2f);
    }
}
