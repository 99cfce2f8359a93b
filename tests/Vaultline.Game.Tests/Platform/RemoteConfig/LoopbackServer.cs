using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vaultline.Game.Tests.Platform.RemoteConfig;

/// <summary>
/// A local http server for remote-configuration tests: listens on a free port of 127.0.0.1 only, answers every request
/// with the status, body and headers the test gave, counts the requests, and stops when disposed (at the latest after
/// <see cref="Lifetime"/>, so a failing test cannot leave it running).
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new(Lifetime);
    private readonly Task serving;
    private int requests;

    public LoopbackServer(string body, int status = 200, string? location = null)
    {
        Url = $"http://127.0.0.1:{FreePort()}/config";
        listener.Prefixes.Add(Url[..(Url.LastIndexOf('/') + 1)]);
        listener.Start();
        stop.Token.Register(() => listener.Stop());
        serving = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                Interlocked.Increment(ref requests);
                var bytes = Encoding.UTF8.GetBytes(body);
                context.Response.StatusCode = status;
                if (location != null) context.Response.RedirectLocation = location;
                context.Response.ContentType = "application/json";
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        });
    }

    public string Url { get; }
    public int Requests => Volatile.Read(ref requests);

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }
}
