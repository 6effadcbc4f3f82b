using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmara.Tests.Core;

/// <summary>
/// A raw HTTP server on 127.0.0.1 for the network time: answers with a chosen status and Date
/// header, optionally only after <see cref="Release"/>, or never answers at all.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _clients = new();
    private readonly string? _dateHeader;
    private readonly string _headerName;
    private readonly int _status;
    private readonly bool _hang;

    private LocalHttpServer(string? dateHeader, string headerName, int status, bool hang, bool gated)
    {
        _dateHeader = dateHeader;
        _headerName = headerName;
        _status = status;
        _hang = hang;
        if (!gated) _gate.SetResult();
        _listener.Start();
        _ = AcceptLoop();
    }

    /// <summary>Answers 200 with the given Date header (none when null).</summary>
    public static LocalHttpServer Answering(string? date, string headerName = "Date") => new(date, headerName, 200, false, false);

    /// <summary>Answers like <see cref="Answering"/>, but only once released.</summary>
    public static LocalHttpServer Gated(string date) => new(date, "Date", 200, false, true);

    /// <summary>Answers with an error status (and a valid Date header, which must not count).</summary>
    public static LocalHttpServer Status(int status) => new("Tue, 15 Nov 1994 08:12:31 GMT", "Date", status, false, false);

    /// <summary>Accepts the connection and reads the request, then never answers.</summary>
    public static LocalHttpServer Hanging() => new(null, "Date", 200, true, false);

    /// <summary>An address on which nothing listens: the connection is refused at once.</summary>
    public static string ClosedUrl()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return "http://127.0.0.1:" + port + "/";
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";

    public void Release() => _gate.TrySetResult();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            lock (_clients) _clients.Add(client);
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var request = new StringBuilder();
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer, _stop.Token);
                if (n == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            if (_hang) return; // the connection stays open until the server is disposed
            await _gate.Task.WaitAsync(_stop.Token);
            var head = new StringBuilder("HTTP/1.1 " + _status + " X\r\n");
            if (_dateHeader is not null) head.Append(_headerName).Append(": ").Append(_dateHeader).Append("\r\n");
            head.Append("Content-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
            client.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
            foreach (var c in _clients) c.Dispose();
        _stop.Dispose();
    }
}
