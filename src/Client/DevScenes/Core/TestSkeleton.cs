using Cardlume.Dating;

namespace Cardlume.DevScenes;

/// <summary>
/// The skeleton character driven by seven buttons: three load a costume (the costume ids name skeletons; which
/// one loads is the costume table's say), two change the skin and two the looping animation of whatever is shown.
/// The character is the sibling "skeletonCharacter" of the scene's own object.
/// </summary>
public sealed class TestSkeleton : DevButtons
{
    public const string SceneName = nameof(TestSkeleton);

    /// <summary>Per button: the costume loaded (none: none), then the skin worn and the animation played (none: left as is).</summary>
    public static readonly (string? Costume, string? Skin, string? Animation)[] Steps =
    [
        ("character_w01_01", "01", "idle"),
        ("character_w02_01", "01", "idle"),
        ("character_w03_01", "01", "idle03"),
        (null, "01", null),
        (null, "02", null),
        (null, null, "idle"),
        (null, null, "action"),
    ];

    public SkeletonCharacter? skeletonCharacter;

    protected override int ButtonCount => Steps.Length;

    public override void OnButton(int number)
    {
        if (number < 1 || number > Steps.Length || skeletonCharacter is not { } figure)
        {
            return;
        }
        var (costume, skin, animation) = Steps[number - 1];
        if (costume is not null)
        {
            figure.Init("", costume);
        }
        if (skin is not null)
        {
            figure.SetSkin(skin);
        }
        if (animation is not null)
        {
            figure.SetAnimation(animation, true);
        }
    }

    protected override void OnWake() =>
        skeletonCharacter = Node.Parent?.Find("skeletonCharacter")?.GetComponent<SkeletonCharacter>();
}
