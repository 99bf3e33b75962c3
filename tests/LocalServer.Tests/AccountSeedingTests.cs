/*
 * Checks that an account receives its starting goods and settings completely and only once. The
 * first test works on the store alone and breaks a seed part way; the others go through a running
 * server and leave accounts unseeded or half seeded before a client signs in. What decides whether
 * a sign-in seeds is the account's seeded state, read through IsSeeded, and not the amounts it
 * holds.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class AccountSeedingTests
{
    [Fact]
    public void A_seed_that_fails_half_way_leaves_no_account_and_no_goods()
    {
        using var folder = new TempFolder();
        using var store = LocalStore.Open(folder.Path);
        // The account and coin rows are written before the voucher amount fails, as a kill would cut the seed.
        var broken = new AccountSeed(
            [new(GoodsKind.Coin, NewPlayer.Coins), new(GoodsKind.Voucher, -1)], new Dictionary<string, string>(), new Dictionary<string, string>());

        // The negative voucher amount throws out of SignInAccount, which has to undo the account
        // and coin rows it wrote before.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Accounts.SignInAccount("dev:killed", _ => broken, out _));

        Assert.Null(store.Accounts.FindAccountByIdentity("dev:killed"));
        // The same identity must now count as new: created is true only if nothing of the failed
        // attempt was kept.
        var seeded = store.Accounts.SignInAccount("dev:killed", account => Seed(account), out var created);
        Assert.True(created);
        Assert.Equal(NewPlayer.Coins, store.Goods.GetGoods(seeded.UserId, GoodsKind.Coin));
    }

    [Fact]
    public async Task An_account_left_half_seeded_is_completed_at_its_next_sign_in_without_doubling_what_it_has()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        // GetOrCreateAccount makes the account without seeding it. With only the coins set, this
        // is the state of a seed cut off after its first goods.
        var userId = server.Store.Accounts.GetOrCreateAccount("dev:half", out _).UserId;
        server.Store.Goods.SetGoods(userId, GoodsKind.Coin, 500);
        using var client = new RoadClient(server.Addresses.WebBase);

        var init = await client.EnterAsync("dev:half");

        // The 500 coins are neither replaced by the starting amount nor added to it, while the
        // missing vouchers, nickname and avatar are filled in.
        JsonExpect.Holds(init, "C_PlayerData.COIN=\"GAME:500\"", "C_PlayerData.VOUCHER=\"FREE:10,PAID:0,MAX:100000\"",
            "C_SettingData.NICKNAME=\"Player" + userId + "\"", "C_SettingData.AVATAR=\"AVT00\"");
        Assert.True(server.Store.Accounts.IsSeeded(userId));

        // Once the account is seeded, goods spent down to zero must stay at zero; a seed that went
        // by empty amounts would hand out the 10 vouchers again.
        server.Store.Goods.SetGoods(userId, GoodsKind.Voucher, 0);
        using var again = new RoadClient(server.Addresses.WebBase);
        JsonExpect.Holds(await again.EnterAsync("dev:half"), "C_PlayerData.VOUCHER=\"FREE:0,PAID:0,MAX:100000\"");
    }

    [Fact]
    public async Task A_product_account_starts_with_the_goods_of_a_new_player()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        // The join needs a verification token issued for the same purpose, and the password's
        // cipher below is made with that token, so the two must match.
        var verified = server.Server.Verifications.IssueToken(Cardlume.LocalServer.Web.Handlers.VerificationBook.DesktopPerson, "JOIN_CARDLUME_ACCOUNT", server.Clock.GetUtcNow())!;
        var (_, joined) = await client.BeforeSessionAsync("ToS_JOIN_CARDLUME_ACCOUNT",
            $"{{\"verificationToken\":\"{verified}\",\"accountId\":\"lumen42\",\"encPasswd\":\"{PasswordText.Cipher("secret9", verified)}\"," +
            $"\"chkPasswd\":\"{PasswordText.Plain("secret9lumen42")}\"}}");
        JsonExpect.Holds(joined, "result=\"OK\"");
        var userId = server.Store.Accounts.FindAccountByIdentity("cardlume:lumen42")!.UserId;
        // Seeding is already done by the join itself, before the first sign-in.
        Assert.True(server.Store.Accounts.IsSeeded(userId));

        // The login password is the password followed by the account id, the same text that
        // chkPasswd was made from.
        Assert.Equal("ToC_AUTH", (await client.SignInAsync(PasswordText.Login("secret9lumen42"), idpCode: string.Empty, providerId: "lumen42")).ClassName);
        var (_, init) = await client.SessionAsync("ToS_INIT");

        JsonExpect.Holds(init, "C_PlayerData.COIN=\"GAME:1000000\"", "C_SettingData.NICKNAME=\"Player" + userId + "\"");
    }

    [Fact]
    public async Task A_product_account_an_older_server_left_unseeded_is_seeded_at_sign_in()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        // Written straight into the store, so the join and its seeding never run and the sign-in
        // has to do it.
        Assert.True(server.Store.ProductAccounts.TryCreateProductAccount("lumen42", "desktop:Verify:person-1", PasswordText.Login("secret9lumen42")));
        using var client = new RoadClient(server.Addresses.WebBase);

        Assert.Equal("ToC_AUTH", (await client.SignInAsync(PasswordText.Login("secret9lumen42"), idpCode: string.Empty, providerId: "lumen42")).ClassName);
        var (_, init) = await client.SessionAsync("ToS_INIT");

        JsonExpect.Holds(init, "C_PlayerData.COIN=\"GAME:1000000\"");
    }

    /// <summary>
    /// The nickname is built from the user id, which is why the store takes a function of the
    /// account and not a finished seed.
    /// </summary>
    private static AccountSeed Seed(Account account) =>
        new(NewPlayer.Goods, new Dictionary<string, string> { ["NICKNAME"] = NewPlayer.Nickname(account.UserId) }, new Dictionary<string, string>());
}
