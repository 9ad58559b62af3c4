namespace Veltrane.Client.Net;

/// <summary>What every request of the client says about the device.</summary>
public static class TamberWebRequestExtension
{
    public static T EnrichHeaders<T>(this T webRequest)
        where T : WebRequest
    {
        webRequest.RequestHeaders["X-Device"] = DeviceInfo.Model;
        webRequest.RequestHeaders["X-OS"] = DeviceInfo.OperatingSystem;
        return webRequest;
    }
}
