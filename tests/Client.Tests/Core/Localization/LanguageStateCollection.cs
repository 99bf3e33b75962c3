namespace Cardlume.Client.Tests.Core.Localization;

/// <summary>The tests that change the language table or the built-in text source run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class LanguageStateCollection
{
    public const string Name = "Language table state";
}
