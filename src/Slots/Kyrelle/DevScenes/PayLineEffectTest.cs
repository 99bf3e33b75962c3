using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// A developer component of the machine scene (developer mode only): each time it is shown it sends the travelling
/// pay-line effect along each line of <see cref="listPayline"/>, so that the effect's look can be judged without a spin.
/// Effects starting on the same row of the first reel are spread above and below it; a line past the drawer's last
/// coloured line runs along that last line, and a line the rules do not have is passed over.
/// </summary>
public sealed class PayLineEffectTest : Component
{
    public const string NodeName = "PayLineEffectTest";

    /// <summary>The pay-line indexes to play.</summary>
    public List<int> listPayline = new();

    /// <summary>The expect kind: the last cell's point moves left instead of right.</summary>
    public bool isExpect;

    /// <summary>Return the effects to the pool at the end instead of destroying them.</summary>
    public bool isQueue;

    protected override void OnShow() => PlayPlayLine();

    /// <summary>The points of a line through the cached cell positions (see the jackpot sequence); none for a line the rules do not have.</summary>
    public List<Vector2>? GetPayLinePoints(int lineIndex, int count) => SM_Kyrelle.Instance?.SubGameStateManager?.GetPayLinePoints(lineIndex, count);

    public static float GetOffSetPosY(int k) => SubGameStateManager_Kyrelle.GetOffSetPosY(k);

    public void PlayPlayLine()
    {
        var pool = SlotClientDataManager_Kyrelle.GetInstance();
        var rules = SlotRuleManager.Instance;
        if (listPayline.Count == 0 || SlotSpinStateManager.instance is null || pool is null || rules is null)
        {
            return;
        }
        var started = new int[3];
        var config = pool.ConfigData;
        float d = config.DurationPaylineEffect;
        float e = config.DurationFinishedPaylineEffect;
        int w = SlotClientDataManager.Get().symbolWidth;
        var layer = SM_Kyrelle.Instance?.ReelMachine_Active?.ReelFxJackpotGO;
        foreach (int line in listPayline)
        {
            if (rules.GetPayLineByIndex(line) is not { Count: > 0 } rows || rows[0] < 0 || rows[0] >= started.Length || layer is null)
            {
                continue;
            }
            int r = rows[0];
            float offset = GetOffSetPosY(started[r]);
            started[r]++;
            if (GetPayLinePoints(Math.Clamp(line, 0, SubGameStateManager_Kyrelle.MaxPayLineIndex), 0) is not { Count: >= 2 } points
                || pool.CreateEffectExpectPayline(layer) is not { } effect)
            {
                continue;
            }
            var path = new Vector3[points.Count];
            for (int i = 0; i < points.Count; i++)
            {
                path[i] = new Vector3(points[i].X, points[i].Y + offset, 0f);
            }
            path[^2].X += isExpect ? -(w / 2) : w / 2;
            effect.LocalPosition = path[0];
            StartRoutine(SlotCommonCallback.SetTimeout(() => Run(effect, path, d, e, pool), 0.1f));
        }
    }

    private void Run(Node effect, Vector3[] path, float duration, float hold, SlotClientDataManager_Kyrelle pool)
    {
        if (!effect.IsLive())
        {
            return;
        }
        effect.SetActive(true);
        effect.TweenLocalPath(Spline.Through(path), duration).OnComplete(() =>
        {
            if (Node.ActiveInHierarchy)
            {
                StartRoutine(SlotCommonCallback.SetTimeout(() => Finish(effect, pool), hold));
            }
            else
            {
                Finish(effect, pool);
            }
        });
    }

    private void Finish(Node effect, SlotClientDataManager_Kyrelle pool)
    {
        if (!effect.IsLive())
        {
            return;
        }
        if (isQueue)
        {
            pool.ReturnEffectPayline(effect);
        }
        else
        {
            Destroy(effect);
        }
    }
}
