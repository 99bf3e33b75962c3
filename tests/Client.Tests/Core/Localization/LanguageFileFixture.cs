namespace Cardlume.Client.Tests.Core.Localization;

/// <summary>Downloaded copies of the language file written to a temporary folder.</summary>
public sealed class LanguageFileFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-lang-" + Guid.NewGuid().ToString("N"));

    public LanguageFileFixture() => Directory.CreateDirectory(_folder);

    public string Write(string text)
    {
        var path = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".csv");
        File.WriteAllText(path, text);
        return path;
    }

    public string MissingPath => Path.Combine(_folder, "missing.csv");

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
