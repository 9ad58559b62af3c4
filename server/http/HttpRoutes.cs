using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Veltrane.Server;

/// <summary>Everything on the HTTP port: the login, the country, reachability probes and the downloads.</summary>
internal sealed class HttpRoutes(LoginEndpoint login, ContentPack content, Action<string> log)
{
    public const string Configs = "/configs/";
    public const string Bundles = "/bundles/";

    /// <summary>A login form is a token, two ids, the stat data and the client's version: a few hundred bytes.</summary>
    private const int MaxFormBytes = 64 << 10;

    private static readonly FormOptions FormLimits = new() { BufferBody = false };

    public async Task AnswerAsync(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        if (LoopbackGate.Refuse(http.Request) is { } refusal)
        {
            await RefuseAsync(http.Response, refusal);
            return;
        }

        try
        {
            if (http.Request.Method == "POST" && path is LoginEndpoint.Path or LoginEndpoint.SecondPath)
            {
                await LogInAsync(http);
                return;
            }

            using var answering = HttpConnections.Answering(http);
            await (
                (http.Request.Method, path) switch
                {
                    ("HEAD", _) => Task.CompletedTask,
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
        if (await ReadFormAsync(http) is not { } form)
        {
            await RefuseAsync(http.Response, StatusCodes.Status400BadRequest);
            return;
        }

        // Only once its form has arrived is a login being answered: one that trickles in may make room for others.
        using var answering = HttpConnections.Answering(http);
        var redirected = http.Request.Path == LoginEndpoint.SecondPath;
        var answer = await login.Lobby.SignInTurnAsync(
            form["token"] is [{ Length: > 0 } token] ? token : null,
            () => login.Answer(form, redirected)
        );
        await SendJsonAsync(http.Response, answer);
    }

    /// <summary>The login's form; null when it is too large, has too many fields or holds a NUL.</summary>
    private static async Task<IFormCollection?> ReadFormAsync(HttpContext http)
    {
        if (!http.Request.HasFormContentType)
            return FormCollection.Empty;

        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = MaxFormBytes;
        http.Features.Set<IFormFeature>(new FormFeature(http.Request, FormLimits));
        try
        {
            var form = await http.Request.ReadFormAsync(http.RequestAborted);
            return form.Any(field =>
                field.Key.Contains('\0') || field.Value.Any(value => value?.Contains('\0') is true)
            )
                ? null
                : form;
        }
        catch (Exception failure) when (failure is InvalidDataException or BadHttpRequestException)
        {
            return null;
        }
    }

    /// <summary>Answers with the code in the status and, as the client reads every answer of the login, in the body.</summary>
    private static Task RefuseAsync(HttpResponse response, int status) =>
        SendJsonAsync(response, new() { ["response"] = status }, status);

    private static Task SendJsonAsync(HttpResponse response, JsonObject body, int status = StatusCodes.Status200OK)
    {
        var text = Encoding.UTF8.GetBytes(body.ToJsonString());
        response.StatusCode = status;
        response.ContentType = "application/json";
        response.ContentLength = text.Length;
        return response.Body.WriteAsync(text).AsTask();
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
