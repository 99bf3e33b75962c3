namespace Cardlume.Lobby;

/// <summary>The first-run tutorials, in their order; the value, as decimal text, is the id the server keeps.</summary>
public enum Tutorials
{
    LOBBY_TUTORIAL = 0,
    SLOT_TUTORIAL = 1,
    SLOT_FREESPIN = 2,
    QUEST_TUTORIAL = 3,
}
