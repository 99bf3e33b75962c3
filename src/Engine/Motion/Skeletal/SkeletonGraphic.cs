namespace Cardlume.Engine;

/// <summary>
/// A skeleton on a canvas: it builds a <see cref="Skeleton"/> and an <see cref="AnimationState"/>
/// from its data, steps the animation on game time in the motion phase and draws the posed
/// figure at its node (the skeleton's origin at the node's local origin), tinted by its colour.
/// Until it is initialised with data it has neither skeleton nor animation state. It is no
/// raycast target unless set to be one.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private SkeletonData? _data;
    private bool _registered;

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    /// <summary>
    /// The skeleton to show. Setting data on a woken component initialises it at once;
    /// setting null drops the skeleton and its animation state.
    /// </summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            if (ReferenceEquals(_data, value))
            {
                return;
            }
            _data = value;
            Clear();
            if (value is not null && _woken)
            {
                Initialize(true);
            }
        }
    }

    /// <summary>The skin worn after initialising (none or "default": the slots' own shapes).</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>The animation set on track 0 when initialising (none when empty or missing).</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; }

    /// <summary>Speed of the animation, times the state's and the entries'.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>Stops stepping the animation (the pose stays).</summary>
    public bool Freeze { get; set; }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public bool IsValid => Skeleton is not null;

    /// <summary>0 draws normally; 1 draws the figure in <see cref="FillColor"/> (alpha kept).</summary>
    public float FillPhase { get; set; }

    public Color FillColor { get; set; } = Color.White;

    /// <summary>A picture textured shapes show instead of the skeleton's or the data's (kept across re-initialising).</summary>
    public Texture? OverrideTexture { get; set; }

    /// <summary>Raised after every (re)initialisation, when the skeleton and animation state are new.</summary>
    public event Action<SkeletonGraphic>? Rebuilt;

    /// <summary>
    /// Builds the skeleton and animation state from the data (again with <paramref name="overwrite"/>),
    /// wears the initial skin, sets the starting animation on track 0 and poses the figure.
    /// </summary>
    public void Initialize(bool overwrite = false)
    {
        if (IsValid && !overwrite)
        {
            return;
        }
        Clear();
        if (_data is not { } data)
        {
            return;
        }
        var skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(InitialSkinName))
        {
            skeleton.SetSkin(InitialSkinName);
        }
        Skeleton = skeleton;
        AnimationState = new AnimationState(data);
        if (!string.IsNullOrEmpty(StartingAnimation) && data.FindAnimation(StartingAnimation) is { } start)
        {
            AnimationState.SetAnimation(0, start, StartingLoop);
        }
        AnimationState.Apply(skeleton);
        Rebuilt?.Invoke(this);
    }

    /// <summary>Drops the skeleton and animation state (the data stays).</summary>
    public void Clear()
    {
        Skeleton = null;
        AnimationState = null;
    }

    /// <summary>Steps the animation by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>) and poses the figure.</summary>
    public void Update(float delta)
    {
        if (AnimationState is not { } state || Skeleton is not { } skeleton)
        {
            return;
        }
        state.Update(delta * TimeScale);
        if (ReferenceEquals(state, AnimationState) && ReferenceEquals(skeleton, Skeleton))
        {
            state.Apply(skeleton);
        }
    }

    internal void Step(MotionTime time)
    {
        if (!Freeze)
        {
            Update(time.For(UnscaledTime));
        }
    }

    /// <summary>The picture textured shapes show: the override, else the data's.</summary>
    public override Texture? MainTexture => Skeleton is { } skeleton ? OverrideTexture ?? skeleton.Texture ?? skeleton.Data.Texture : null;

    /// <summary>The plain shapes of the posed figure, in the node's own space.</summary>
    protected internal override void PopulateMesh(UiMesh mesh) => BuildMesh(mesh, textured: false);

    internal void BuildMesh(UiMesh mesh, bool textured)
    {
        if (Skeleton is { } skeleton)
        {
            SkeletonMesher.Build(skeleton, skeleton.Data.Scale, Color, FillPhase, FillColor, mesh, textured, MainTexture is not null);
        }
    }

    internal override void Draw(IRenderer renderer, UiMesh mesh, Color tint)
    {
        mesh.Clear();
        BuildMesh(mesh, textured: false);
        MotionDraw.Emit(renderer, mesh, this, tint, null);
        if (MainTexture is { } texture)
        {
            mesh.Clear();
            BuildMesh(mesh, textured: true);
            MotionDraw.Emit(renderer, mesh, this, tint, texture);
        }
    }

    protected override void OnWake()
    {
        if (_data is not null && !IsValid)
        {
            Initialize();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!_registered)
        {
            _registered = true;
            SkeletonSystem.Instance.Graphics.Add(this);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_registered)
        {
            _registered = false;
            SkeletonSystem.Instance.Graphics.Remove(this);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // The copy builds its own skeleton and animation state when it wakes.
        Skeleton = null;
        AnimationState = null;
        Rebuilt = null;
        _registered = false;
    }
}
