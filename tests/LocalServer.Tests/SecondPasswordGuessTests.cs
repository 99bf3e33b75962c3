/*
 * Guesses second passwords against a running server and checks when SignInThrottle begins to
 * refuse them and when it stops. Each test has its own server, so the failure counts start at
 * zero. Guarded prepares an account and returns its id, Login builds the guess from password and
 * id, and Code reads the refusal. The lock runs on the server's clock, which a test advances by
 * hand, so a window never ends by itself during a run.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// Guesses of the second password, at sign-in and as the current one of a removal: five wrong ones per player (twenty
/// per address) within the window lock the player out of further guesses, the right one included, with the lock's end
/// in the refusal; sent at once they lock the same; the window's end, or a right guess before the limit, frees them.
/// </summary>
public sealed class SecondPasswordGuessTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(developerMode: true);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>An account guarded by the second password "1111" followed by <paramref name="name"/>; its id.</summary>
    private async Task<string> Guarded(RoadClient client, string name)
    {
        // Signing in without the second password is answered by a popup that asks for it and
        // carries the user id. The id is needed for every later guess; a reply without that popup
        // throws here.
        var (_, asked) = await client.SignInAsync("dev:password-1111" + name);
        return (string)asked["errorPopup"]!["options"]!["USERID"]!;
    }

    /// <summary>
    /// The player's id is appended to the password before it is encoded, so a guess only fits the
    /// account whose id it was built with.
    /// </summary>
    private static string Login(string password, string userId) => PasswordText.Login(password + userId);

    private static string? Code(JsonObject reply) => RawWebClient.ErrorCode(reply);

    [Fact]
    public async Task Wrong_sign_in_guesses_lock_the_player_until_the_window_ends_and_the_refusal_says_until_when()
    {
        using var client = new RoadClient(_server.Addresses.WebBase);
        var userId = await Guarded(client, "a");
        var codes = new List<string?>();
        // Runs one guess past the limit: the guess that reaches the limit is still called wrong,
        // and only the next one is told of the lock.
        for (var i = 0; i < SignInThrottle.MaxFailuresPerId + 1; i++)
        {
            codes.Add(Code((await client.AuthAsync("dev:password-1111a", Login("0000", userId))).Json));
        }

        // The right password is tried during the lock and must be refused like a wrong one. The
        // same guess passes once the whole window has gone by.
        var (lockedName, locked) = await client.AuthAsync("dev:password-1111a", Login("1111a", userId));
        _server.Clock.Advance(SignInThrottle.Window);
        var (after, _) = await client.AuthAsync("dev:password-1111a", Login("1111a", userId));

        Assert.Equal([.. Enumerable.Repeat("SECOND_PASSWORD_WRONG", SignInThrottle.MaxFailuresPerId), "SECOND_PASSWORD_LOCKED"], codes);
        Assert.Equal(("ToC_ERROR", "SECOND_PASSWORD_LOCKED"), (lockedName, Code(locked)));
        // The clock stood still during the guesses, so the window counts from ClockStart. The
        // refusal text gives its end in UTC, to the minute.
        var end = TestServer.ClockStart + SignInThrottle.Window;
        Assert.Contains(end.UtcDateTime.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), (string?)locked["errorPopup"]!["text"], StringComparison.Ordinal);
        Assert.Equal("ToC_AUTH", after);
    }

    [Fact]
    public async Task A_right_guess_before_the_limit_clears_the_players_wrong_ones()
    {
        using var client = new RoadClient(_server.Addresses.WebBase);
        var userId = await Guarded(client, "b");
        // Stops one short of the limit, lets a right guess in and then repeats the same number.
        // With a limit of 5 that makes 8 wrong guesses, so without the clearing in between the
        // second round would run into the lock.
        for (var i = 0; i < SignInThrottle.MaxFailuresPerId - 1; i++)
        {
            await client.AuthAsync("dev:password-1111b", Login("0000", userId));
        }

        Assert.Equal("ToC_AUTH", (await client.AuthAsync("dev:password-1111b", Login("1111b", userId))).ClassName);
        var again = new List<string?>();
        for (var i = 0; i < SignInThrottle.MaxFailuresPerId - 1; i++)
        {
            again.Add(Code((await client.AuthAsync("dev:password-1111b", Login("0000", userId))).Json));
        }

        Assert.All(again, code => Assert.Equal("SECOND_PASSWORD_WRONG", code));
        Assert.Equal("ToC_AUTH", (await client.AuthAsync("dev:password-1111b", Login("1111b", userId))).ClassName);
    }

    [Fact]
    public async Task Wrong_guesses_sent_at_once_are_checked_no_more_often_than_the_limit()
    {
        using var client = new RoadClient(_server.Addresses.WebBase);
        var userId = await Guarded(client, "c");

        // Task.Run puts the 30 guesses on pool threads so that they overlap. Checking the limit
        // and counting the guess must act as one step: if the count were raised only after the
        // password check, more guesses than the limit could pass while it was still low.
        var replies = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => Task.Run(() => client.AuthAsync("dev:password-1111c", Login("0000", userId)))));

        Assert.Equal(SignInThrottle.MaxFailuresPerId, replies.Count(reply => Code(reply.Json) == "SECOND_PASSWORD_WRONG"));
        Assert.All(replies.Where(reply => Code(reply.Json) != "SECOND_PASSWORD_WRONG"), reply => Assert.Equal("SECOND_PASSWORD_LOCKED", Code(reply.Json)));
        Assert.Equal("SECOND_PASSWORD_LOCKED", Code((await client.AuthAsync("dev:password-1111c", Login("1111c", userId))).Json));
    }

    [Fact]
    public async Task Wrong_guesses_from_one_address_over_many_players_lock_that_address()
    {
        var wrong = 0;
        string? last = null;
        // Each player stops one short of the personal limit, so only the address limit can lock.
        // With 4 guesses each, five players use up the 20, and the sixth player's first guess is
        // refused. The bound of 10 players ends the loop if no lock ever comes.
        for (var player = 0; last != "SECOND_PASSWORD_LOCKED" && player < 10; player++)
        {
            using var client = new RoadClient(_server.Addresses.WebBase);
            var name = "spread" + player;
            var userId = await Guarded(client, name);
            for (var i = 0; i < SignInThrottle.MaxFailuresPerId - 1 && last != "SECOND_PASSWORD_LOCKED"; i++)
            {
                last = Code((await client.AuthAsync("dev:password-1111" + name, Login("0000", userId))).Json);
                // Only guesses that were really checked are counted, so the refusal that ends the
                // loops is left out of the total.
                wrong += last == "SECOND_PASSWORD_WRONG" ? 1 : 0;
            }
        }

        Assert.Equal((SignInThrottle.MaxFailuresPerAddress, "SECOND_PASSWORD_LOCKED"), (wrong, last));
    }

    [Fact]
    public async Task Wrong_current_passwords_of_a_removal_lock_it_also_when_sent_at_once_from_several_sessions()
    {
        var sessions = new List<RoadClient>();
        string userId = "";
        // An account keeps five sessions: one wrong guess first, then one from each at once.
        for (var i = 0; i < 5; i++)
        {
            var client = new RoadClient(_server.Addresses.WebBase);
            sessions.Add(client);
            userId = await Guarded(client, "d");
            // Every session signs in with the right password, so no wrong guess is on the count
            // when the removals begin.
            Assert.Equal("ToC_AUTH", (await client.SignInAsync("dev:password-1111d", Login("1111d", userId))).ClassName);
            Assert.Equal("ToC_INIT", (await client.SessionAsync("ToS_INIT")).ClassName);
        }

        try
        {
            // The removal takes the current password in the PasswordText.Plain form, not the Login
            // form used at sign-in, again with the user id appended.
            string Remove(string current) => $"\"action\":\"REMOVE\",\"curPasswd\":\"{PasswordText.Plain(current + userId)}\"";
            // This guess uses up one of the five allowed, so the five sent at once next leave room
            // for four: four are called wrong and one finds the lock.
            var first = await sessions[0].SessionAsync("ToS_SECOND_PASSWORD", Remove("0000"));
            var replies = await Task.WhenAll(sessions.Select(client => Task.Run(() => client.SessionAsync("ToS_SECOND_PASSWORD", Remove("0000")))));
            // Sent only after all the wrong ones have been answered, so it surely meets the lock.
            var right = await sessions[0].SessionAsync("ToS_SECOND_PASSWORD", Remove("1111d"));

            Assert.Equal("SECOND_PASSWORD_WRONG", Code(first.Json));
            Assert.Equal(SignInThrottle.MaxFailuresPerId - 1, replies.Count(reply => Code(reply.Json) == "SECOND_PASSWORD_WRONG"));
            Assert.All(replies.Where(reply => Code(reply.Json) != "SECOND_PASSWORD_WRONG"), reply => Assert.Equal("SECOND_PASSWORD_LOCKED", Code(reply.Json)));
            Assert.Equal("SECOND_PASSWORD_LOCKED", Code(right.Json));
            // The refused removal with the right password must not have taken effect, so the store
            // still holds the second password.
            Assert.True(_server.Store.SecondPasswords.HasSecondPassword(userId));
        }
        finally
        {
            sessions.ForEach(client => client.Dispose());
        }
    }
}
