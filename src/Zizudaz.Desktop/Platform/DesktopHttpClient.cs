using System.Net;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// GET requests started and run on the thread pool; the main thread polls each <see cref="HttpRequest"/>. A remote host is
/// reached over HTTPS only, plain HTTP is for this machine alone; redirects are not followed (one could lead
/// to plain HTTP) and answers are capped in size. Error texts never carry the address, whose query may hold
/// the write key and the player's name.
/// </summary>
public sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    private const int MaxAnswerBytes = 256 * 1024;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = Timeout,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    public HttpRequest Get(string url)
    {
        var request = new HttpRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) request.Fail("not an address");
        else if (!IsAllowed(uri)) request.Fail("plain HTTP is allowed for this machine only");
        // Even the start of a send (pool, headers, connecting) is milliseconds and kilobytes: none of it on the main thread.
        else _ = Task.Run(() => SendAsync(uri, request));
        return request;
    }

    /// <summary>HTTPS anywhere; HTTP only to a loopback address.</summary>
    public static bool IsAllowed(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps
        || (uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip))));

    private async Task SendAsync(Uri uri, HttpRequest request)
    {
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead);
            if (!response.IsSuccessStatusCode)
            {
                request.Fail("HTTP " + (int)response.StatusCode);
                return;
            }
            request.Complete(await response.Content.ReadAsStringAsync());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException
                                      or IOException or System.Text.DecoderFallbackException)
        {
            // The type and the socket error say enough; messages of some handlers quote the address.
            request.Fail(e is HttpRequestException { HttpRequestError: var kind } ? e.GetType().Name + " (" + kind + ")" : e.GetType().Name);
        }
    }

    public void Dispose() => client.Dispose();
}
