/*
 * Holds the list of targets that the commands run; a new target must be added here, and Find
 * matches names exactly, giving null for an unknown one.
 */
using Cardlume.Fuzz.Targets;

namespace Cardlume.Fuzz;

/// <summary>Every target, by name.</summary>
public static class FuzzTargets
{
    public static IReadOnlyList<FuzzTarget> All { get; } =
    [
        new FrameStreamTarget(),
        new MessageBodyTarget(),
        new WebReplyTarget(),
        new ReplayTarget(),
        new CsvTarget(),
        new TableTarget(),
    ];

    public static FuzzTarget? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}
