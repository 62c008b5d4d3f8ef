using System.Net;

namespace Tarv.Engine.Hosting;

/// <summary>An HTTP GET that a routine can yield. Its results are there once it is done.</summary>
public sealed class Download : Operation
{
    private const int MaxBodyBytes = 32 << 20;

    private static readonly HttpClient Remote = NewClient(useProxy: true);

    // A proxy set in the environment could not reach this machine's own ports.
    private static readonly HttpClient Loopback = NewClient(useProxy: false);

    private readonly Task fetch;

    private Download(string url, TimeSpan timeout) => fetch = Task.Run(() => Fetch(url, timeout));

    public override bool IsDone => fetch.IsCompleted;

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public byte[] Body { get; private set; } = [];

    /// <summary>Null on success; else "Request timed out", "HTTP " and the status, or what kept it from an answer.</summary>
    public string? Error { get; private set; }

    public bool TimedOut { get; private set; }

    public bool IsNetworkError => Error is not null && StatusCode == 0;

    public static Download Get(string url, float timeoutSeconds = 30) => new(url, TimeSpan.FromSeconds(timeoutSeconds));

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AutomaticDecompression = DecompressionMethods.GZip })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };

    private async Task Fetch(string url, TimeSpan timeout)
    {
        try
        {
            var uri = new Uri(url);
            using var deadline = new CancellationTokenSource(timeout);
            using var response = await (uri.IsLoopback ? Loopback : Remote).GetAsync(uri, deadline.Token);
            Body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            StatusCode = (int)response.StatusCode;
            Error = response.IsSuccessStatusCode ? null : $"HTTP {StatusCode} {response.ReasonPhrase}";
        }
        catch (Exception failure)
        {
            TimedOut = failure is OperationCanceledException;
            Error = failure switch
            {
                OperationCanceledException => "Request timed out",
                // Its message holds the port, which a caller looking for a status code could mistake for one.
                HttpRequestException unanswered => unanswered.HttpRequestError.ToString(),
                _ => failure.Message,
            };
        }
    }
}
