using System.Collections;

namespace Cardlume.Core;

public sealed partial class PhotoDownManager
{
    /// <summary>Files not accessed for longer than this are deleted when the cache starts.</summary>
    private static readonly TimeSpan s_fileLifetime = TimeSpan.FromDays(31);

    /// <summary>Pictures this wide or narrower are neither saved nor kept.</summary>
    private const int MinWidth = 10;

    /// <summary>
    /// Loads one address: the cached file when it is listed, else the web address; a picture wider
    /// than 10 pixels is saved (unless its file exists) and kept in memory. Whatever happens, the
    /// address's slot is freed at the end.
    /// </summary>
    private IEnumerator OnDownloadIng(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            yield break;
        }

        Texture? texture = null;
        var localPath = LocalPathOf(url);
        if (localPath is not null && list_localFile.Contains(localPath))
        {
            // The cached file is read and decoded off the main thread, like a download.
            var read = Task.Run(() => ReadPicture(localPath, url));
            while (!read.IsCompleted)
            {
                yield return null;
            }
            texture = read.Result;
        }
        else
        {
            var request = Http.DownloadTexture(url);
            _requests[url] = request;
            yield return request;
            _requests.Remove(url);
            if (request.Result == HttpResult.Success)
            {
                texture = request.Texture;
            }
        }
        if (texture is not null && texture.Width > MinWidth && SaveFile(GetLcoalSaveName(url), texture))
        {
            AddPhotoDatabase(url, texture);
        }
        else
        {
            _failed.Add(url);
        }
        dict_downloading.Remove(url);
    }

    private static Texture? ReadPicture(string path, string name)
    {
        try
        {
            return ImageDecoder.DecodeTexture(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the texture as a PNG file under its cache name unless the file is listed or exists
    /// (an existing file is never replaced). False when the picture cannot be written, so the load
    /// counts as failed. The bytes go to a temporary file first and are moved into place whole, so
    /// an interrupted write never leaves a damaged picture under the cache name.
    /// </summary>
    private bool SaveFile(string saveName, Texture texture)
    {
        if (texture.Width < MinWidth || saveName.Length == 0)
        {
            return false;
        }
        var path = GetPath() + saveName;
        if (list_localFile.Contains(path) || File.Exists(path))
        {
            return true;
        }
        if (texture.Pixels is not { } pixels)
        {
            return false;
        }
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, PngEncoder.Encode(pixels));
            File.Move(temporary, path, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A photo could not be cached: {e.Message}");
            TryDelete(temporary);
            return false;
        }
        list_localFile.Add(path);
        return true;
    }

    /// <summary>Keeps the texture under the address, making room by dropping the earliest entries past 1000.</summary>
    internal void AddPhotoDatabase(string url, Texture? texture)
    {
        if (texture is null || texture.Width <= MinWidth)
        {
            return;
        }
        dict_photo.Remove(url);
        while (dict_photo.Count >= resetLimit)
        {
            string first = "";
            foreach (var entry in dict_photo)
            {
                first = entry.Key;
                break;
            }
            // An evicted texture may still be on screen in an image; it is left for its holder.
            dict_photo.Remove(first);
        }
        dict_photo[url] = texture;
    }

    /// <summary>Deletes files last accessed more than 31 days ago and lists the others.</summary>
    private void CleanCacheFolder()
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(GetPath());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The photo cache folder cannot be read: {e.Message}");
            return;
        }
        var folder = GetPath();
        var now = Clock.Now;
        foreach (var file in files)
        {
            var full = folder + Path.GetFileName(file);
            DateTime lastAccess;
            try
            {
                lastAccess = File.GetLastAccessTime(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (now - lastAccess > s_fileLifetime)
            {
                TryDelete(full);
            }
            else
            {
                list_localFile.Add(full);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot go now is tried again at the next start.
        }
    }
}
