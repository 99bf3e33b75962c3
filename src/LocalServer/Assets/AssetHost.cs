using Microsoft.AspNetCore.Http;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// Serves the files of the asset folder: the language file, the data tables and content packs.
/// Replies carry their length, and byte ranges are honoured so that an interrupted download can
/// resume.
/// </summary>
internal sealed class AssetHost(string root)
{
    public string Root { get; } = root;

    public async Task ServeAsync(HttpContext http, string? name)
    {
        if (!AssetNames.TryResolve(Root, name, out var path) || !File.Exists(path))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        await Results.File(path, ContentTypeOf(path), enableRangeProcessing: true).ExecuteAsync(http).ConfigureAwait(false);
    }

    private static string ContentTypeOf(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".csv" => "text/csv; charset=utf-8",
        ".txt" => "text/plain; charset=utf-8",
        ".json" => "application/json",
        ".zip" => "application/zip",
        ".html" => "text/html; charset=utf-8",
        ".png" => "image/png",
        ".jpg" => "image/jpeg",
        _ => "application/octet-stream",
    };
}
