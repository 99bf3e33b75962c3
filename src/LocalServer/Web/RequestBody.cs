using System.Text;
using Microsoft.AspNetCore.Http;

namespace Cardlume.LocalServer.Web;

/// <summary>Reads a request body as UTF-8 text.</summary>
internal static class RequestBody
{
    /// <summary>
    /// The body text, or null when the server refused the body (too large, cut off); the response
    /// then already carries the refusal's status.
    /// </summary>
    public static async Task<string?> ReadTextAsync(HttpContext http)
    {
        try
        {
            using var reader = new StreamReader(http.Request.Body, Encoding.UTF8);
            return await reader.ReadToEndAsync(http.RequestAborted).ConfigureAwait(false);
        }
        catch (BadHttpRequestException exception)
        {
            http.Response.StatusCode = exception.StatusCode;
            return null;
        }
    }
}
