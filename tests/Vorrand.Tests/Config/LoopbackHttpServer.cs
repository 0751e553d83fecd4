/*
 * Serves canned HTTP replies to tests over a raw loopback socket. The constructor opens the port
 * and starts one background loop, which takes connections one after another, reads the request
 * headers and writes the reply. The loop and Dispose share a cancellation source, whose
 * cancellation ends a pending accept, read, write or stall.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorrand.Tests.Config;

/// <summary>
/// A tiny HTTP responder on 127.0.0.1: answers every request with one fixed status and body, or,
/// when told to stall, reads the request and never answers. Stops with the test.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Url has the real one only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer(int status, string body, bool stall = false)
    {
        _listener.Start();
        _loop = Task.Run(() => ServeAsync(status, body, stall));
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config";

    /// <summary>
    /// Goes up on accept, before the headers are read, so a stalled request counts too.
    /// </summary>
    public int Requests;

    private async Task ServeAsync(int status, string body, bool stall)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                Interlocked.Increment(ref Requests);
                var stream = client.GetStream();
                await ReadHeadersAsync(stream);
                if (stall)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                // Content-Length must count bytes, not characters: a body of "é" has length 1 but
                // sends 2.
                byte[] payload = Encoding.UTF8.GetBytes(body);
                string head = $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(payload, _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
        {
            // The test is over.
        }
    }

    private async Task ReadHeadersAsync(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // The blank line may arrive split over two reads, so the whole text so far is searched.
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
                return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }
}
