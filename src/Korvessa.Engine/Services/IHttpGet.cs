namespace Korvessa.Engine;

/// <summary>The outcome of one HTTP GET.</summary>
public sealed record HttpResult(bool Succeeded, string Body, bool HostUnreachable, string? Error)
{
    public static HttpResult Ok(string body) => new(true, body, false, null);
    public static HttpResult Unreachable(string error) => new(false, "", true, error);
    public static HttpResult Failed(string error) => new(false, "", false, error);
}

/// <summary>
/// Fetches a URL by GET without blocking the frame: the completion runs on the update thread between
/// frames (through the world's <see cref="MainThreadQueue"/>).
/// </summary>
public interface IHttpGet
{
    void Get(string url, Action<HttpResult> completed);
}

/// <summary>Test double: answers each URL from a table (or by a function) on the next frame.</summary>
public sealed class FakeHttpGet(MainThreadQueue queue) : IHttpGet
{
    private readonly List<string> _requests = [];

    public Func<string, HttpResult> Responder { get; set; } = _ => HttpResult.Unreachable("no responder");

    public IReadOnlyList<string> Requests => _requests;

    public void Get(string url, Action<HttpResult> completed)
    {
        _requests.Add(url);
        var result = Responder(url);
        queue.Post(() => completed(result));
    }
}
