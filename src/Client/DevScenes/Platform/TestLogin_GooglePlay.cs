using Cardlume.Platform;

namespace Cardlume.DevScenes;

/// <summary>
/// The immediate-mode sign-in panel: "Init" makes sure the authentication service exists, "GoogleSignIn - Login" signs
/// in with Google while no Google user is signed in; the other buttons do nothing. <see cref="OnLogin"/> shows the
/// service's current id token, masked, now and again a second later.
/// </summary>
public sealed class TestLogin_GooglePlay : DevPanel
{
    public const string SceneName = nameof(TestLogin_GooglePlay);
    public const float Width = 200f;
    public const float Height = 500f;
    public const float ButtonHeight = 30f;

    public static readonly string[] FirstColumn = ["Init", "Anonymously - SignIn", "Email - Create", "Email - SignIn", "Email - Link"];
    public static readonly string[] SecondColumn =
        ["GooglePlay - Login", "GooglePlay - SignIn", "GooglePlay - Link", "GameCenter - Login", "GameCenter - SignIn", "GameCenter - Link"];

    public InputField? tf_output;

    protected override void OnWake() => tf_output = Node.Find("tf_output")?.GetComponent<InputField>();

    protected override void OnDevGui()
    {
        DevGui.BeginArea(new Rect(0f, 0f, Width, Height));
        for (int i = 0; i < FirstColumn.Length; i++)
        {
            if (DevGui.Button(FirstColumn[i], Width, ButtonHeight) && i == 0)
            {
                FirebaseManager.GetInstance();
            }
        }
        DevGui.EndArea();
        DevGui.BeginArea(new Rect(200f, 34f, Width, Height));
        foreach (var label in SecondColumn)
        {
            DevGui.Button(label, Width, ButtonHeight);
        }
        DevGui.EndArea();
        DevGui.BeginArea(new Rect(400f, 34f, Width, Height));
        if (GoogleSignInManager.GetInstance().IsLoggedIn)
        {
            DevGui.Button("GoogleSignIn - Sign", Width, ButtonHeight);
            DevGui.Button("GoogleSignIn - Link", Width, ButtonHeight);
        }
        else if (DevGui.Button("GoogleSignIn - Login", Width, ButtonHeight))
        {
            GoogleSignInManager.GetInstance().SignIn();
        }
        DevGui.EndArea();
    }

    /// <summary>Shows the current id token, masked, and again one second later.</summary>
    public void OnLogin()
    {
        ShowToken();
        StartRoutine(CommonCallback.SetTimeout(ShowToken, 1f));
    }

    private void ShowToken() => tf_output?.SetTextWithoutNotify(TokenMask.Mask(FirebaseManager.GetInstance()?.GetTokenId()));
}
