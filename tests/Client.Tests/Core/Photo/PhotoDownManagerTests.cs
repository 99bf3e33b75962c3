using System.Diagnostics;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Photo;

public sealed class PhotoDownManagerTests : HostTest
{
    private readonly PhotoServer _server = new();

    public PhotoDownManagerTests()
    {
        Manager = PhotoDownManager.GetInstance()!;
        Manager.Init();
    }

    private PhotoDownManager Manager { get; }

    private string Url(string path) => _server.BaseAddress + path;

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>Steps frames until the condition holds, waiting between frames only for a worker to post.</summary>
    private bool StepUntil(Func<bool> condition, Action? eachFrame = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60))
            {
                return false;
            }
            SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(5));
            Host.Step();
            eachFrame?.Invoke();
        }
        return true;
    }

    [Theory]
    [InlineData("http://cdn.example.com/photo/12/face.png?size=big&v=2-a_b", "httpcdnexamplecomphoto12facepngsize=big&v=2-a_b")]
    [InlineData("  http://x.y/a b\r\n<c>[d]*e\\f  ", "httpxyabcdef")]
    [InlineData("../../etc/passwd", "etcpasswd")]
    [InlineData("..\\..\\Windows\\win.ini", "Windowswinini")]
    [InlineData("http://x/\"quoted\"|pipe|é한", "httpxquotedpipe")]
    [InlineData("...//..", "")]
    [InlineData("", "")]
    public void Cache_names_keep_only_safe_characters(string url, string expected)
    {
        Assert.Equal(expected, PhotoDownManager.GetLcoalSaveName(url));
    }

    [Theory]
    [InlineData(100, 80)]
    [InlineData(81, 80)]
    [InlineData(80, 80)]
    [InlineData(79, 79)]
    public void Long_cache_names_keep_their_last_80_characters(int length, int expectedLength)
    {
        var cleaned = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));

        // Removed characters do not count towards the length.
        var name = PhotoDownManager.GetLcoalSaveName(" ://" + cleaned.Insert(length / 2, "/./") + "? ");

        Assert.Equal(expectedLength, name.Length);
        Assert.EndsWith(name, cleaned, StringComparison.Ordinal);
    }

    [Fact]
    public void Cache_folder_lies_under_the_device_cache_folder()
    {
        var folder = PhotoDownManager.GetPath();

        Assert.Equal(Path.GetFullPath(Path.Combine(Device.CacheFolder, "photo")) + "/", folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void Queued_addresses_download_two_at_a_time_one_start_per_frame()
    {
        _server.Hold = true;
        var urls = Enumerable.Range(0, 5).Select(i => Url($"w20/p{i}.png")).ToList();
        urls.ForEach(Manager.AddListWaitingUrl);
        Host.Step();

        // Let the starts happen while every reply is held.
        var startsPerFrame = new List<int>();
        for (int frame = 0; frame < 5; frame++)
        {
            int before = Manager.Downloading.Count;
            Host.Step();
            startsPerFrame.Add(Manager.Downloading.Count - before);
            Assert.True(Manager.Downloading.Count <= PhotoDownManager.downingMax);
        }
        Assert.All(startsPerFrame, starts => Assert.InRange(starts, 0, 1));
        Assert.Equal(2, Manager.Downloading.Count);
        Assert.Equal(3, Manager.WaitingUrls.Count);
        Assert.Equal(PhotoDownManager.ManagerState.DowningMax, Manager.state);

        _server.Release(5);
        Assert.True(StepUntil(
            () => urls.All(Manager.CheckDataBaseUrlImage),
            () => Assert.True(Manager.Downloading.Count <= PhotoDownManager.downingMax)));

        Assert.Equal(5, _server.Requests);
        Assert.True(_server.MostOpen <= 2, $"{_server.MostOpen} downloads ran at once");
        Host.Step();
        Assert.Equal(PhotoDownManager.ManagerState.Waiting_0, Manager.state);
        Assert.All(urls, url => Assert.True(Manager.CheckLocalFileList(url)));
    }

    [Fact]
    public void A_cached_file_is_served_without_a_request_after_a_restart()
    {
        var url = Url("w24/face.png");
        Manager.AddListWaitingUrl(url);
        Assert.True(StepUntil(() => Manager.CheckDataBaseUrlImage(url)));
        var file = PhotoDownManager.GetPath() + PhotoDownManager.GetLcoalSaveName(url);
        var written = File.ReadAllBytes(file);
        Assert.Equal(1, _server.Requests);

        Manager.Init();
        Assert.False(Manager.CheckDataBaseUrlImage(url));
        Assert.True(Manager.CheckLocalFileList(url));
        Assert.Equal("file://" + file, Manager.ChangeLocalFileUrl(url));

        Manager.LoadLocalFile(url);
        Assert.True(StepUntil(() => Manager.CheckDataBaseUrlImage(url)));

        Assert.Equal(1, _server.Requests);
        Assert.Equal(24, Manager.Photos[url].Width);
        Assert.Equal(written, File.ReadAllBytes(file));
        Assert.Empty(Manager.Downloading);
    }

    [Theory]
    [InlineData("missing/face.png")]
    [InlineData("w10/exactly-ten.png")]
    [InlineData("w4/tiny.png")]
    public void Failed_or_too_narrow_pictures_are_neither_kept_nor_saved(string path)
    {
        var url = Url(path);
        Manager.AddListWaitingUrl(url);

        Assert.True(StepUntil(() => _server.Requests == 1 && Manager.Downloading.Count == 0 && Manager.WaitingUrls.Count == 0));

        Assert.False(Manager.CheckDataBaseUrlImage(url));
        Assert.False(Manager.CheckLocalFileList(url));
        Assert.Empty(Directory.GetFiles(PhotoDownManager.GetPath()));
    }

    [Fact]
    public void A_failed_download_is_not_retried_but_frees_its_slot()
    {
        var bad = Url("missing/a.png");
        var good = new[] { Url("w16/b.png"), Url("w16/c.png") };
        Manager.AddListWaitingUrl(bad);
        foreach (var url in good)
        {
            Manager.AddListWaitingUrl(url);
        }

        Assert.True(StepUntil(() => good.All(Manager.CheckDataBaseUrlImage)));
        Host.Step(5);

        Assert.Equal(3, _server.Requests);
        Assert.False(Manager.CheckDataBaseUrlImage(bad));
    }

    [Fact]
    public void Asking_again_for_a_queued_or_loading_address_does_nothing()
    {
        _server.Hold = true;
        var url = Url("w16/once.png");
        Manager.AddListWaitingUrl(url);
        Manager.AddListWaitingUrl(url);
        Assert.Single(Manager.WaitingUrls);
        Assert.True(StepUntil(() => Manager.Downloading.Count == 1));

        Manager.AddListWaitingUrl(url);
        Manager.LoadLocalFile(url);
        Assert.Empty(Manager.WaitingUrls);

        _server.Release(1);
        Assert.True(StepUntil(() => Manager.CheckDataBaseUrlImage(url)));
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public void Removing_an_address_drops_it_from_the_queue_and_stops_its_download()
    {
        _server.Hold = true;
        var loading = Url("w16/loading.png");
        var queued = Url("w16/queued.png");
        Manager.LoadLocalFile(loading);
        Manager.AddListWaitingUrl(queued);
        Manager.RemoveUrl(queued);
        Assert.True(StepUntil(() => _server.Requests == 1));

        Manager.RemoveUrl(loading);
        Manager.RemoveUrl("");

        Assert.Empty(Manager.Downloading);
        Assert.Empty(Manager.WaitingUrls);
        _server.Release(2);
        Assert.True(StepUntil(() => _server.Open == 0));
        Host.Step(5);
        Assert.Equal(1, _server.Requests);
        Assert.False(Manager.CheckDataBaseUrlImage(loading));
    }

    [Fact]
    public void An_empty_address_loads_nothing_and_takes_no_slot()
    {
        Manager.LoadLocalFile("");
        Manager.AddListWaitingUrl("");
        Host.Step(3);

        Assert.Empty(Manager.Downloading);
        Assert.Empty(Manager.WaitingUrls);
        Assert.False(Manager.CheckDataBaseUrlImage(""));
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public void The_memory_cache_drops_its_earliest_entry_past_a_thousand()
    {
        var picture = new RgbaImage(20, 20);
        for (int i = 0; i < PhotoDownManager.resetLimit; i++)
        {
            Manager.AddPhotoDatabase("u" + i, new Texture("t", picture));
        }

        Manager.AddPhotoDatabase("new", new Texture("t", picture));

        Assert.Equal(PhotoDownManager.resetLimit, Manager.PhotoCount);
        Assert.False(Manager.CheckDataBaseUrlImage("u0"));
        Assert.True(Manager.CheckDataBaseUrlImage("u1"));
        Assert.True(Manager.CheckDataBaseUrlImage("new"));
    }

    [Fact]
    public void Init_deletes_files_unread_for_over_31_days_and_lists_the_rest()
    {
        var folder = PhotoDownManager.GetPath();
        var stale = folder + "stale";
        var fresh = folder + "fresh";
        File.WriteAllBytes(stale, PhotoServer.Png(20));
        File.WriteAllBytes(fresh, PhotoServer.Png(20));
        File.SetLastAccessTime(stale, Clock.Now - TimeSpan.FromDays(31) - TimeSpan.FromHours(1));
        File.SetLastAccessTime(fresh, Clock.Now - TimeSpan.FromDays(30));

        Manager.Init();

        Assert.False(File.Exists(stale));
        Assert.Equal([fresh], Manager.LocalFiles);
        Assert.True(Manager.CheckLocalFileList("fresh"));
    }

    [Fact]
    public void Pictures_in_memory_are_shown_in_raw_images_and_as_sprites()
    {
        var texture = new Texture("face", new RgbaImage(200, 100));
        Manager.AddPhotoDatabase("face", texture);
        var raw = new Node("raw").AddComponent<RawImage>();
        var image = new Node("img").AddComponent<Image>();

        Assert.True(Manager.LoadDataBaseRawImage("face", raw));
        Assert.True(Manager.LoadDataBaseSprite("face", image, 50f));
        Assert.False(Manager.LoadDataBaseRawImage("other", raw));

        Assert.Same(texture, raw.Texture);
        Assert.Same(texture, image.Sprite!.Texture);
        Assert.Equal(4f, image.Sprite.PixelsPerUnit);
        Assert.True(Manager.LoadDataBaseSprite("face", image, 0f));
        Assert.Equal(1f, image.Sprite.PixelsPerUnit);
    }

    [Fact]
    public void AllDeletePhoto_removes_the_cache_folder()
    {
        File.WriteAllBytes(PhotoDownManager.GetPath() + "x", [1, 2, 3]);

        PhotoDownManager.AllDeletePhoto();

        Assert.False(Directory.Exists(Path.Combine(Device.CacheFolder, "photo")));
    }
}
