using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vorrand.Tests.Support;

/// <summary>
/// A real HTTP server on the loopback address for the tests of code that fetches: each path answers with its
/// status, body and delay; bodies can trickle out in pieces. Counts the requests per path.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Answer> _routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();

    public LocalHttpServer()
    {
        for (int attempt = 0; ; attempt++)
        {
            int port = FreePort();
            try
            {
                _listener.Prefixes.Clear();
                _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
                _listener.Start();
                BaseUrl = $"http://127.0.0.1:{port}";
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // The port was taken between finding and binding it.
            }
        }
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; private set; } = "";

    public ConcurrentDictionary<string, int> Hits { get; } = new(StringComparer.Ordinal);

    /// <summary>The address of <paramref name="path"/> ("/feed.json").</summary>
    public string Url(string path) => BaseUrl + path;

    /// <summary>Answers <paramref name="path"/>; with <paramref name="chunks"/> above 1 the body comes in pieces <paramref name="delay"/> apart.</summary>
    public void Route(string path, int status, byte[] body, TimeSpan delay = default, int chunks = 1) =>
        _routes[path] = new Answer(status, body, delay, Math.Max(1, chunks));

    public void Route(string path, int status, string body, TimeSpan delay = default) =>
        Route(path, status, System.Text.Encoding.UTF8.GetBytes(body), delay);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        string path = context.Request.Url?.AbsolutePath ?? "/";
        Hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            if (!_routes.TryGetValue(path, out var route))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            if (route.Chunks == 1 && route.Delay > TimeSpan.Zero)
                await Task.Delay(route.Delay, _stop.Token).ConfigureAwait(false);
            response.StatusCode = route.Status;
            response.ContentLength64 = route.Body.Length;
            int size = (route.Body.Length + route.Chunks - 1) / route.Chunks;
            for (int offset = 0; offset < route.Body.Length; offset += size)
            {
                if (route.Chunks > 1 && offset > 0)
                    await Task.Delay(route.Delay, _stop.Token).ConfigureAwait(false);
                await response.OutputStream.WriteAsync(route.Body.AsMemory(offset, Math.Min(size, route.Body.Length - offset)), _stop.Token).ConfigureAwait(false);
                await response.OutputStream.FlushAsync(_stop.Token).ConfigureAwait(false);
            }
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away (a timeout or a cancel under test) or the server is stopping.
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        try
        {
            _listener.Stop();
            _listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
        _stop.Dispose();
    }

    private sealed record Answer(int Status, byte[] Body, TimeSpan Delay, int Chunks);
}
