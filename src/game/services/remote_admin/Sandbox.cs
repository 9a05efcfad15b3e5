/*
 * Writes a sandbox to the service and reads back the outcome. PutAsync serializes the public
 * fields, so the App and the URL stay out of the body, and hands the exchange and the sent text to
 * SandboxResponse.Read, which App.PostSandboxAsync uses too.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Grumbleton.Services.RemoteAdmin;

/// <summary>Values of the application's records that only testers receive.</summary>
public sealed class Sandbox(App app)
{
    [ProcessWide]
    private static readonly JsonSerializerOptions _indented = new(Merrowind.Json)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public string id = "";
    public string? name;
    public List<Instances> classes = [];

    internal string URL => $"{app.SandboxesURL}/{Merrowind.Escape(id)}";

    public async Task<SandboxResponse> PutAsync()
    {
        string json = JsonSerializer.Serialize(this, _indented);
        return SandboxResponse.Read(await Merrowind.PutAsync(URL, json), json);
    }
}

public sealed class Instances
{
    public string? classTechnicalName;
    public List<object> instances = [];
}

public class MerrowindResponse
{
    public bool success = true;
    public string? reason;
    public string? details;
}

public sealed class SandboxResponse : MerrowindResponse
{
    public string? id;

    /// <summary>Also leaves a report of the write on the clipboard.</summary>
    internal static SandboxResponse Read(WebExchange request, string sent)
    {
        // Replaces the bare body that Merrowind.HandleResponse has just put on the clipboard.
        Merrowind.Copy($"Url {request.Url}\nBody {sent}\nError: {request.Error}\nContent: {request.Text}");
        var response = new SandboxResponse();
        try
        {
            // With an empty body the defaults stand, so a request without errors counts as a
            // success. Malformed JSON is tolerated just for a failed request; otherwise the
            // JsonException reaches the caller.
            if (request.Text.Length > 0)
                response = JsonSerializer.Deserialize<SandboxResponse>(request.Text, Merrowind.Json) ?? response;
        }
        catch (JsonException) when (request.HadErrors())
        {
            // An error page need not be JSON.
        }
        // A failed request overrides any success in the body, but a reason given by the service is
        // kept over the general error.
        if (request.HadErrors())
            (response.success, response.reason) = (false, response.reason ?? request.Error);
        return response;
    }
}
