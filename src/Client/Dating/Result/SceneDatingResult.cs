/*
 * Runs the end of a dating as a chain of steps that Init begins by storing the costume and chips
 * and scheduling Start. Start calls Display for the parts that depend on the reward, then
 * ShowResult for the result half. ShowStory swaps that half for the story, called by the button
 * or, without a reward, by the StoryLater routine. The scheduled Start and the story wait share
 * _pending, so StopPending cancels whichever is outstanding. The node fields come from OnWake, and
 * a step skips a field that is null.
 */
using System.Collections;

namespace Cardlume.Dating;

/// <summary>
/// The screen a dating ends on, a lobby sub-screen: first the success picture over the dating's background with
/// the chip reward, then the story, the character in the costume the dating granted speaking a dating line over a
/// narration line; the next button returns to the dating screen. A replay (no reward) moves on to the story by
/// itself after a second. A costume no dating grants shows no background, and a costume without narration lines
/// shows an empty narration.
/// </summary>
public sealed class SceneDatingResult : Component
{
    public const string SceneName = "SceneDatingResult";
    public const string FORMAT_TEXTURE = "Assets/AssetBundle/texture/background/{0}.png";
    public const string ClearSound = "DATING_CLEAR";
    public const float ReplayStoryDelay = 1f;

    public Node? go_result;
    public Text? tf_success;
    public Button? btn_GoStory;
    public Text? tf_GoStory;
    public Node? spr_reward;
    public Text? tf_reward;
    public Node? go_story;
    public InteractionCharacter? interactionGirlChar;
    public Text? tf_bottom;
    public Button? btnNext;
    public Text? tf_next;
    public Node? bg_success;
    public RawImage? texture;

    public string id_costume = "";
    public long reward_Chip;

    private Action? _onStory;
    private Action? _onNext;
    private Action? _start;
    /// <summary>
    /// Holds the scheduled Start or the replay's wait, one at a time; null when neither is
    /// outstanding.
    /// </summary>
    private Routine? _pending;

    /// <summary>True while the story part is shown.</summary>
    public bool IsStory => go_story?.ActiveSelf == true;

    public static string GetFile(string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_TEXTURE, name);

    /// <summary>Starts the screen again from its result part, for the costume and the chips the dating paid (0 for a replay).</summary>
    public void Init(string costume, long reward)
    {
        id_costume = costume ?? "";
        reward_Chip = reward;
        spr_reward?.SetActive(false);
        // A second Init before Start has run drops the first one's routine, so Start runs once,
        // with the latest costume and reward.
        StopPending();
        _start ??= Start;
        _pending = StartRoutine(CommonCallback.SetEndOfFrame(_start));
    }

    public void OnClickRewardNext() => ShowStory();

    public void OnClickNext() => GameSceneManager.GetInstance()?.Go(SceneDating.SceneName);

    protected override void OnWake()
    {
        go_result = Node.Find("go_result");
        tf_success = Node.Find("go_result/tf_success")?.GetComponent<Text>();
        btn_GoStory = Node.Find("go_result/posGoStroy/btn_GoStory")?.GetComponent<Button>();
        tf_GoStory = Node.Find("go_result/posGoStroy/btn_GoStory/tf")?.GetComponent<Text>();
        spr_reward = Node.Find("go_result/spr_reward");
        tf_reward = Node.Find("go_result/spr_reward/Label")?.GetComponent<Text>();
        go_story = Node.Find("go_story");
        interactionGirlChar = Node.Find("go_story/interactionGirlChar")?.GetComponent<InteractionCharacter>();
        tf_bottom = Node.Find("go_story/bottom/tf")?.GetComponent<Text>();
        btnNext = Node.Find("go_story/posNext/btnNext")?.GetComponent<Button>();
        tf_next = Node.Find("go_story/posNext/btnNext/tf")?.GetComponent<Text>();
        bg_success = Node.Find("bg_success");
        texture = Node.Find("bg_success/Texture")?.GetComponent<RawImage>();
        _onStory = OnClickRewardNext;
        _onNext = OnClickNext;
        btn_GoStory?.OnClick.AddListener(_onStory);
        btnNext?.OnClick.AddListener(_onNext);
    }

    protected override void OnShow()
    {
        if (tf_next is not null)
        {
            tf_next.Content = LocalizingManager.GetStr("dating_next");
        }
        if (tf_GoStory is not null)
        {
            tf_GoStory.Content = LocalizingManager.GetStr("dating_go_story");
        }
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Dating);
    }

    protected override void OnHide()
    {
        // Without this a replay hidden during its wait would still switch to the story.
        StopPending();
        bg_success?.SetActive(false);
    }

    private void Start()
    {
        // The routine that called Start has done its work. A rewarded result sets no new wait, so
        // a stale reference would otherwise stay here until the next StopPending.
        _pending = null;
        Display();
        ShowResult();
    }

    private void Display()
    {
        bg_success?.SetActive(true);
        tf_success?.Node.SetActive(true);
        // With 500 chips the button and reward show and the player decides when to go on; with 0
        // both are hidden and the timer in ShowResult takes over.
        bool rewarded = reward_Chip > 0;
        btn_GoStory?.Node.SetActive(rewarded);
        spr_reward?.SetActive(rewarded);
        if (tf_reward is not null)
        {
            tf_reward.Content = "+" + StringUtil.ParseMoney(reward_Chip);
        }
    }

    private void ShowResult()
    {
        go_result?.SetActive(true);
        go_story?.SetActive(false);
        if (texture is not null)
        {
            // A missing row and a row with an empty background name both fail this pattern, so the
            // picture node is hidden rather than left with an earlier costume's background.
            if (DatingManager.GetInstance().GetRowDataFrom(id_costume) is { DATING_BACKGROUND.Length: > 0 } row)
            {
                texture.Node.SetActive(true);
                StartRoutine(BundleManager.ProcessDisplayTexture(texture, GetFile(row.DATING_BACKGROUND), null));
            }
            else
            {
                texture.Node.SetActive(false);
            }
        }
        if (reward_Chip <= 0)
        {
            _pending = StartRoutine(StoryLater());
        }
        SoundManager.GetInstance().PlaySFXBundle(ClearSound, 1f, false, null);
    }

    private IEnumerator StoryLater()
    {
        yield return new WaitForSeconds(ReplayStoryDelay);
        // Cleared before ShowStory, whose StopPending would otherwise stop the very routine that
        // is calling it.
        _pending = null;
        ShowStory();
    }

    private void ShowStory()
    {
        StopPending();
        // The background under bg_success is not part of go_result, so it stays up behind the
        // story until OnHide.
        go_result?.SetActive(false);
        go_story?.SetActive(true);
        // The character comes from the dating manager's current selection, not from Init; with
        // nothing selected the id is empty.
        var girl = DatingManager.GetInstance().select?.id_girl ?? "";
        if (interactionGirlChar is not null)
        {
            interactionGirlChar.Init(girl, id_costume);
            interactionGirlChar.ShowDatingGirlText();
        }
        if (tf_bottom is not null)
        {
            var line = GirlTextManager.GetInstance().GetRandomGirlTextData(girl, GirlTextManager.TypeEvent.DatingBottom, id_costume);
            // The text carries a line break as a backslash followed by n, which becomes a real one
            // here.
            tf_bottom.Content = line?.TXT.Replace("\\n", "\n", StringComparison.Ordinal) ?? "";
        }
    }

    private void StopPending()
    {
        if (_pending is { } running)
        {
            _pending = null;
            running.Stop();
        }
    }
}
