using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Ranking;

/// <summary>Keeps every GET in flight until the test answers it.</summary>
public sealed class FakeHttpClient : IHttpClient
{
    public List<HttpRequest> Requests { get; } = new();

    public HttpRequest Get(string url)
    {
        var request = new HttpRequest(url);
        Requests.Add(request);
        return request;
    }

    public IEnumerable<HttpRequest> Pending => Requests.Where(r => !r.IsDone);

    /// <summary>Answers the open request whose address contains <paramref name="path"/>.</summary>
    public void Answer(string path, string text) => Pending.First(r => r.Url.Contains(path, StringComparison.Ordinal)).Complete(text);

    public void FailAll(string error)
    {
        foreach (var request in Pending.ToList()) request.Fail(error);
    }
}
