/*
 * Serves HTTP on a free loopback port so that upload tests can see what really arrives. The
 * constructor starts a background loop that takes one request at a time, which keeps the lists in
 * arrival order. The first failFirst requests get 503 and only their time and status are noted;
 * later ones get 200 and their event ids are kept. Dispose stops the listener, which ends the
 * loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Vorrand.Tests.Analytics;

/// <summary>A collector on the loopback: keeps every batch it took, and answers the first requests with an error when told.</summary>
public sealed class LocalCollector : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _serving;
    /// <summary>
    /// The serving task fills the lists while a test thread may read the ids, so both take this
    /// lock.
    /// </summary>
    private readonly Lock _gate = new();
    private int _failuresLeft;

    public LocalCollector(int failFirst = 0)
    {
        _failuresLeft = failFirst;
        // HttpListener requires a prefix to end with a slash and cannot pick a port itself, so one
        // is found first.
        Url = new Uri($"http://127.0.0.1:{FreePort()}/collect/");
        _listener.Prefixes.Add(Url.ToString());
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    public Uri Url { get; }

    /// <summary>Every request's arrival time and status, in order.</summary>
    public List<(DateTime At, int Status)> Requests { get; } = [];

    /// <summary>The event ids of each batch taken, in order.</summary>
    public List<List<string>> Batches { get; } = [];

    public List<string> EventIds
    {
        get
        {
            lock (_gate)
                return [.. Batches.SelectMany(b => b)];
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the waiting call throw, which is the normal way out
                // of the loop.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream);
            string body = await reader.ReadToEndAsync();
            int status;
            lock (_gate)
            {
                // With failFirst 2 the counter reads 2, 1, 0, giving 503, 503, 200; it then goes
                // negative and the answer stays 200.
                status = _failuresLeft-- > 0 ? 503 : 200;
                Requests.Add((DateTime.UtcNow, status));
                if (status == 200)
                {
                    using var doc = JsonDocument.Parse(body);
                    // Stored before the response is sent, so a client that has seen its 200 will
                    // find the ids here.
                    Batches.Add([.. doc.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("id").GetString()!)]);
                }
            }
            context.Response.StatusCode = status;
            context.Response.Close();
        }
    }

    /// <summary>A port nothing listens on (for an offline run).</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose; stopping the probe frees the number for the caller.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(2));
    }
}
