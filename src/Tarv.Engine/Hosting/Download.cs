using System.Net;

namespace Tarv.Engine.Hosting;

/// <summary>An HTTP GET that a routine can yield. Its results are there once it is done.</summary>
public sealed class Download : Operation
{
    private const int UsualMaxBodyBytes = 32 << 20;
    private const int ReadStepBytes = 64 << 10;

    private static readonly HttpClient Remote = NewClient(useProxy: true);

    // A proxy set in the environment could not reach this machine's own ports.
    private static readonly HttpClient Loopback = NewClient(useProxy: false);

    private readonly Task fetch;

    private Download(string url, TimeSpan timeout, int maxBodyBytes) =>
        fetch = Task.Run(() => Fetch(url, timeout, maxBodyBytes));

    public override bool IsDone => fetch.IsCompleted;

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public byte[] Body { get; private set; } = [];

    /// <summary>
    /// Null on success; else "Request timed out", "HTTP " and the status, an answer too large, or what kept it from an
    /// answer.
    /// </summary>
    public string? Error { get; private set; }

    public bool TimedOut { get; private set; }

    public bool IsNetworkError => Error is not null && StatusCode == 0;

    /// <param name="maxBodyBytes">The most that the answer may hold, unpacked. A larger one is refused as it comes, so that it is never held whole.</param>
    public static Download Get(string url, float timeoutSeconds = 30, int maxBodyBytes = UsualMaxBodyBytes) =>
        new(url, TimeSpan.FromSeconds(timeoutSeconds), maxBodyBytes);

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AutomaticDecompression = DecompressionMethods.GZip })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private async Task Fetch(string url, TimeSpan timeout, int maxBodyBytes)
    {
        try
        {
            var uri = new Uri(url);
            using var deadline = new CancellationTokenSource(timeout);
            using var response = await (uri.IsLoopback ? Loopback : Remote).GetAsync(
                uri,
                HttpCompletionOption.ResponseHeadersRead,
                deadline.Token
            );
            StatusCode = (int)response.StatusCode;
            Body = await ReadBody(response.Content, maxBodyBytes, deadline.Token);
            Error = response.IsSuccessStatusCode ? null : $"HTTP {StatusCode} {response.ReasonPhrase}";
        }
        catch (TooLargeException tooLarge)
        {
            Error = tooLarge.Message;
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

    /// <summary>A stated length is believed only as a limit: a packed answer says nothing of its unpacked size.</summary>
    /// <exception cref="TooLargeException">The answer holds more than the limit.</exception>
    private static async Task<byte[]> ReadBody(HttpContent content, int maxBodyBytes, CancellationToken cancel)
    {
        var stated = content.Headers.ContentLength;
        if (stated > maxBodyBytes)
            throw new TooLargeException(maxBodyBytes);

        await using var source = await content.ReadAsStreamAsync(cancel);
        using var body = new MemoryStream((int)(stated ?? 0));
        var buffer = new byte[ReadStepBytes];
        while (await source.ReadAsync(buffer, cancel) is var count and > 0)
        {
            if (body.Length + count > maxBodyBytes)
                throw new TooLargeException(maxBodyBytes);
            body.Write(buffer, 0, count);
        }
        return body.ToArray();
    }

    private sealed class TooLargeException(int maxBodyBytes)
        : Exception($"The answer is larger than {maxBodyBytes} bytes");
}
