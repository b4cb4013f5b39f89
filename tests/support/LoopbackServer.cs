/*
 * Serves small HTTP/1.1 exchanges over raw sockets, so that tests can put a client in front of a
 * real connection. Accept takes connections in a loop and hands each to its own Serve, which reads
 * one request, queues it, asks the test's callback for a reply and closes. Callbacks for different
 * clients can run at the same time, so state they share must stand that.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarnhold.Tests;

/// <summary>A real HTTP server on a free loopback port. It keeps the requests that it has taken.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, Reply?> _answer;

    /// <param name="answer">Runs on a worker thread. Null leaves the client waiting.</param>
    public LoopbackServer(Func<Request, Reply?> answer)
    {
        _answer = answer;
        // The listener must start before Url is built, because the chosen port is not known until
        // it is bound.
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    public ConcurrentQueue<Request> Requests { get; } = [];

    public void Dispose() => _listener.Dispose();

    private async Task Accept()
    {
        // Serve is not awaited, so a client that is left waiting does not hold up the next one.
        // Disposing the listener makes the pending accept throw, which ends the loop.
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        // Latin-1 maps bytes to characters one to one, so bodies pass through the reader unharmed.
        using TcpClient connection = client;
        using var reader = new StreamReader(connection.GetStream(), Encoding.Latin1);
        string[] start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // A header line splits in two at its first ": ". The blank line after the headers gives a
        // single piece, and a closed connection gives null; both end the loop.
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        // Content-Length counts bytes, and one Latin-1 character is one byte, so it serves as the
        // character count too.
        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        var request = new Request(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
        // Queued before the callback runs, so a request that gets no reply is recorded as well.
        Requests.Enqueue(request);
        if (_answer(request) is not { } reply)
        {
            // Holds the connection open until the client gives up and closes its side.
            await reader.ReadToEndAsync();
            return;
        }

        string head = $"HTTP/1.1 {reply.Status} Reply\r\nConnection: close\r\nContent-Length: {reply.Body.Length}\r\n"
            + string.Concat(reply.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        await connection.GetStream().WriteAsync(Encoding.Latin1.GetBytes(head + "\r\n"));
        // A HEAD reply states the body's length but must not carry the body.
        if (request.Method != "HEAD")
            await connection.GetStream().WriteAsync(reply.Body);
    }

    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, byte[] Body);

    public sealed record Reply(int Status, byte[] Body)
    {
        public Reply(int status, string text = "")
            : this(status, Encoding.UTF8.GetBytes(text))
        {
        }

        public Dictionary<string, string> Headers { get; } = [];
    }
}
