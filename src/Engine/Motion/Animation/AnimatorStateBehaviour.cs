namespace Cardlume.Engine;

/// <summary>
/// Code attached to a state of a controller. For one stay in a state, enter comes first, then an
/// update for every later step of the animator while it stays, then exit. A behaviour object is
/// shared by every animator that uses the controller; the animator is passed in.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
    }
}
