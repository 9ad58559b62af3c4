/*
 * Translates an HttpRequest into a WebRequest and its outcome back into an HttpResponse. Send
 * chooses the transport by method, sets the time-out and headers and starts it; Complete runs when
 * it is done and calls the caller back. The platform and version are read once, in the
 * constructor.
 */
namespace Veltrane.Client.Net;

/// <summary>Sends requests with the device's headers, and posts with the client's platform and version.</summary>
public sealed class HttpRequestSender : IHttpRequestSender
{
    private string _platform = "";
    private string _version = "";

    public HttpRequestSender() => InitApplication();

    public void Send(HttpRequest request, Action<HttpResponse> responseCallback)
    {
        var url = request.Configuration.Url;
        // Only a post carries the parameters. A method other than these two is sent as a GET.
        var transport = request.Configuration.Method switch
        {
            "POST" => WebRequest.PostForm(url, EnrichApplication(request.Parameters)),
            "HEAD" => WebRequest.Head(url),
            _ => WebRequest.Get(url),
        };
        transport.TimeoutSeconds = request.Configuration.TimeoutSeconds;
        transport.EnrichHeaders().Send(done => Complete(request, done, responseCallback));
    }

    public Dictionary<string, string> EnrichApplication(Dictionary<string, string>? parameters)
    {
        // Writes into the caller's dictionary when there is one, replacing entries with these two
        // names.
        parameters ??= [];
        parameters["platform"] = _platform;
        parameters["version"] = _version;
        return parameters;
    }

    private void InitApplication()
    {
        // The name that the servers know for everything that is not a phone.
        _platform =
            OperatingSystem.IsAndroid() ? "Android"
            : OperatingSystem.IsIOS() ? "iOS"
            : "Editor";
        _version = DeviceInfo.AppVersion;
    }

    private static void Complete(HttpRequest request, WebRequest done, Action<HttpResponse> responseCallback)
    {
        // The transport is disposed after the callback has returned, or if it throws.
        using (done)
        {
            var error = done.IsSuccess
                ? null
                : $"isNetworkError:{done.IsNetworkError} responseCode: {done.Status} error:{done.Error}";
            // A body of zero bytes is handed on as null.
            responseCallback(
                new(request, done.Status, done.Bytes is [] ? null : done.Text, done.ResponseHeaders, error)
            );
        }
    }
}
