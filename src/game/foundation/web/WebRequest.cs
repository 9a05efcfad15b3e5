using System.Text;

namespace Grumbleton.Foundation;

/// <summary>A request that has finished, well or badly.</summary>
/// <param name="Status">0 when no reply came.</param>
/// <param name="Error">Empty when the exchange succeeded.</param>
public sealed record WebExchange(string Url, int Status, string Text, string Error);

/// <summary>Sends JSON over HTTP. A failed exchange is an error text, never an exception.</summary>
public static class WebRequest
{
    /// <summary>Added to every request, provided that its value holds only letters, numerals and blanks.</summary>
    public static (string Name, string? Value) requestHeader;
    public static TimeSpan timeout = TimeSpan.FromSeconds(30);

    /// <summary>The handlers of the requests that are under way, by their task's id.</summary>
    public static Dictionary<int, IWebRequestHandler> idToResult { get; } = [];

    // A redirect would carry the header to a host that the caller never named.
    [ProcessWide]
    private static readonly HttpClient _client = new(
        new SocketsHttpHandler { AllowAutoRedirect = false, RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8 }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static void Get(string url, Action<WebExchange>? onSuccess, Action<WebExchange>? onError) =>
        Report(GetAsync(url), new WebRequestHandler(onSuccess, onError));

    public static void Put(string url, string json, Action<WebExchange>? onSuccess, Action<WebExchange>? onError) =>
        Report(PutAsync(url, json), new WebRequestHandler(onSuccess, onError));

    public static void Post(string url, string json, Action<WebExchange>? onSuccess, Action<WebExchange>? onError) =>
        Report(PostAsync(url, json), new WebRequestHandler(onSuccess, onError));

    public static Task<WebExchange> GetAsync(string url) => SendAsync(HttpMethod.Get, url, null);

    public static Task<WebExchange> PutAsync(string url, string json) => SendAsync(HttpMethod.Put, url, json);

    public static Task<WebExchange> PostAsync(string url, string json) => SendAsync(HttpMethod.Post, url, json);

    public static bool HadErrors(this WebExchange request) => request.Error.Length > 0;

    /// <summary>For a task that has completed.</summary>
    public static bool HadErrors(this Task<WebExchange> request) => request.Result.HadErrors();

    private static async Task<WebExchange> SendAsync(HttpMethod method, string url, string? json)
    {
        using var request = new HttpRequestMessage(method, url);
        if (json != null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json))
            {
                Headers = { ContentType = new("application/json") },
            };
        if (
            requestHeader.Value is { Length: > 0 } value
            && value.All(c => c == ' ' || char.IsLetter(c) || char.IsNumber(c))
        )
            request.Headers.TryAddWithoutValidation(requestHeader.Name, value);

        using var patience = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _client.SendAsync(request, patience.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            int status = (int)response.StatusCode;
            string error = response.IsSuccessStatusCode
                ? ""
                : FormattableString.Invariant($"HTTP {status} {response.ReasonPhrase}");
            return new(url, status, Encoding.UTF8.GetString(body), error);
        }
        catch (HttpRequestException failure)
        {
            return new(url, 0, "", failure.Message);
        }
        catch (OperationCanceledException)
        {
            return new(url, 0, "", "The request timed out");
        }
    }

    private static void Report(Task<WebExchange> sending, IWebRequestHandler handler)
    {
        var mainThread = MainThread.Context;
        idToResult[sending.Id] = handler;
        sending.ContinueWith(_ => mainThread.Post(_ => Deliver(sending), null), TaskScheduler.Default);
    }

    private static void Deliver(Task<WebExchange> sent)
    {
        if (!idToResult.Remove(sent.Id, out var handler))
            return;
        var request = sent.Result;
        if (request.HadErrors())
            handler.OnError(request);
        else
            handler.OnSuccess(request);
    }
}
