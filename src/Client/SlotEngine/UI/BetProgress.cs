using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The bar under the bet selector that shows, for two seconds after each bet change, how far the chosen step is
/// along the machine's steps. Themes derive their own bar.
/// </summary>
public class BetProgress : Component
{
    /// <summary>The bar hides this long after the last change.</summary>
    public const float ShowSeconds = 2f;

    public Slider? slider;
    public Node? progressBarFx;
    public Node? progressGlowStartFX;
    public float time;

    private Routine? _autoHide;

    protected override void OnWake()
    {
        slider = Node.Find("Slider")?.GetComponent<Slider>();
        progressBarFx = Node.Find("Slider/fx_BetProgress_Glow");
        progressGlowStartFX = FindNamed(Node, "fx_BetProgress_Glow_Start");
        progressGlowStartFX?.SetActive(false);
        progressGlowStartFX?.SetActive(true);
    }

    public void SetMaxValue(int Max)
    {
        if (slider is not null)
        {
            slider.MaxValue = Max;
        }
    }

    /// <summary>Shows the bar at step <paramref name="value"/> (1-based), replays the glow and starts the two seconds again; nothing while the bar is hidden.</summary>
    public virtual void SetValue(int value)
    {
        if (!Node.ActiveInHierarchy || slider is null)
        {
            return;
        }
        slider.Node.SetActive(true);
        slider.SetValueWithoutNotify(value);
        progressBarFx?.SetActive(false);
        progressBarFx?.SetActive(true);
        _autoHide?.Stop();
        _autoHide = StartRoutine(ProcessAutoHide());
    }

    /// <summary>Hides the slider two seconds of frame time after the last change.</summary>
    public virtual IEnumerator ProcessAutoHide()
    {
        time = 0f;
        while (time < ShowSeconds)
        {
            yield return null;
            time += Time.DeltaTime;
        }
        slider?.Node.SetActive(false);
    }

    /// <summary>Hides the slider and the start glow (themes hide the bar so).</summary>
    public void SetOffSliderAndStartFX()
    {
        slider?.Node.SetActive(false);
        progressGlowStartFX?.SetActive(false);
    }

    private static Node? FindNamed(Node parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }
            if (FindNamed(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }
}
