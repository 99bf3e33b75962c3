using Cardlume.CardLobbyServices;

namespace Cardlume.DevScenes;

/// <summary>
/// Opens the in-app browser on the developer's sample page (button 1) or on the age verification page for the test
/// account (button 2); both come from the developer's settings, and a missing one is said on the label "tf". The
/// desktop's browser stands in for the in-app one, so no page message comes back to the scene.
/// </summary>
public sealed class TestWebView : DevButtons
{
    public const string SceneName = nameof(TestWebView);
    public const string Title = "VERIFYADULT";

    public Text? tf;

    protected override int ButtonCount => 2;

    protected override void OnWake()
    {
        tf = Node.Find("tf")?.GetComponent<Text>();
        BackManager.GetInstance();
    }

    public override void OnButton(int number)
    {
        var page = number == 1 ? DevSceneSettings.SamplePage : DevSceneSettings.VerificationPage;
        if (page is null)
        {
            Say(number == 1
                ? DevSceneSettings.SamplePageVariable + " is not set to a web address."
                : DevSceneSettings.VerifyHostVariable + " and " + DevSceneSettings.TestAccountVariable + " are not both set.");
            return;
        }
        Say("Opened " + page);
        PopWebView.Create(Title, page);
    }

    private void Say(string text)
    {
        if (tf is not null)
        {
            tf.Content = text;
        }
    }
}
