namespace Cardlume.SlotEngine;

/// <summary>
/// A part's step at every rule parse (a reel that lays itself out after the rules): followed once however often it is
/// asked, until it stops.
/// </summary>
public sealed class RuleFollower(Action onParse)
{
    private readonly Action _onParse = onParse;

    /// <summary>Follows the rule parses; true, so that a caller can count the parts it reached.</summary>
    public bool Follow()
    {
        SlotRuleManager.OnParseData -= _onParse;
        SlotRuleManager.OnParseData += _onParse;
        return true;
    }

    public void Stop() => SlotRuleManager.OnParseData -= _onParse;
}
