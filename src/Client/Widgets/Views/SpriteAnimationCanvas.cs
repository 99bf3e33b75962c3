using System.Collections;

namespace Cardlume.Widgets;

/// <summary>Frame-by-frame animation of a canvas image from a list of sprite names, on unscaled time.</summary>
public sealed class SpriteAnimationCanvas : Component
{
    /// <summary>The frame shown last.</summary>
    public int frameIndex;

    /// <summary>The frames, in order (scene data).</summary>
    public List<string> mSpriteNames = new();

    public int mFPS = 30;
    public bool mLoop = true;

    /// <summary>Give the image each frame's own size.</summary>
    public bool mSnap = true;

    public Image? mSprite;
    public float mDelta;
    public bool mActive = true;

    public int framesPerSecond
    {
        get => mFPS;
        set => mFPS = value;
    }

    public bool loop
    {
        get => mLoop;
        set => mLoop = value;
    }

    public bool isPlaying => mActive;

    public int frames => mSpriteNames.Count;

    public void Play() => mActive = true;

    public void Pause() => mActive = false;

    /// <summary>Plays again from the first frame, which is shown at once.</summary>
    public void ResetToBeginning()
    {
        mActive = true;
        frameIndex = 0;
        if (mSprite is not null && mSpriteNames.Count > 0)
        {
            Show(0);
        }
    }

    protected override IEnumerator? OnStart()
    {
        mSprite ??= GetComponent<Image>();
        return null;
    }

    protected override void OnFrame()
    {
        if (!mActive || mSpriteNames.Count < 2 || mFPS <= 0)
        {
            return;
        }
        mSprite ??= GetComponent<Image>();
        mDelta += Math.Min(1f, Time.UnscaledDeltaTime);
        float rate = 1f / mFPS;
        while (mDelta > rate)
        {
            mDelta -= rate;
            frameIndex++;
            if (frameIndex >= mSpriteNames.Count)
            {
                frameIndex = 0;
                mActive = mLoop;
            }
            if (mActive)
            {
                Show(frameIndex);
            }
        }
    }

    private void Show(int index)
    {
        if (mSprite is null)
        {
            return;
        }
        mSprite.SpriteName = mSpriteNames[index];
        if (mSnap)
        {
            mSprite.SetNativeSize();
        }
    }
}
