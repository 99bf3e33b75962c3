using System.Collections;
using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// A costume's animated character: loads the skeleton template of the costume from the downloadable content,
/// instantiates it under itself and offers animation, skin and a white-out flash (the figure filled with white,
/// fading out over one second). Only the latest load request stays. Left at unit scale in a layout, it shows the
/// template 40 times larger (templates are drawn in small units); any other scale set in the layout stays.
/// </summary>
public class SkeletonCharacter : Component
{
    /// <summary>Content key of a character template by skeleton name.</summary>
    public const string SKELETON_NAME = "Assets/AssetBundle/skeleton/character/{0}.template";

    public const float WhiteOutSeconds = 1f;
    public static readonly Vector3 UnitScale = new(40f, 40f, 1f);

    /// <summary>Raised when a load request has ended, with or without a skeleton.</summary>
    public event Action? OnInit;

    /// <summary>Raised whenever an animation of the loaded skeleton completes.</summary>
    public event Action<TrackEntry>? OnComplete;

    /// <summary>The name of the skeleton shown; empty while none is.</summary>
    public string skeletonName = "";

    public Node? skeletonObject;
    public SkeletonGraphic? anim;

    /// <summary>The figure that receives the white-out; the loaded skeleton unless the layout sets another.</summary>
    public SkeletonGraphic? mesh;

    /// <summary>White-out time left in seconds; negative while idle.</summary>
    public float _time;

    private int _request;
    private Routine? _load;
    private Action<TrackEntry>? _onComplete;
    private bool _meshFromLayout;
    private bool _whiteOut;

    // The name asked for last while its load has not ended; a hidden character loads it once shown.
    private string? _pending;

    public static string KeyOf(string skeletonName) => string.Format(System.Globalization.CultureInfo.InvariantCulture, SKELETON_NAME, skeletonName);

    /// <summary>Shows the skeleton of a costume (the character id is not used); loads only when its skeleton is not the one shown.</summary>
    public void Init(string id_girl, string id_costume)
    {
        string name = GirlCharManager.GetInstance().GetSkeletonFildName(id_costume ?? "");
        if (name != skeletonName)
        {
            InitSkeleton(name);
        }
    }

    /// <summary>Loads the skeleton of that name unless it is the one shown; what was shown goes at once.</summary>
    public void InitSkeleton(string name)
    {
        name ??= "";
        if (name == skeletonName)
        {
            return;
        }
        Unload();
        for (int i = Node.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(Node.GetChild(i));
        }
        if (_load is { } running)
        {
            _load = null;
            running.Stop();
        }
        _request++;
        _pending = name;
        StartPending();
    }

    public void SetAnimation(string name, bool loop)
    {
        if (anim?.AnimationState is { } state && state.Data.FindAnimation(name) is { } clip)
        {
            state.SetAnimation(0, clip, loop);
        }
    }

    /// <summary>Queues the animation after the current one on track 0, without delay.</summary>
    public void AddAnimation(string name, bool loop)
    {
        if (anim?.AnimationState is { } state && state.Data.FindAnimation(name) is { } clip)
        {
            state.AddAnimation(0, clip, loop, 0f);
        }
    }

    /// <summary>Whether the loaded skeleton has an animation of that name.</summary>
    public bool HasAnimation(string name) => anim?.SkeletonData?.HasAnimation(name) == true;

    /// <summary>Wears the named skin, resets the slots to the setup pose and redraws at once.</summary>
    public void SetSkin(string name)
    {
        if (anim is not { Skeleton: { } skeleton } graphic)
        {
            return;
        }
        skeleton.SetSkin(name);
        skeleton.SetSlotsToSetupPose();
        graphic.Update(0f);
    }

    public void WhiteOut()
    {
        _whiteOut = true;
        _time = WhiteOutSeconds;
        ApplyWhiteOut(0f);
    }

    public void RemoveWhiteOut()
    {
        _time = 0f;
        ApplyWhiteOut(0f);
    }

    public SkeletonGraphic? GetSkeleton() => anim;

    protected override void OnWake()
    {
        if (Vector3.DistanceSquared(Node.LocalScale, Vector3.One) < 1e-10f)
        {
            Node.LocalScale = UnitScale;
        }
        _meshFromLayout = mesh is not null;
    }

    protected override void OnFrame() => ApplyWhiteOut(Time.DeltaTime);

    protected override void OnShow() => StartPending();

    protected override void OnHide()
    {
        RemoveWhiteOut();
        if (_load is { } running)
        {
            _load = null;
            running.Stop();
        }
    }

    private void StartPending()
    {
        if (_pending is { } name && _load is not { IsRunning: true } && Node.ActiveInHierarchy)
        {
            var routine = StartRoutine(ProcessLoad(name, _request));
            _load = routine.IsRunning ? routine : null;
        }
    }

    protected override void OnDestroy() => Unload();

    // Only a white-out that has run writes the fill phase, so a fill phase set by a screen (a silhouette) stays
    // untouched while none runs, across hiding and showing too.
    private void ApplyWhiteOut(float delta)
    {
        if (_time < 0f || !_whiteOut)
        {
            return;
        }
        _time -= delta;
        if (_time < 0f)
        {
            _whiteOut = false;
        }
        if (mesh is { } figure)
        {
            figure.FillColor = Color.White;
            figure.FillPhase = MathF.Max(_time, 0f);
        }
    }

    private IEnumerator ProcessLoad(string name, int request)
    {
        string key = KeyOf(name);
        var bundles = BundleManager.GetInstance();
        if (name.Length == 0 || bundles is null || !bundles.IsExist(key))
        {
            _load = null;
            _pending = null;
            OnInit?.Invoke();
            yield break;
        }
        if (!bundles.dic_skeleton.TryGetValue(key, out var cached) || cached is null)
        {
            CharacterSkeletons.Register(name);
        }
        object? template = null;
        yield return bundles.ProcessLoadSkeleton(key, result => template = result);
        if (request != _request)
        {
            yield break;
        }
        _load = null;
        _pending = null;
        if (template is Node prototype)
        {
            skeletonName = name;
            var obj = EngineObject.Instantiate(prototype, Node, false);
            obj.SetActive(true);
            obj.LocalPosition = Vector3.Zero;
            skeletonObject = obj;
            anim = obj.GetComponentInChildren<SkeletonGraphic>();
            if (!_meshFromLayout)
            {
                mesh = anim;
            }
            if (anim is { } graphic)
            {
                graphic.Skeleton?.SetToSetupPose();
                if (graphic.AnimationState is { } state)
                {
                    _onComplete ??= entry => OnComplete?.Invoke(entry);
                    state.Complete += _onComplete;
                }
            }
        }
        OnInit?.Invoke();
    }

    // The name is forgotten with the skeleton, so that asking for it again loads it again.
    private void Unload()
    {
        if (skeletonObject is { } obj)
        {
            if (anim is { } graphic)
            {
                if (graphic.AnimationState is { } state && _onComplete is not null)
                {
                    state.Complete -= _onComplete;
                }
                graphic.SkeletonData = null;
            }
            EngineObject.Destroy(obj);
        }
        skeletonObject = null;
        anim = null;
        if (!_meshFromLayout)
        {
            mesh = null;
        }
        skeletonName = "";
    }
}
