namespace Cardlume.Widgets;

/// <summary>
/// Per-item values for list item animations, each running from a start to a target at a constant speed. A
/// value goes on moving past its target once finished; readers see it clamped to 0..1.
/// </summary>
public sealed class ScorllAnimationHelper
{
    private readonly Dictionary<int, ScrollAnimationData> mAnimationDataDict = new();
    private readonly List<int> mAllAnimationKeys = new();

    /// <summary>The ids of every item with a value, rebuilt at each read.</summary>
    public List<int> AllAnimationKeys
    {
        get
        {
            mAllAnimationKeys.Clear();
            mAllAnimationKeys.AddRange(mAnimationDataDict.Keys);
            return mAllAnimationKeys;
        }
    }

    /// <summary>
    /// Starts an item's value towards a target in a total time. An item that has a value keeps it (and its
    /// finished mark) unless <paramref name="forceFromStart"/> is set.
    /// </summary>
    public void StartAnimation(int itemId, float startValue, float targetValue, float totalTime, bool forceFromStart)
    {
        if (mAnimationDataDict.TryGetValue(itemId, out var data))
        {
            if (forceFromStart)
            {
                data.mCurValue = startValue;
            }
        }
        else
        {
            data = new ScrollAnimationData { mCurValue = startValue };
            mAnimationDataDict[itemId] = data;
        }
        data.mTargetValue = targetValue;
        data.mSpeed = 1f / totalTime;
        if (targetValue < data.mCurValue)
        {
            data.mSpeed = -data.mSpeed;
        }
    }

    /// <summary>Moves every value on by its speed; a value that reaches or passes its target is finished.</summary>
    public void UpdateAllAnimation(float deltaTime)
    {
        foreach (var data in mAnimationDataDict.Values)
        {
            data.mCurValue += data.mSpeed * deltaTime;
            bool reached = data.mSpeed >= 0f ? data.mCurValue >= data.mTargetValue : data.mCurValue <= data.mTargetValue;
            if (reached)
            {
                data.mIsFinished = true;
            }
        }
    }

    /// <summary>The item's value clamped to 0..1; -1 for an item without a value.</summary>
    public float GetCurAnimationValue(int itemId) =>
        mAnimationDataDict.TryGetValue(itemId, out var data) ? Math.Clamp(data.mCurValue, 0f, 1f) : -1f;

    /// <summary>True for an item without a value or whose value is finished.</summary>
    public bool IsAnimationFinished(int itemId) =>
        !mAnimationDataDict.TryGetValue(itemId, out var data) || data.mIsFinished;

    public void RemoveAnimation(int itemId) => mAnimationDataDict.Remove(itemId);
}
