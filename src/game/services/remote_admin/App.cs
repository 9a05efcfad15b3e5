/*
 * Builds the addresses of an application, its sandboxes and its versions, and sends the requests
 * for them through Merrowind. An App needs its id first, as Merrowind.GetAppAsync gives it;
 * GetVersion then makes a Version, without a request, whose addresses build on that App. Reads
 * throw when the request fails, while writes report the failure in their result.
 */
using System.Text.Json;

namespace Grumbleton.Services.RemoteAdmin;

/// <summary>The service's entry for this application.</summary>
public sealed class App
{
    public string id = "";

    public static string BaseURL => $"{Merrowind.BaseURL}/app";
    internal string URL => $"{BaseURL}/{Merrowind.Escape(id)}";
    internal string VersionURL => $"{URL}/version";
    internal string SandboxesURL => $"{URL}/sandboxes";

    public Version GetVersion(string name) => new(this) { name = name };

    public async Task<string> GetSandboxesAsync() => await Merrowind.GetTextAsync(SandboxesURL);

    public async Task<SandboxResponse> PostSandboxAsync(string json) =>
        SandboxResponse.Read(await Merrowind.PostAsync(SandboxesURL, json), json);
}

/// <summary>One version of the application, with the record types that it exposes.</summary>
public sealed class Version(App app)
{
    public string name = "";

    internal string URL => $"{app.VersionURL}/{Merrowind.Escape(name)}";
    internal string ClassesURL => $"{URL}/classes";

    /// <summary>
    /// A body of JSON null gives an empty array. Merrowind.Json is needed because ClassInfo keeps
    /// its data in public fields, which the serializer skips by default.
    /// </summary>
    public async Task<ClassInfo[]> GetClassesAsync() =>
        JsonSerializer.Deserialize<ClassInfo[]>(await Merrowind.GetTextAsync(ClassesURL), Merrowind.Json) ?? [];

    public async Task<bool> PostClassesAsync(string json) => !(await Merrowind.PostAsync(ClassesURL, json)).HadErrors();

    public async Task<bool> PutClassAsync(string fullName, string json) =>
        !(await Merrowind.PutAsync($"{ClassesURL}/{Merrowind.Escape(fullName)}", json)).HadErrors();

    public async Task<string> GetConfigAsync() =>
        await Merrowind.GetTextAsync($"{app.VersionURL}/configuration/{Merrowind.Escape(name)}");
}
