using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Tutorial progress: the client names a tutorial it finished (0 the lobby tour, 1 the slot choice, 2 the slot
/// tutorial, 3 the quest tutorial) and the store marks it cleared; the reply carries the cleared list. Any other
/// id is refused, so that the list holds only tutorials the client knows. The slot choice's reply carries the
/// recorded session the slot tutorial plays (<see cref="TutorialRecording"/>).
/// </summary>
internal static class TutorialHandler
{
    public const string UnknownTutorial = "UNKNOWN_TUTORIAL";

    public const string SlotChoice = "1";

    public static readonly IReadOnlySet<string> Known = new HashSet<string>(StringComparer.Ordinal) { "0", "1", "2", "3" };

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_TUTORIAL>(Complete);

    private static WebReply Complete(ToS_TUTORIAL done, WebRequest request)
    {
        var id = done.tutorialId ?? string.Empty;
        if (!Known.Contains(id))
        {
            return RequestErrors.Refused(UnknownTutorial, "알 수 없는 튜토리얼입니다.");
        }

        request.Server.Store.State.TryAddMark(request.RequiredSession.UserId, PlayerKeys.Tutorial, id);
        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(blocks.WithClocks(new ToC_TUTORIAL { data = id == SlotChoice ? TutorialRecording.Json : string.Empty, C_TutorialData = blocks.TutorialData() }));
    }
}
