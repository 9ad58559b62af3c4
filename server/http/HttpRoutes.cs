using Microsoft.AspNetCore.Http;

namespace Veltrane.Server;

/// <summary>Everything on the HTTP port: the login, the country, reachability probes and the downloads.</summary>
internal sealed class HttpRoutes(LoginEndpoint login, ContentPack content, Action<string> log)
{
    public const string Configs = "/configs/";
    public const string Bundles = "/bundles/";

    public async Task AnswerAsync(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        try
        {
            await (
                (http.Request.Method, path) switch
                {
                    ("HEAD", _) => Task.CompletedTask,
                    ("POST", LoginEndpoint.Path or LoginEndpoint.SecondPath) => LogInAsync(http),
                    ("GET", "/country") => SendJsonAsync(http.Response, new() { ["country_code"] = "us" }),
                    ("GET", Configs + "content.zip") => SendFileAsync(http.Response, content.ConfigsArchive),
                    ("GET", _) when path.StartsWith(Bundles, StringComparison.Ordinal) => SendFileAsync(
                        http.Response,
                        content.FindBundle(path[Bundles.Length..])
                    ),
                    _ => SendFileAsync(http.Response, null),
                }
            );
        }
        catch (Exception failure) when (!http.RequestAborted.IsCancellationRequested)
        {
            log($"An HTTP request failed: {failure.Message}");
            throw;
        }
    }

    private async Task LogInAsync(HttpContext http)
    {
        var form = http.Request.HasFormContentType ? await http.Request.ReadFormAsync() : FormCollection.Empty;
        await SendJsonAsync(http.Response, login.Answer(form, http.Request.Path == LoginEndpoint.SecondPath));
    }

    private static Task SendJsonAsync(HttpResponse response, JsonObject body)
    {
        response.ContentType = "application/json";
        return response.WriteAsync(body.ToJsonString());
    }

    private static async Task SendFileAsync(HttpResponse response, string? path)
    {
        if (!File.Exists(path))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        await using var file = File.OpenRead(path);
        response.ContentType = "application/octet-stream";
        response.ContentLength = file.Length;
        await file.CopyToAsync(response.Body);
    }
}
