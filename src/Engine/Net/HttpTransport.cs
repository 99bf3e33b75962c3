/*
 * Carries out the network half of an operation and turns outcomes, failures included, into an
 * HttpReply. FetchAsync and DownloadAsync are the ways in: both resolve the route first, then
 * build a request, wait for the reply's head alone and stream the body while updating
 * TransferProgress. One IdleWatch spans each transfer; its token governs sending and reading, and
 * the code calls Moved whenever something has arrived. Exceptions from either path meet in
 * Classify, used as an exception filter, which picks the kind of failure. Calls share the static
 * client and, for resumed downloads, the part left on disk.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Cardlume.Engine;

/// <summary>
/// The worker-thread side of every HTTP operation: one shared client without an overall
/// time-out (callers that want one cancel) but with a transport time-out per transfer (see
/// <see cref="IdleWatch"/>), without automatic decompression (bodies are kept byte for byte and
/// lengths stay comparable), and the classification of what went wrong into a network failure,
/// an error status, a cancellation, a local write failure or a reply too long to keep.
/// </summary>
internal static class HttpTransport
{
    /// <summary>
    /// Serves as copy buffer, file buffer and slice size. ReadUnknownLengthAsync takes a fill equal
    /// to this value as "slice full", so its slices must be allocated with exactly this length.
    /// </summary>
    private const int BufferSize = 64 * 1024;

    /// <summary>
    /// One client for all transfers lets them reuse pooled connections. Because it is shared, a
    /// cookie container would carry cookies from one request into another, hence UseCookies =
    /// false.
    /// </summary>
    private static readonly HttpClient s_client = new(
        new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.None,
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30),
            UseCookies = false,
        })
    {
        // HttpClient's default of 100 seconds would otherwise cancel a long upload or a late reply
        // head even while bytes were still moving.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Sends a request and keeps the whole reply body in memory, read straight into one array of
    /// the announced length (or gathered in slices and joined once when no length is announced).
    /// A body longer than <see cref="HttpLimits.MaxReplyBytes"/> is not kept: the transfer stops
    /// and fails as a data error.
    /// </summary>
    public static async Task<HttpReply> FetchAsync(
        HttpMethod method,
        string url,
        byte[]? body,
        string? contentType,
        IEnumerable<KeyValuePair<string, string>>? headers,
        HttpLimits limits,
        TransferProgress progress,
        CancellationToken cancel)
    {
        if (await RouteAsync(url, limits, cancel).ConfigureAwait(false) is not { } routed)
        {
            // RouteAsync gives null for a failure and a cancellation alike; Unrouted asks the
            // token which it was.
            return Unrouted(cancel);
        }
        url = routed;
        // Created after the route is known, so waiting for a server to start does not use up the
        // idle limit. It stands outside the try because the exception filter below still has to
        // query it.
        using var watch = new IdleWatch(limits.Idle, cancel);
        try
        {
            // Built inside the try so that an address that does not parse ends as a reply through
            // Classify.
            using var request = BuildRequest(method, url, body, contentType, headers, rangeFrom: 0, watch);
            // Returning at the headers lets the length be checked before the body is read; by
            // default the client would buffer the whole body itself first.
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watch.Token).ConfigureAwait(false);
            watch.Moved();
            int status = (int)response.StatusCode;
            long? length = response.Content.Headers.ContentLength;
            // Capping at the longest possible array keeps the cast to int and the allocations
            // below in range, however high MaxReplyBytes is set.
            long max = Math.Min(limits.MaxReplyBytes, Array.MaxLength);
            progress.SetTotal(length ?? -1);
            // A null length compares as false, so an unannounced body passes here and is measured
            // while it is read. A body of exactly max bytes is kept.
            if (length > max)
            {
                return TooLarge(max, status);
            }
            var replyHeaders = CollectHeaders(response);
            byte[]? bytes;
            await using (var stream = await response.Content.ReadAsStreamAsync(watch.Token).ConfigureAwait(false))
            {
                bytes = length is { } known
                    ? await ReadKnownLengthAsync(stream, (int)known, progress, watch).ConfigureAwait(false)
                    : await ReadUnknownLengthAsync(stream, max, progress, watch).ConfigureAwait(false);
            }
            // Only the reader for unknown lengths gives null; a known length was already checked
            // above.
            if (bytes is null)
            {
                return TooLarge(max, status);
            }
            // Tested after the body is read so that an error page reaches the caller. An error
            // reply over the limit therefore ends as DataError, not HttpError.
            if (!response.IsSuccessStatusCode)
            {
                return new HttpReply
                {
                    Result = HttpResult.HttpError,
                    StatusCode = status,
                    Error = StatusText(response),
                    Headers = replyHeaders,
                    Body = bytes,
                };
            }
            return new HttpReply { Result = HttpResult.Success, StatusCode = status, Headers = replyHeaders, Body = bytes };
        }
        catch (Exception e) when (Classify(e, cancel, watch) is { } failure)
        {
            return failure;
        }
    }

    /// <summary>
    /// Downloads into <paramref name="path"/> through "path.part". With <paramref name="resume"/>
    /// an existing part is continued with a byte range when the server honours it, and a part
    /// left by a failure is kept for the next attempt; without it every attempt starts afresh and
    /// a failure leaves nothing behind. The part is moved over the path only once it is whole.
    /// </summary>
    public static async Task<HttpReply> DownloadAsync(
        string url,
        string path,
        bool resume,
        IEnumerable<KeyValuePair<string, string>>? headers,
        HttpLimits limits,
        TransferProgress progress,
        CancellationToken cancel)
    {
        if (await RouteAsync(url, limits, cancel).ConfigureAwait(false) is not { } routed)
        {
            return Unrouted(cancel);
        }
        string part = PartPath(path);
        var reply = await DownloadPartAsync(routed, part, resume, headers, limits, progress, cancel).ConfigureAwait(false);
        if (reply.Result == HttpResult.Success)
        {
            try
            {
                // The part's stream was closed before DownloadPartAsync returned, so the file is
                // free to be moved; an older file at the path is replaced.
                File.Move(part, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reply = HttpReply.Failed(HttpResult.DataError, "Cannot move the download into place: " + e.Message, reply.StatusCode);
            }
        }
        // Comes after the move so that a failed move is cleaned up too. With resume the part
        // stays, even a whole one whose move failed.
        if (reply.Result != HttpResult.Success && !resume)
        {
            TryDelete(part);
        }
        return reply;
    }

    /// <summary>
    /// Must give the same name on every attempt, since a resumed download finds its part by this
    /// name alone.
    /// </summary>
    public static string PartPath(string path) => path + ".part";

    /// <summary>The address a request goes to once its route (<see cref="Http.Route"/>) gives it; null when the route failed or was cancelled.</summary>
    private static async Task<string?> RouteAsync(string url, HttpLimits limits, CancellationToken cancel)
    {
        if (limits.Route is not { } route)
        {
            return url;
        }
        try
        {
            // Called inside the try, so a route that throws before returning its task is caught as
            // well.
            return await route(url, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// A set token may also mean the overall time-out; HttpOperation.Deliver then rewords the
    /// Cancelled reply as a timed-out network error.
    /// </summary>
    private static HttpReply Unrouted(CancellationToken cancel) => cancel.IsCancellationRequested
        ? HttpReply.Failed(HttpResult.Cancelled, "Cancelled.")
        : HttpReply.Failed(HttpResult.NetworkError, "The server the request is routed to did not start.");

    /// <summary>
    /// Fills the part and checks its length; moving it into place or deleting it after a failure is
    /// left to DownloadAsync.
    /// </summary>
    private static async Task<HttpReply> DownloadPartAsync(
        string url,
        string part,
        bool resume,
        IEnumerable<KeyValuePair<string, string>>? headers,
        HttpLimits limits,
        TransferProgress progress,
        CancellationToken cancel)
    {
        using var watch = new IdleWatch(limits.Idle, cancel);
        try
        {
            // Has its own try because Classify would report a plain IOException from the disk as a
            // network error.
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(part));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return HttpReply.Failed(HttpResult.DataError, "Cannot create the download folder: " + e.Message);
            }
            // Zero means "from the start": no Range header is sent and the part is truncated when
            // opened.
            long existing = resume && File.Exists(part) ? new FileInfo(part).Length : 0;
            if (!resume)
            {
                TryDelete(part);
            }
            // At most two attempts: a range the server refuses (the part is stale or already whole)
            // or answers from another offset is retried once from the start.
            for (int attempt = 0; ; attempt++)
            {
                // Built anew on each pass because a request message can be sent only once. On the
                // retry existing is 0, so the range is gone.
                using var request = BuildRequest(HttpMethod.Get, url, null, null, headers, existing, watch);
                using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watch.Token).ConfigureAwait(false);
                watch.Moved();
                int status = (int)response.StatusCode;
                var replyHeaders = CollectHeaders(response);
                long offset;
                long total;
                if (status == (int)HttpStatusCode.PartialContent && existing > 0)
                {
                    var range = response.Content.Headers.ContentRange;
                    // A missing Content-Range gives null here and counts as a wrong offset:
                    // appending bytes from an unknown position would corrupt the part.
                    if (range?.From != existing)
                    {
                        if (attempt > 0)
                        {
                            return HttpReply.Failed(HttpResult.NetworkError, "The server answered the range from the wrong offset.", status);
                        }
                        existing = 0;
                        TryDelete(part);
                        continue;
                    }
                    offset = existing;
                    total = range.Length ?? (response.Content.Headers.ContentLength is { } rest ? existing + rest : -1);
                }
                else if (status == (int)HttpStatusCode.RequestedRangeNotSatisfiable && existing > 0 && attempt == 0)
                {
                    // A whole part of 5000 bytes asks for byte 5000 onwards, which does not exist,
                    // so the server answers 416 and the file is fetched again from the start.
                    existing = 0;
                    TryDelete(part);
                    continue;
                }
                else if (response.IsSuccessStatusCode)
                {
                    // Also reached when a server ignores the range and sends everything with 200;
                    // offset 0 then makes OpenPart overwrite the part instead of appending a
                    // second copy.
                    offset = 0;
                    total = response.Content.Headers.ContentLength ?? -1;
                }
                else
                {
                    // The body is not read and the part not touched, so with resume it survives an
                    // error status.
                    return new HttpReply { Result = HttpResult.HttpError, StatusCode = status, Error = StatusText(response), Headers = replyHeaders };
                }

                // Set, not added, so that the count begins with the resumed bytes; CopyAsync adds
                // the new ones.
                progress.SetReceived(offset);
                progress.SetTotal(total);
                await using (var stream = await response.Content.ReadAsStreamAsync(watch.Token).ConfigureAwait(false))
                {
                    FileStream file;
                    try
                    {
                        file = OpenPart(part, append: offset > 0);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        return HttpReply.Failed(HttpResult.DataError, "Cannot write the download: " + e.Message, status);
                    }
                    await using (file)
                    {
                        await CopyAsync(stream, file, progress, watch).ConfigureAwait(false);
                    }
                }
                // Read only after the file is disposed, when buffered bytes have been flushed. An
                // unknown total (-1) skips the check.
                long length = new FileInfo(part).Length;
                if (total >= 0 && length != total)
                {
                    return HttpReply.Failed(HttpResult.NetworkError, $"The download ended after {length} of {total} bytes.", status);
                }
                return new HttpReply { Result = HttpResult.Success, StatusCode = status, Headers = replyHeaders };
            }
        }
        catch (Exception e) when (Classify(e, cancel, watch) is { } failure)
        {
            return failure;
        }
    }

    // The part may hold what the user fetched (pictures, packs): readable by the user alone.
    private static FileStream OpenPart(string part, bool append) =>
        new(part, PrivateFiles.WriteOptions(append ? FileMode.Append : FileMode.Create, FileOptions.Asynchronous, BufferSize));

    private static HttpRequestMessage BuildRequest(
        HttpMethod method,
        string url,
        byte[]? body,
        string? contentType,
        IEnumerable<KeyValuePair<string, string>>? headers,
        long rangeFrom,
        IdleWatch watch)
    {
        var request = new HttpRequestMessage(method, url);
        if (body is not null)
        {
            // The content gets the watch because this class itself calls Moved only once the
            // reply's head is in, after the body has been sent.
            request.Content = new WatchedContent(body, watch);
            if (!string.IsNullOrEmpty(contentType))
            {
                request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            }
        }
        if (headers is not null)
        {
            foreach (var (name, value) in headers)
            {
                // Request headers refuse names that belong to the content, such as Content-Type;
                // those go to the content instead, which is created empty if there is no body.
                if (request.Headers.TryAddWithoutValidation(name, value))
                {
                    continue;
                }
                request.Content ??= new ByteArrayContent([]);
                // Removing first lets a caller's Content-Type replace the one set from
                // contentType. For repeated content headers the last value wins.
                request.Content.Headers.Remove(name);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        if (rangeFrom > 0)
        {
            // An open end asks for everything from there on: 1000 becomes "bytes=1000-".
            request.Headers.Range = new RangeHeaderValue(rangeFrom, null);
        }
        return request;
    }

    private static async Task CopyAsync(Stream from, Stream to, TransferProgress progress, IdleWatch watch)
    {
        var buffer = new byte[BufferSize];
        while (true)
        {
            int read = await from.ReadAsync(buffer, watch.Token).ConfigureAwait(false);
            if (read == 0)
            {
                return;
            }
            watch.Moved();
            // Reads from the network throw IOException too. Wrapping only the write lets Classify
            // tell a full disk (DataError) from a broken connection (NetworkError).
            try
            {
                await to.WriteAsync(buffer.AsMemory(0, read), watch.Token).ConfigureAwait(false);
            }
            catch (IOException e)
            {
                throw new LocalWriteException(e);
            }
            progress.Add(read);
        }
    }

    // The body goes straight into its final array: no growing buffer, no copy at the end.
    private static async Task<byte[]> ReadKnownLengthAsync(Stream from, int length, TransferProgress progress, IdleWatch watch)
    {
        var bytes = length == 0 ? [] : new byte[length];
        int filled = 0;
        while (filled < length)
        {
            // A read may return fewer bytes than asked for, so it continues at the filled mark
            // until the announced length is reached.
            int read = await from.ReadAsync(bytes.AsMemory(filled), watch.Token).ConfigureAwait(false);
            if (read == 0)
            {
                throw new IOException($"The reply ended after {filled} of {length} bytes.");
            }
            watch.Moved();
            filled += read;
            progress.Add(read);
        }
        return bytes;
    }

    // Without an announced length the body is gathered in slices and joined once; null when it
    // grows past the limit (reading stops there).
    private static async Task<byte[]?> ReadUnknownLengthAsync(Stream from, long max, TransferProgress progress, IdleWatch watch)
    {
        var slices = new List<byte[]>();
        long total = 0;
        // Bytes used in the last slice. Starting at "full" makes the first pass allocate the first
        // slice.
        int lastFill = BufferSize;
        while (true)
        {
            // Guarantees room for the read below: reading into an empty range returns 0 and would
            // be taken for the end of the body.
            if (lastFill == BufferSize)
            {
                slices.Add(new byte[BufferSize]);
                lastFill = 0;
            }
            var slice = slices[^1];
            int read = await from.ReadAsync(slice.AsMemory(lastFill), watch.Token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }
            watch.Moved();
            lastFill += read;
            total += read;
            progress.Add(read);
            if (total > max)
            {
                return null;
            }
        }
        var bytes = total == 0 ? [] : new byte[total];
        int at = 0;
        for (int i = 0; i < slices.Count; i++)
        {
            // A new slice is added only once the previous one is full, so only the last can be
            // partial. 150000 bytes lie as 65536 + 65536 + 18928; exactly 65536 bytes leave a
            // second slice with count 0.
            int count = i == slices.Count - 1 ? lastFill : BufferSize;
            Buffer.BlockCopy(slices[i], 0, bytes, at, count);
            at += count;
        }
        return bytes;
    }

    private static HttpReply TooLarge(long max, int status) =>
        HttpReply.Failed(HttpResult.DataError, $"The reply is longer than the {max} bytes kept in memory.", status);

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers)
        {
            headers[header.Key] = string.Join(", ", header.Value);
        }
        // .NET keeps headers such as Content-Type and Content-Length on the content, so both sets
        // are merged.
        foreach (var header in response.Content.Headers)
        {
            headers[header.Key] = string.Join(", ", header.Value);
        }
        return headers;
    }

    /// <summary>
    /// TrimEnd drops the space left when a status has no reason phrase, as in "HTTP 599".
    /// </summary>
    private static string StatusText(HttpResponseMessage response) =>
        $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();

    /// <summary>
    /// Order matters. A cancelled token wins even if the watch has fired too; the watch comes
    /// before the type tests because its expiry surfaces as an ordinary cancellation or I/O
    /// exception. Null makes the filter decline, and the exception travels on to
    /// HttpOperation.Start, which reports a network error.
    /// </summary>
    private static HttpReply? Classify(Exception e, CancellationToken cancel, IdleWatch watch) => e switch
    {
        OperationCanceledException when cancel.IsCancellationRequested => HttpReply.Failed(HttpResult.Cancelled, "Cancelled."),
        _ when watch.HasFired => HttpReply.Failed(HttpResult.NetworkError,
            $"Nothing arrived for {watch.Limit.TotalSeconds:0.###} s; the connection was given up."),
        LocalWriteException write => HttpReply.Failed(HttpResult.DataError, "Cannot write the download: " + write.InnerException!.Message),
        HttpRequestException or IOException or OperationCanceledException => HttpReply.Failed(HttpResult.NetworkError, Describe(e)),
        UriFormatException or InvalidOperationException or NotSupportedException or ArgumentException =>
            HttpReply.Failed(HttpResult.NetworkError, "Unusable address: " + e.Message),
        UnauthorizedAccessException => HttpReply.Failed(HttpResult.DataError, "Cannot write the download: " + e.Message),
        _ => null,
    };

    /// <summary>
    /// Appends the inner messages, since the outer one is often general: "A (B) (C)" runs from the
    /// outermost to the root cause.
    /// </summary>
    private static string Describe(Exception e)
    {
        var message = e.Message;
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
        {
            message += " (" + inner.Message + ")";
        }
        return message;
    }

    /// <summary>
    /// Deleting a file that does not exist is no error. A failed delete is tolerable because a
    /// fresh start opens the part with FileMode.Create, which truncates it.
    /// </summary>
    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next attempt to overwrite.
        }
    }

    /// <summary>A write to the local copy failed, as opposed to the network stream.</summary>
    private sealed class LocalWriteException(IOException inner) : Exception(inner.Message, inner);
}
