/*
 * Answers HTTP requests on a free loopback port, one at a time, so that tests can use real
 * networking. The constructor starts Serve in the background, which stores each request in Last
 * before it replies, so a client that has its answer can rely on Last.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Grumbleton.Tests;

/// <summary>A real HTTP server that gives one set reply, and remembers the last request.</summary>
internal sealed class LoopbackServer : System.IDisposable
{
    private readonly HttpListener _listener = new();

    public LoopbackServer()
    {
        // Port 0 lets the system pick a free port. The probe is closed before the listener starts,
        // because the two cannot hold the port together.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://{probe.LocalEndpoint}/";
        }
        _listener.Prefixes.Add(Url);
        _listener.Start();
        Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>None leaves requests unanswered.</summary>
    public (int Status, string Text)? Reply { get; set; } = (200, "");
    public (string Line, string? Token, string Body) Last { get; private set; }

    /// <summary>
    /// Closing also ends Serve, whose pending wait for a request then throws.
    /// </summary>
    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            var request = context.Request;
            Last = (
                $"{request.HttpMethod} {request.RawUrl}",
                request.Headers["api-authorization"],
                await new StreamReader(request.InputStream).ReadToEndAsync()
            );
            if (Reply is not var (status, text))
                continue;
            context.Response.StatusCode = status;
            context.Response.Close(Encoding.UTF8.GetBytes(text), willBlock: false);
        }
    }
}
