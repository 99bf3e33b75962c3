/*
 * Checks the SQLite-backed store of accounts, goods, settings, sessions and trades, each test in
 * its own temporary folder. Most tests open the store directly, create an account and then work
 * with its user id; the restart test goes through two servers that share one folder. Two tests
 * write the database file by hand before opening it, to show how the store treats a newer and an
 * older schema version. A refused change must leave the balance as it was, so the tests read it
 * back afterwards.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Tests;

public class LocalStoreTests
{
    [Fact]
    public async Task Goods_level_and_settings_persist_across_a_restart()
    {
        using var folder = new TempFolder();
        string userId;
        // The block disposes the first server before the second one opens the same folder, so the
        // later reads come from the file and not from memory.
        await using (var first = await TestServer.StartAsync(folder: folder.Path))
        {
            userId = first.Store.Accounts.GetOrCreateAccount("dev:keeper", out var created).UserId;
            Assert.True(created);
            // This is 2^53 + 1, the smallest positive whole number a double cannot hold. Any step
            // that passed the balance through a double would give back 9007199254740992 and fail
            // the comparison below.
            Assert.True(first.Store.Goods.TryChangeGoods(userId, GoodsKind.Coin, 9007199254740993L, out _));
            Assert.True(first.Store.Goods.TryChangeGoods(userId, GoodsKind.Chip, 500, out _));
            Assert.True(first.Store.Goods.TryChangeGoods(userId, GoodsKind.Chip, -120, out _));
            Assert.True(first.Store.Goods.SetGoods(userId, GoodsKind.Ruby, 7));
            Assert.True(first.Store.Accounts.SetLevel(userId, 12, 3456));
            first.Store.Settings.SetSetting(userId, "NICKNAME", "\uD50C\uB808\uC774\uC5B4");
        }

        await using var second = await TestServer.StartAsync(folder: folder.Path);
        var account = second.Store.Accounts.GetOrCreateAccount("dev:keeper", out var createdAgain);
        Assert.False(createdAgain);
        Assert.Equal(userId, account.UserId);
        Assert.Equal((12, 3456L), (account.Level, account.Experience));
        var goods = second.Store.Goods.GetAllGoods(userId);
        Assert.Equal(9007199254740993L, goods[GoodsKind.Coin]);
        Assert.Equal(380, goods[GoodsKind.Chip]);
        Assert.Equal(7, goods[GoodsKind.Ruby]);
        // Voucher was not set above, yet it has an entry of zero: GetAllGoods lists goods that
        // have no stored balance, so the indexer does not throw.
        Assert.Equal(0, goods[GoodsKind.Voucher]);
        Assert.Equal("\uD50C\uB808\uC774\uC5B4", second.Store.Settings.GetSetting(userId, "NICKNAME"));
    }

    /// <summary>
    /// The three ways out of range: 100 - 101 gives -1, the largest long plus 1 overflows, and
    /// long.MinValue cannot even be negated within a long, which would catch a check written as
    /// held &lt; -delta.
    /// </summary>
    [Theory]
    [InlineData(100L, -101L)]
    [InlineData(long.MaxValue, 1L)]
    [InlineData(0L, long.MinValue)]
    public void A_change_that_would_go_below_zero_or_overflow_is_refused_and_changes_nothing(long held, long delta)
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        var userId = store.Accounts.GetOrCreateAccount("dev:spender", out _).UserId;
        store.Goods.SetGoods(userId, GoodsKind.Coin, held);

        // On refusal the out value is the untouched balance, so a caller can report it without a
        // second read.
        Assert.False(store.Goods.TryChangeGoods(userId, GoodsKind.Coin, delta, out var amount));

        Assert.Equal(held, amount);
        Assert.Equal(held, store.Goods.GetGoods(userId, GoodsKind.Coin));
    }

    [Fact]
    public void Goods_of_an_account_that_does_not_exist_are_refused()
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);

        // The id has the form of a number but no account has it. Writes answer false and create no
        // balance, and a lookup answers null, also for text that is not a number at all.
        Assert.False(store.Goods.TryChangeGoods("424242", GoodsKind.Coin, 10, out _));
        Assert.False(store.Goods.SetGoods("424242", GoodsKind.Coin, 10));
        Assert.Null(store.Accounts.FindAccount("424242"));
        Assert.Null(store.Accounts.FindAccount("not a number"));
    }

    [Fact]
    public void Identities_are_kept_literally_and_one_account_each()
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        // The quote would close a string literal if the identity were pasted into SQL. The calls
        // that follow use the accounts table again, so they would fail if any of this text ran as
        // a statement.
        const string hostile = "dev:x'); DROP TABLE accounts; --";

        var first = store.Accounts.GetOrCreateAccount(hostile, out _);
        var other = store.Accounts.GetOrCreateAccount("dev:y", out _);

        Assert.Equal(hostile, store.Accounts.FindAccount(first.UserId)!.Identity);
        Assert.Equal(first.UserId, store.Accounts.GetOrCreateAccount(hostile, out var created).UserId);
        Assert.False(created);
        Assert.NotEqual(first.UserId, other.UserId);
    }

    [Fact]
    public void A_new_store_is_created_at_the_current_schema_version()
    {
        using var folder = new TempFolder();

        using var store = LocalStore.Open(folder.Path);

        Assert.True(File.Exists(Path.Combine(folder.Path, LocalStore.FileName)));
        // The lower bound holds however many migrations there are, so adding one does not break
        // this test.
        Assert.True(store.SchemaVersion >= 1);
    }

    [Fact]
    public void A_store_written_by_a_newer_server_is_not_opened()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, LocalStore.FileName);
        // Without pooling, disposing the connection really closes the file. A pooled connection
        // would keep it open while the store tries to open it and while the folder is removed.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // SQLite keeps user_version in the file header. The file has no tables, so the number
            // alone has to make Open throw.
            command.CommandText = "PRAGMA user_version = 999;";
            command.ExecuteNonQuery();
        }

        Assert.Throws<InvalidOperationException>(() => LocalStore.Open(folder.Path));
    }

    [Fact]
    public void A_session_of_an_older_store_keeps_its_count_and_its_age()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, LocalStore.FileName);
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The first two migrations build the schema as it stood at version 2, and user_version
            // = 2 tells the store to apply just the later ones. The rows are inserted before those
            // run, so the test shows what the upgrade does to existing data. Changing either of
            // these two migrations changes what this test starts from.
            command.CommandText = StoreSchema.Migrations[0] + StoreSchema.Migrations[1] +
                "INSERT INTO accounts (identity, created_at) VALUES ('dev:old', 1000);" +
                "INSERT INTO sessions (session_id, user_id, token_hash, next_seq, created_at) VALUES ('s1', 100001, x'00', 7, 1234);" +
                "PRAGMA user_version = 2;";
            command.ExecuteNonQuery();
        }

        using var store = LocalStore.Open(folder.Path);

        var session = store.Sessions.FindSession("s1")!;
        // The old column held the next number expected, the new value is the last one used, so 7
        // becomes 6. The old row has no stored request, hence null, and its creation time 1234
        // becomes the time of last use.
        Assert.Equal(6, session.LastSeq);
        Assert.Null(session.LastRequest);
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(1234), session.UsedAt);
    }

    /// <summary>
    /// Both ends of the range are allowed values: 100 - 100 leaves 0 and is applied, while 100 -
    /// 101 is refused; the largest long may be reached but not passed. A change of zero counts as
    /// applied.
    /// </summary>
    [Theory]
    [InlineData(100L, -100L, true, 0L)]
    [InlineData(100L, -101L, false, 100L)]
    [InlineData(long.MaxValue - 1, 1L, true, long.MaxValue)]
    [InlineData(long.MaxValue, 1L, false, long.MaxValue)]
    [InlineData(0L, 0L, true, 0L)]
    public void A_change_may_leave_exactly_zero_or_the_largest_balance_and_nothing_past_them(long held, long delta, bool applied, long after)
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        var userId = store.Accounts.GetOrCreateAccount("dev:edge", out _).UserId;
        store.Goods.SetGoods(userId, GoodsKind.Coin, held);

        Assert.Equal(applied, store.Goods.TryChangeGoods(userId, GoodsKind.Coin, delta, out var amount));
        Assert.Equal(after, amount);
        Assert.Equal(after, store.Goods.GetGoods(userId, GoodsKind.Coin));

        // The first change may have moved the balance, so it is put back before the same delta
        // goes through TryTrade. Both ways must agree at the limits, and a trade reports an
        // overflow as NotEnough too.
        store.Goods.SetGoods(userId, GoodsKind.Coin, held);
        Assert.Equal(applied ? TradeOutcome.Applied : TradeOutcome.NotEnough, store.Trades.TryTrade(userId, [new(GoodsKind.Coin, delta)]));
        Assert.Equal(after, store.Goods.GetGoods(userId, GoodsKind.Coin));
    }

    [Fact]
    public void A_trade_whose_second_change_fails_applies_none()
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        var userId = store.Accounts.GetOrCreateAccount("dev:trader", out _).UserId;
        store.Goods.SetGoods(userId, GoodsKind.Coin, 50);
        store.Goods.SetGoods(userId, GoodsKind.Chip, long.MaxValue);

        // Taking 50 from 50 coins is allowed by itself, but adding a chip to the largest balance
        // overflows, so the coins must be given back as well.
        Assert.Equal(TradeOutcome.NotEnough, store.Trades.TryTrade(userId, [new(GoodsKind.Coin, -50), new(GoodsKind.Chip, 1)]));
        // Changes to the same goods add up in order: 50 + 30 - 81 = -1. Checking -81 against
        // neither the start nor a partial sum may let it through.
        Assert.Equal(TradeOutcome.NotEnough, store.Trades.TryTrade(userId, [new(GoodsKind.Coin, 30), new(GoodsKind.Coin, -81)]));

        Assert.Equal(50, store.Goods.GetGoods(userId, GoodsKind.Coin));
        Assert.Equal(long.MaxValue, store.Goods.GetGoods(userId, GoodsKind.Chip));
    }

    [Fact]
    public void A_negative_amount_level_or_experience_is_refused_and_changes_nothing()
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        var userId = store.Accounts.GetOrCreateAccount("dev:negative", out _).UserId;
        store.Goods.SetGoods(userId, GoodsKind.Coin, 10);
        store.Accounts.SetLevel(userId, 3, 40);

        // A negative value throws, unlike an unknown account, for which SetGoods returns false.
        // Callers must check the sign before they call.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Goods.SetGoods(userId, GoodsKind.Coin, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Accounts.SetLevel(userId, -1, 40));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Accounts.SetLevel(userId, 3, -1));

        Assert.Equal(10, store.Goods.GetGoods(userId, GoodsKind.Coin));
        var account = store.Accounts.FindAccount(userId)!;
        Assert.Equal((3, 40L), (account.Level, account.Experience));
    }

    [Theory]
    [InlineData("424242")]
    [InlineData("not a number")]
    [InlineData("")]
    public void Deleting_an_account_that_does_not_exist_says_so(string userId)
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        var kept = store.Accounts.GetOrCreateAccount("dev:kept", out _).UserId;

        Assert.False(store.Accounts.DeleteAccount(userId));
        // Deleting the real account answers true once, which also shows that the failed delete
        // before it left that account alone. The repeat then answers false like any unknown id.
        Assert.True(store.Accounts.DeleteAccount(kept));
        Assert.False(store.Accounts.DeleteAccount(kept));
    }
}
