/*
 * Sends the administration requests and holds what they share: the address and token of each
 * server, and the tool's stored parameters. Configure must come first, because Endpoint throws
 * until serverBranch has an entry. GetAsync, PostAsync and PutAsync all go through SendAsync,
 * which adds the token header, then HandleResponse, which copies the body to the clipboard, logs
 * an error and runs one callback. They return the exchange for the caller to check with HadErrors;
 * GetTextAsync throws instead. State is static, so it is shared by every App, Version and Sandbox.
 */
using System.Text.Json;

namespace Grumbleton.Services.RemoteAdmin;

/// <summary>
/// Stored in MerrowindConfig as a number, since Json has no enum converter: staging is 1.
/// Reordering the members would change what stored parameters mean.
/// </summary>
public enum Server
{
    tech,
    staging,
    dev,
}

public sealed class MerrowindConfig
{
    public Server environment = Server.staging;
    public string appId = "";
    public string sandboxId = "";
}

/// <summary>A tool's way into the administration of the remote-settings service. The game itself never calls it.</summary>
public static class Merrowind
{
    /// <summary>
    /// Selects the entry that Endpoint reads, so entries configured for other servers do not affect
    /// requests.
    /// </summary>
    public const Server serverBranch = Server.tech;

    private const string ParamsKey = "MerrowindParams";

    [ProcessWide]
    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static readonly Dictionary<Server, (Uri Address, string Token)> _servers = [];
    /// <summary>
    /// Null until Params is first read or SetParams is called; after that the store is not read
    /// again.
    /// </summary>
    private static MerrowindConfig? _params;

    public static MerrowindConfig Params
    {
        // Missing or empty text, or a stored JSON null, leads to fresh defaults, which are also
        // written to the store. Malformed text throws a JsonException. Changing the returned
        // object alters the cached one, but the store only follows when SetParams is called.
        get
        {
            if (_params == null && Store.GetString(ParamsKey) is { Length: > 0 } stored)
                _params = JsonSerializer.Deserialize<MerrowindConfig>(stored, Json);
            if (_params == null)
                SetParams(new());
            return _params!;
        }
    }

    /// <summary>
    /// Keeps just the scheme and authority of the configured address, so a path given to Configure
    /// is dropped.
    /// </summary>
    internal static string BaseURL => $"{Endpoint.Address.GetLeftPart(UriPartial.Authority)}/v2/api";
    private static (string, string) Header => ("api-authorization", Endpoint.Token);
    private static (Uri Address, string Token) Endpoint =>
        _servers.TryGetValue(serverBranch, out var server)
            ? server
            : throw new InvalidOperationException($"No address and token have been given for \"{serverBranch}\".");

    /// <summary>The token stays in memory, and travels only over HTTPS or within this machine.</summary>
    public static void Configure(Server server, Uri address, string token)
    {
        if (address.Scheme != Uri.UriSchemeHttps && !address.IsLoopback)
            throw new ArgumentException("The service must be reached over HTTPS.", nameof(address));
        ArgumentException.ThrowIfNullOrWhiteSpace(token);
        _servers[server] = (address, token);
    }

    public static void SetParams(MerrowindConfig config) =>
        Store.SetString(ParamsKey, JsonSerializer.Serialize(_params = config, Json));

    /// <summary>
    /// The service answers with the id as a JSON string, so the quotation marks are stripped before
    /// it becomes part of an address.
    /// </summary>
    public static async Task<App> GetAppAsync() =>
        new() { id = (await GetTextAsync($"{App.BaseURL}/{Escape(Host.Current.Identifier)}")).Replace("\"", "") };

    public static async Task<Version> GetWIPAppAsync() => (await GetAppAsync()).GetVersion("wip");

    /// <summary>Looks the application up anew, whichever is given.</summary>
    public static Task<Version> GetWIPAppAsync(App app) => GetWIPAppAsync();

    public static async Task<WebExchange> GetClassesAsync() => await GetAsync($"{BaseURL}/api/classes/");

    public static async Task<WebExchange> PostClassesAsync(string json) =>
        await PostAsync($"{BaseURL}/api/classes/", json);

    public static Task<WebExchange> GetAsync(string url, Action? onSuccess = null, Action? onError = null) =>
        SendAsync(() => WebRequest.GetAsync(url), onSuccess, onError);

    public static Task<WebExchange> PostAsync(
        string url,
        string json,
        Action? onSuccess = null,
        Action? onError = null
    ) => SendAsync(() => WebRequest.PostAsync(url, json), onSuccess, onError);

    public static Task<WebExchange> PutAsync(
        string url,
        string json,
        Action? onSuccess = null,
        Action? onError = null
    ) => SendAsync(() => WebRequest.PutAsync(url, json), onSuccess, onError);

    /// <summary>Makes a value one step of a path.</summary>
    internal static string Escape(string value) =>
        value is "." or ".."
            ? throw new ArgumentException($"\"{value}\" cannot be part of an address.")
            : Uri.EscapeDataString(value);

    /// <summary>
    /// For callers that need the body alone: a failed request becomes an HttpRequestException, with
    /// the token masked in its message.
    /// </summary>
    internal static async Task<string> GetTextAsync(string url)
    {
        var request = await GetAsync(url);
        return request.HadErrors() ? throw new HttpRequestException(WithoutToken(request.Error)) : request.Text;
    }

    /// <summary>
    /// Masking reads Endpoint, so this too throws when serverBranch has not been configured.
    /// </summary>
    internal static void Copy(string text) => Host.Current.SetClipboard(WithoutToken(text));

    // A server may quote the request that it refuses.
    private static string WithoutToken(string text) => text.Replace(Endpoint.Token, "***");

    /// <summary>
    /// The request comes as a function so that it starts between setting the shared header and
    /// restoring it. A task made by the caller would already have set out without the token.
    /// </summary>
    private static async Task<WebExchange> SendAsync(Func<Task<WebExchange>> send, Action? onSuccess, Action? onError)
    {
        // The header is read as a request sets out; left in place, it would go to everyone else's hosts too.
        var before = WebRequest.requestHeader;
        WebRequest.requestHeader = Header;
        var sending = send();
        WebRequest.requestHeader = before;

        var request = await sending;
        HandleResponse(request, onSuccess, onError);
        return request;
    }

    /// <summary>
    /// Runs before the awaiting caller continues, so the callbacks come first and the caller may
    /// then replace the clipboard text.
    /// </summary>
    private static void HandleResponse(WebExchange request, Action? onSuccess, Action? onError)
    {
        Copy(request.Text);
        if (request.HadErrors())
            Log.Warning(
                WithoutToken(
                    $"Request with url: {request.Url} \nEnded with the following error:\n{request.Error}\nAnd with download: \n{request.Text}\n"
                )
            );
        (request.HadErrors() ? onError : onSuccess)?.Invoke();
    }
}
