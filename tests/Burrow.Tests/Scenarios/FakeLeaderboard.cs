using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A leaderboard service on the loopback address for the tests, in process: GET …/top answers the board the test
/// sets, POST …/scores keeps the body and answers the placing the test sets. <see cref="Hold"/> keeps every answer
/// back until <see cref="Release"/> (a slow service). Serves until disposed.
/// </summary>
public sealed class FakeLeaderboard : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<string> _asked = new();
    private readonly List<byte[]> _submitted = new();
    private readonly ManualResetEventSlim _released = new(true);
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _serving;

    public FakeLeaderboard()
    {
        // A free port found by the probe may be taken by another test before the listener binds it: try a few.
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                _listener.Prefixes.Clear();
            }
        }

        // Threads of its own: under a full test run the thread pool is busy, and the answers must not queue behind it.
        _serving = new Thread(Serve) { IsBackground = true, Name = "fake leaderboard" };
        _serving.Start();
    }

    public int Port { get; private set; }

    public Uri Address => new($"http://127.0.0.1:{Port}");

    /// <summary>The body GET /challenges/{day}/top answers.</summary>
    public string Board { get; set; } = "[]";

    /// <summary>The body and status POST /challenges/{day}/scores answers.</summary>
    public (int Status, string Body) Placing { get; set; } = (201, """{"rank":1,"score":0}""");

    /// <summary>The paths asked for so far, in order (a copy: the serving threads add to the list).</summary>
    public IReadOnlyList<string> Asked
    {
        get
        {
            lock (_asked)
            {
                return _asked.ToArray();
            }
        }
    }

    /// <summary>The bodies of the submissions so far, in order (a copy).</summary>
    public IReadOnlyList<byte[]> Submitted
    {
        get
        {
            lock (_submitted)
            {
                return _submitted.ToArray();
            }
        }
    }

    /// <summary>An address on which nothing listens: a service that is down.</summary>
    public static Uri Down => new($"http://127.0.0.1:{FreePort()}");

    public void Hold() => _released.Reset();

    public void Release() => _released.Set();

    public void Dispose()
    {
        _stop.Cancel();
        _released.Set();
        _listener.Close();
        _serving.Join(TimeSpan.FromSeconds(5));
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private void Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = _listener.GetContext();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            new Thread(() => Answer(context)) { IsBackground = true }.Start();
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var path = request.Url!.PathAndQuery;
        lock (_asked)
        {
            _asked.Add(request.HttpMethod + " " + path);
        }

        (int Status, string Body) answer;
        if (request.HttpMethod == "POST")
        {
            using var body = new MemoryStream();
            request.InputStream.CopyTo(body);
            lock (_submitted)
            {
                _submitted.Add(body.ToArray());
            }

            answer = Placing;
        }
        else
        {
            answer = (200, Board);
        }

        // A slow service: the answer waits, bounded, so that a test that never releases it still ends.
        _released.Wait(TimeSpan.FromSeconds(30));
        try
        {
            var bytes = Encoding.UTF8.GetBytes(answer.Body);
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = "application/json";
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}
