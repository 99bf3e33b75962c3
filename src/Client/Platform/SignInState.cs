namespace Cardlume.Platform;

/// <summary>What the sign-in switch keeps through a restart of the client: the kinds chosen and signed in, and the restart mark.</summary>
internal sealed class SignInState
{
    public SignInType select_sign_type = SignInType.None;

    public bool game_restart;

    public SignInType cur_signed_type = SignInType.None;
}
