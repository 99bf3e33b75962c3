/*
 * Checks that saved settings survive restarts, broken files and failed writes. A restart is played
 * by opening a second KeyValueStore on the same folder, so whatever it reads must have come from
 * disk. Most tests use a folder of their own, while those on automatic saving use
 * KeyValueStore.Default, which lives in the host's data folder and is driven by the frame clock.
 * FailingStream, put in through WriteInterceptor, breaks a write part of the way.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class KeyValueStoreTests : EngineTest
{
    private readonly string _folder;

    public KeyValueStoreTests()
    {
        // The base class has already started the host by the time this runs, so its data folder is
        // known.
        _folder = Path.Combine(Host.DataFolder, "store");
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        var store = new KeyValueStore(_folder);
        store.SetInt("BRS_SOUND", 3);
        store.SetFloat("SLOT_BGM", 0.35f);
        // NaN has no form as a JSON number, so this value shows that floats are stored in a way
        // that can hold it. The quotes, line break and smallest int below are edge cases of the
        // same kind.
        store.SetFloat("nan", float.NaN);
        store.SetString("PATCH_URL", "http://127.0.0.1:5000/patch/");
        store.SetString("nick", "한글 \"quoted\"\n");
        store.SetInt("big", int.MinValue);
        store.Save();

        var reopened = new KeyValueStore(_folder);

        Assert.Equal(3, reopened.GetInt("BRS_SOUND"));
        Assert.Equal(0.35f, reopened.GetFloat("SLOT_BGM"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal("http://127.0.0.1:5000/patch/", reopened.GetString("PATCH_URL"));
        Assert.Equal("한글 \"quoted\"\n", reopened.GetString("nick"));
        Assert.Equal(int.MinValue, reopened.GetInt("big"));
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk()
    {
        var store = new KeyValueStore(_folder);
        store.SetInt("a", 1);
        Assert.False(new KeyValueStore(_folder).HasKey("a"));
    }

    /// <summary>
    /// Each key holds one kind, and no conversion takes place: reading the int 42 as a float gives
    /// the caller's default 1.5, not 42.
    /// </summary>
    [Theory]
    [InlineData("missing", 7, 1.5f, "fallback")]
    [InlineData("int", 42, 1.5f, "fallback")]
    [InlineData("text", 7, 1.5f, "stored")]
    public void Reading_a_missing_key_or_a_key_of_another_kind_gives_the_default(string key, int expectedInt, float expectedFloat, string expectedText)
    {
        var store = new KeyValueStore(_folder);
        store.SetInt("int", 42);
        store.SetString("text", "stored");

        Assert.Equal(expectedInt, store.GetInt(key, 7));
        Assert.Equal(expectedFloat, store.GetFloat(key, 1.5f));
        Assert.Equal(expectedText, store.GetString(key, "fallback"));
    }

    [Fact]
    public void Delete_and_delete_all_reach_the_file()
    {
        var store = new KeyValueStore(_folder);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.DeleteKey("a");
        store.Save();
        var reopened = new KeyValueStore(_folder);
        Assert.False(reopened.HasKey("a"));
        Assert.True(reopened.HasKey("b"));

        // The reopened store holds b and c from disk, so finding c gone afterwards shows that the
        // clearing was written too.
        reopened.DeleteAll();
        reopened.Save();
        Assert.False(new KeyValueStore(_folder).HasKey("c"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_previous_file_whole()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("kept", "before");
        store.Save();
        var before = File.ReadAllBytes(store.FilePath);

        store.SetString("kept", "after");
        // Makes the content far longer than the 100 bytes let through, so the write is certain to
        // fail midway.
        store.SetString("padding", new string('x', 10_000));
        store.WriteInterceptor = stream => new FailingStream(stream, bytesBeforeFailure: 100);
        Assert.Throws<IOException>(() => store.Save());

        // The old file is unchanged byte for byte, so a save must not write into it directly; the
        // new content only takes its place once complete.
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        Assert.Equal("before", new KeyValueStore(_folder).GetString("kept"));

        store.WriteInterceptor = null;
        // The failed save kept the new value in memory, so the same store can simply save again,
        // and the temporary file is gone afterwards.
        store.Save();
        Assert.Equal("after", new KeyValueStore(_folder).GetString("kept"));
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    [Fact]
    public void An_unreadable_file_gives_an_empty_store_with_a_warning()
    {
        Directory.CreateDirectory(_folder);
        // Cut off in the middle of an object. No backup exists in this folder either, so the store
        // starts empty.
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName), "{ \"half\": { \"int\": 1");

        var store = new KeyValueStore(_folder);

        Assert.False(store.HasKey("half"));
        Assert.Single(Host.Warnings);
    }

    [Fact]
    public void The_default_store_lives_in_the_data_folder_and_is_saved_on_pause_and_quit()
    {
        KeyValueStore.Default.SetInt("paused", 1);
        // No frame runs between the change and the check, so the timed write cannot be what saved
        // it; the pause itself must write before returning. The same holds for Quit below.
        Application.SetPaused(true);
        Assert.Equal(1, new KeyValueStore(Host.DataFolder).GetInt("paused"));

        KeyValueStore.Default.SetInt("quit", 2);
        Host.Quit();
        Assert.Equal(2, new KeyValueStore(Host.DataFolder).GetInt("quit"));
    }

    /// <summary>
    /// Each row is raw JSON for one entry, with the float expected from it, or null when the entry
    /// must be skipped. Skipped ones include a value of the wrong JSON type, an int out of range
    /// (1e40), an unknown kind and entries that are not objects.
    /// </summary>
    public static TheoryData<string, float?> OddValues => new()
    {
        // A float written as a number is still read.
        { """{ "float": 0.5 }""", 0.5f },
        { """{ "text": 5 }""", null },
        { """{ "int": "7" }""", null },
        { """{ "int": 1e40 }""", null },
        { """{ "float": "half" }""", null },
        { """{ "colour": "red" }""", null },
        { "7", null },
        { "null", null },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void A_value_that_cannot_be_read_is_skipped_and_every_other_value_stays(string odd, float? read)
    {
        Directory.CreateDirectory(_folder);
        // With two dollar signs single braces are literal JSON, and only the doubled ones insert
        // the row. The odd entry stands between two good ones, so reading must carry on past it.
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName), $$"""
            { "GUEST_ID": { "text": "guest-4711" }, "odd": {{odd}}, "BRS_SOUND": { "int": 3 } }
            """);

        var store = new KeyValueStore(_folder);

        Assert.Equal("guest-4711", store.GetString("GUEST_ID"));
        Assert.Equal(3, store.GetInt("BRS_SOUND"));
        Assert.Equal(read is not null, store.HasKey("odd"));
        // A skipped entry reads as the default 0 and costs exactly one warning.
        Assert.Equal(read ?? 0f, store.GetFloat("odd"));
        Assert.Equal(read is null ? 1 : 0, Host.Warnings.Count);
    }

    [Fact]
    public void An_unreadable_file_is_replaced_by_the_last_good_copy()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("GUEST_ID", "guest-4711");
        store.Save();
        store.SetInt("BRS_SOUND", 3);
        // The second save turns the first file into the backup, so the backup holds GUEST_ID but
        // not BRS_SOUND.
        store.Save();
        File.WriteAllText(store.FilePath, "{ \"GUEST_ID\": { \"te");

        var reopened = new KeyValueStore(_folder);

        // The copy is the file before the last write: the guest identity is kept.
        Assert.Equal("guest-4711", reopened.GetString("GUEST_ID"));
        Assert.False(reopened.HasKey("BRS_SOUND"));
        // The recovered values are not yet in the main file, so the store counts as changed until
        // it is saved.
        Assert.True(reopened.HasUnsavedChanges);
        reopened.Save();
        Assert.Equal("guest-4711", new KeyValueStore(_folder).GetString("GUEST_ID"));
        // Saving after a recovery must not move the broken file over the good backup, or the last
        // readable copy would be lost.
        Assert.Equal("guest-4711", ReadOnly(reopened.BackupPath).GetString("GUEST_ID"));
    }

    [Fact]
    public void A_change_to_the_default_store_reaches_the_disk_within_a_second_without_a_save()
    {
        KeyValueStore.Default.SetString("TERMS_AGREED", "Y");
        KeyValueStore.Default.SetInt("SIGNED_IN", 1);

        Host.StepSeconds(1);
        // The timed write may still be under way when the frames are done, so the test waits for
        // it before opening the folder.
        KeyValueStore.Default.WaitForWriteThrough();

        var onDisk = new KeyValueStore(Host.DataFolder);
        Assert.Equal("Y", onDisk.GetString("TERMS_AGREED"));
        Assert.Equal(1, onDisk.GetInt("SIGNED_IN"));
        Assert.False(KeyValueStore.Default.HasUnsavedChanges);
    }

    [Fact]
    public void A_write_through_that_fails_is_reported_and_tried_again()
    {
        var store = KeyValueStore.Default;
        store.WriteInterceptor = stream => new FailingStream(stream, bytesBeforeFailure: 10);
        store.SetString("TERMS_AGREED", "Y");

        Host.StepSeconds(1);
        store.WaitForWriteThrough();
        // One more frame after the failed write, so that its warning has been reported before it
        // is counted.
        Host.Step();
        Assert.Single(Host.Warnings);
        // The change stays marked as unsaved, and that is what leaves it due for another try.
        Assert.True(store.HasUnsavedChanges);

        store.WriteInterceptor = null;
        // Steps past the retry delay with a second to spare. The interceptor is already removed,
        // so this attempt can succeed.
        Host.StepSeconds(KeyValueStore.RetryDelay.TotalSeconds + 1);
        store.WaitForWriteThrough();
        Assert.Equal("Y", new KeyValueStore(Host.DataFolder).GetString("TERMS_AGREED"));
    }

    [Fact]
    public void The_store_and_its_folder_are_private_to_the_user()
    {
        // Windows has no Unix file modes, and reading one there throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var store = new KeyValueStore(Host.DataFolder);
        store.SetString("GUEST_ID", "guest-4711");
        store.Save();
        store.SetInt("BRS_SOUND", 3);
        // The backup appears only with the second save, and its permissions are checked below.
        store.Save();

        Assert.Equal(PrivateFiles.FolderPermissions, File.GetUnixFileMode(Host.DataFolder));
        Assert.Equal(PrivateFiles.FilePermissions, File.GetUnixFileMode(store.FilePath));
        Assert.Equal(PrivateFiles.FilePermissions, File.GetUnixFileMode(store.BackupPath));
    }

    /// <summary>
    /// Opens a single file, such as a backup, as a store. The constructor takes a folder, so the
    /// file is copied under the standard name into a new empty one, where no other copy can stand
    /// in for it.
    /// </summary>
    private static KeyValueStore ReadOnly(string file)
    {
        var folder = Directory.CreateTempSubdirectory("settings-copy-").FullName;
        File.Copy(file, Path.Combine(folder, KeyValueStore.FileName));
        return new KeyValueStore(folder);
    }

    /// <summary>Lets a few bytes through, then fails as a dying process or a full disk would.</summary>
    private sealed class FailingStream(Stream inner, int bytesBeforeFailure) : Stream
    {
        /// <summary>
        /// Bytes that may still pass, counted over all writes. With 100 left, a write of 80 passes
        /// whole and leaves 20; the next write of 80 stores 20 and throws.
        /// </summary>
        private int _left = bytesBeforeFailure;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// The part that fits is written before the exception, so the target really ends up half
        /// written. Stream's span overload ends up here too, so overriding this one is enough.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            int allowed = Math.Min(count, _left);
            inner.Write(buffer, offset, allowed);
            _left -= allowed;
            if (allowed < count)
            {
                throw new IOException("simulated crash");
            }
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
