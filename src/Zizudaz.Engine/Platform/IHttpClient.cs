namespace Zizudaz.Engine;

/// <summary>Plain GET requests; the answer arrives later through <see cref="HttpRequest"/>.</summary>
public interface IHttpClient
{
    HttpRequest Get(string url);
}

/// <summary>One GET in flight, polled from the main thread by a timed routine.</summary>
public sealed class HttpRequest
{
    private volatile bool isDone;
    public string Url { get; }
    public bool IsDone => isDone;
    public string? Text { get; private set; }
    public string? Error { get; private set; }
    public HttpRequest(string url) => Url = url;

    public void Complete(string text) { Text = text; isDone = true; }
    public void Fail(string error) { Error = error; isDone = true; }
}
