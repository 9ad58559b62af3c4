namespace Veltrane.Client.Net;

/// <summary>An endpoint: where to send a request, with which method, and how long to wait.</summary>
public sealed record HttpConfiguration(Uri Uri, string Method, int TimeoutSeconds)
{
    public string Url => Uri.AbsoluteUri;
}

/// <summary>One request; the parameters are the form fields of a post.</summary>
public sealed record HttpRequest(HttpConfiguration Configuration, Dictionary<string, string>? Parameters = null);

/// <summary>The outcome of a request, whatever it was.</summary>
/// <param name="StatusCode">0 when no HTTP answer arrived.</param>
/// <param name="Error">Null on success. A status of 400 or above is a failure that still carries its body.</param>
public sealed record HttpResponse(
    HttpRequest Request,
    int StatusCode,
    string? Body,
    IReadOnlyDictionary<string, string>? Headers,
    string? Error = null
);

/// <summary>Sends a request and calls back exactly once, on the main thread.</summary>
public interface IHttpRequestSender
{
    void Send(HttpRequest request, Action<HttpResponse> responseCallback);
}
