namespace Veltrane.Client.Loading;

/// <summary>Why a step failed. Failures travel up through the composites as values, never as exceptions.</summary>
public interface ILoaderError
{
    string ErrorString { get; }
}

/// <summary>The failure of a composite, around that of its child.</summary>
public interface ILoaderErrorWrapper : ILoaderError
{
    ILoaderError InnerLoaderError { get; }
}

/// <summary>A failure that is only a message.</summary>
public sealed class LoaderError(string errorString) : ILoaderError
{
    public string ErrorString => errorString;

    public override string ToString() => errorString;
}

/// <summary>An exception that a step has caught.</summary>
public sealed class LoaderErrorWithException(Exception? exception) : ILoaderError
{
    public Exception? Exception => exception;
    public string ErrorString => exception?.Message ?? "";
}

/// <inheritdoc cref="ILoaderErrorWrapper"/>
public sealed class LoaderErrorWrapper(string errorString, ILoaderError innerLoaderError) : ILoaderErrorWrapper
{
    public string ErrorString => errorString;
    public ILoaderError InnerLoaderError => innerLoaderError;
}

/// <summary>A request to the game server that was not sent, not accepted or not answered.</summary>
public sealed class LoaderTcpNetworkError(string errorString) : ILoaderError
{
    public string ErrorString => errorString;
}

/// <summary>An HTTP request that got no answer, or the wrong one.</summary>
public class LoaderHttpNetworkError(
    IReadOnlyDictionary<string, string>? responseHeaders,
    string? url,
    long httpResponseCode,
    string? errorString
) : ILoaderError
{
    public LoaderHttpNetworkError(WebRequest request)
        : this(request.ResponseHeaders?.ToDictionary(), request.Url, request.Status, request.Error) =>
        DownloadProgress = (int)(request.Progress * 100);

    public string ErrorString => errorString ?? "";
    public IReadOnlyDictionary<string, string>? ResponseHeaders => responseHeaders;
    public string? Url => url;
    public long HttpResponseCode => httpResponseCode;

    /// <summary>In per cent.</summary>
    public int DownloadProgress { get; }

    /// <summary>False when a server did answer, with headers and a status.</summary>
    public bool IsNetworkError => responseHeaders is not { Count: > 0 } || httpResponseCode < 1;
}

/// <summary>A bundle that could not be fetched.</summary>
public sealed class LoaderDownloadBundleError(WebRequest request, string? additionalInfo = null)
    : LoaderHttpNetworkError(request)
{
    public string? AdditionalInfo => additionalInfo;
}
