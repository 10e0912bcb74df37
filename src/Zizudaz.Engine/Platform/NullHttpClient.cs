namespace Zizudaz.Engine;

/// <summary>No network: every request fails at once.</summary>
public sealed class NullHttpClient : IHttpClient
{
    public HttpRequest Get(string url)
    {
        var request = new HttpRequest(url);
        request.Fail("No network client installed.");
        return request;
    }
}
