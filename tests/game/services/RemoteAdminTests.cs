/*
 * Runs WebRequest and the Merrowind client against an in-process LoopbackServer, whose Reply
 * decides what comes back and whose Last shows what was sent. The request header, the timeout and
 * the Merrowind configuration are static, so a test sets them before the call that depends on
 * them. Tests of the client go through Connect first, save where a missing address is the very
 * thing tested. Lookups report failure by throwing, while writes return a response with success
 * and reason.
 */
using System.Text.Json.Nodes;
using Grumbleton.Services.RemoteAdmin;

namespace Grumbleton.Tests;

public sealed class RemoteAdminTests : IDisposable
{
    /// <summary>
    /// Letters and digits without punctuation, because a header value with a hyphen is not sent, as
    /// the first test shows.
    /// </summary>
    private const string Token = "Secret42";

    private readonly TestGame _game = TestGame.Empty();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The value with a hyphen is dropped and the server sees no header, yet the request itself
    /// still succeeds with its body.
    /// </summary>
    [Theory]
    [InlineData("abc 123", "abc 123")]
    [InlineData("abc-123", null)]
    public async Task A_request_carries_its_body_and_only_a_plain_header(string header, string? expected)
    {
        WebRequest.requestHeader = ("api-authorization", header);
        // The body holds characters outside ASCII, so a narrower encoding on the way would change
        // what Last holds.
        Assert.False((await WebRequest.PostAsync(_server.Url, "\"é城\"")).HadErrors());
        Assert.Equal(("POST /", expected, "\"é城\""), _server.Last);
    }

    [Fact]
    public async Task A_time_out_and_a_refused_connection_are_error_texts()
    {
        (_server.Reply, WebRequest.timeout) = (null, TimeSpan.FromMilliseconds(100));
        // A null Reply leaves the request unanswered, so the 100 ms limit ends it. The failure
        // arrives as text in Error; an exception would escape the await and fail the test.
        Assert.Contains("timed out", (await WebRequest.GetAsync(_server.Url)).Error);
        Assert.True((await WebRequest.GetAsync("http://127.0.0.1:1/")).HadErrors());
    }

    [Fact]
    public void A_failure_is_logged_and_called_back_inside_a_frame()
    {
        _server.Reply = (404, "gone");
        WebExchange? failed = null;
        WebRequest.Put(_server.Url, "{}", _ => Assert.Fail("Not a success"), request => failed = request);
        // The callback runs inside a step, so the loop keeps stepping until it has set failed. The
        // sleep gives the real connection time to answer, and 3000 rounds bound the wait if no
        // callback comes.
        for (int frame = 0; frame < 3000 && failed == null; frame++, Thread.Sleep(5))
            _game.Step();
        Assert.Equal((404, "gone"), (failed!.Status, failed.Text));
        // The table of pending requests must be empty again once the callback has run, or finished
        // requests would pile up.
        Assert.Empty(WebRequest.idToResult);
        Assert.Contains("404\nFailed with message", Assert.Single(_game.Errors));
        _game.Errors.Clear();
    }

    [Fact]
    public async Task The_client_needs_an_address_signs_its_requests_and_escapes_its_routes()
    {
        // Must come before Connect, since it relies on no address being configured.
        await Assert.ThrowsAsync<InvalidOperationException>(Merrowind.GetAppAsync);
        Connect(200, "\"a/b\"");
        var version = await Merrowind.GetWIPAppAsync();
        Assert.True(await version.PutClassAsync("My?Class", "{}"));
        // The id from the reply, a/b, and the class name My?Class are escaped to a%2Fb and
        // My%3FClass, so each stays one segment of the path.
        Assert.Equal(("PUT /v2/api/app/a%2Fb/version/wip/classes/My%3FClass", Token, "{}"), _server.Last);
        // The token was sent, yet the shared header is still empty: signing does not go through
        // the static field, where other requests would pick it up.
        Assert.Null(WebRequest.requestHeader.Value);
    }

    [Fact]
    public async Task A_refused_lookup_fails_and_the_token_reaches_neither_log_nor_clipboard_nor_store()
    {
        string copied = "";
        List<string> log = [];
        Log.Written += (_, line) => log.Add(line);
        Host.Current = Host.Current with { SetClipboard = text => copied = text };
        Connect(403, $"Who is {Token}?");
        Merrowind.SetParams(new() { appId = "a" });
        await Assert.ThrowsAsync<HttpRequestException>(Merrowind.GetAppAsync);
        await Assert.ThrowsAsync<HttpRequestException>(
            new App { id = "a" }
                .GetVersion("1")
                .GetConfigAsync
        );
        // The server echoes the token in its reply, and the copy must show it masked.
        Assert.Equal("Who is ***?", copied);
        Assert.False((await new App { id = "a" }.PostSandboxAsync("{}")).success);
        // Writes the store out now, so that the file read below holds whatever has been stored so
        // far.
        Store.Flush();

        Assert.EndsWith("\nContent: Who is ***?", copied);
        // One warning for each refused call: the app, the config and the sandbox write.
        Assert.Equal(3, _game.Warnings.Count(line => line.Contains("Who is ***?")));
        Assert.DoesNotContain(log, line => line.Contains(Token));
        Assert.DoesNotContain(Token, File.ReadAllText(Path.Combine(_game.DataFolder, "store.json")));
    }

    [Fact]
    public async Task A_server_that_never_answers_fails_a_lookup_and_a_write()
    {
        // Connect also sets Reply, so the null that silences the server has to be assigned after
        // it.
        Connect(200, "");
        (_server.Reply, WebRequest.timeout) = (null, TimeSpan.FromMilliseconds(100));
        await Assert.ThrowsAsync<HttpRequestException>(Merrowind.GetAppAsync);
        var response = await new App { id = "a" }.PostSandboxAsync("{}");
        Assert.Equal((false, "The request timed out"), (response.success, response.reason));
    }

    /// <summary>
    /// A reason in a JSON reply is passed on as it is; a reply that is not JSON, such as the 502
    /// page, falls back to the status line.
    /// </summary>
    [Theory]
    [InlineData(200, "", true, null)]
    [InlineData(400, "{\"reason\":\"taken\"}", false, "taken")]
    [InlineData(502, "<html>", false, "HTTP 502 Bad Gateway")]
    public async Task A_sandbox_write_succeeds_only_when_its_request_did(
        int status,
        string reply,
        bool success,
        string? reason
    )
    {
        Connect(status, reply);
        var response = await new Sandbox(new App { id = "a" }) { id = "s" }.PutAsync();
        Assert.Equal((success, reason), (response.success, response.reason));
        // Parsing and writing the body again removes differences in white space before the
        // comparison.
        Assert.Equal("""{"id":"s","classes":[]}""", JsonNode.Parse(_server.Last.Body)!.ToJsonString());
    }

    [Fact]
    public void An_exported_class_leaves_out_what_the_service_cannot_hold()
    {
        var json = JsonNode.Parse(new ClassInfo(typeof(TestClass)).ToJson(typeof(TestClass)))!;
        var values = json["instances"]![0]!["values"]!.AsObject();
        // The enum travels by its name, Val2, and not as a number. The count of nine catches a
        // field that is wrongly exported or lost.
        Assert.Equal(
            ("Test Class", "Val2", 9),
            ((string)json["displayName"]!, (string)values["myEnum"]!, values.Count)
        );
        // Values and attributes must name the same fields in the same order.
        Assert.Equal(
            values.Select(value => value.Key),
            json["attributes"]!.AsArray().Select(field => (string)field!["technicalName"]!)
        );
    }

    /// <summary>
    /// Sets the reply and points the client at the loopback server with the token. A test that
    /// needs another Reply assigns it afterwards.
    /// </summary>
    private void Connect(int status, string reply)
    {
        _server.Reply = (status, reply);
        Merrowind.Configure(Server.tech, new(_server.Url), Token);
    }
}
