using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarnhold.Services;

/// <summary>
/// A small HTTP/1.1 server on loopback that plays the maker's services. Each request is given to the service
/// whose prefix is the longest that starts its path. One connection carries one request.
/// </summary>
public sealed class MakerServices : IDisposable
{
    private const int MaxHead = 64 * 1024;
    private const int MaxBody = 64 * 1024 * 1024;

    private readonly TcpListener _listener;
    private readonly IService[] _services;
    private readonly CancellationTokenSource _stop = new();

    /// <param name="port">0 takes a free port.</param>
    public MakerServices(IEnumerable<IService> services, int port = 0)
    {
        _services = [.. services.OrderByDescending(service => service.Prefix.Length)];
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    /// <summary>Every request taken, with the status it was given; newest last.</summary>
    public List<(Request Request, int Status)> Log { get; } = [];

    /// <summary>Every service of this assembly that needs no arguments to be made.</summary>
    public static IEnumerable<IService> All() =>
        typeof(IService).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IService))
                && type.GetConstructor(Type.EmptyTypes) is not null)
            .Select(type => (IService)Activator.CreateInstance(type)!);

    public T Service<T>() where T : IService => _services.OfType<T>().First();

    public IEnumerable<T> All<T>() => _services.OfType<T>();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    /// <summary>How long a client may take to send its whole request; a stalled one is cut off.</summary>
    public TimeSpan ReadTimeout { get; init; } = TimeSpan.FromSeconds(10);

    private async Task Serve(TcpClient client)
    {
        using TcpClient connection = client;
        try
        {
            NetworkStream stream = connection.GetStream();
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            patience.CancelAfter(ReadTimeout);
            (Request? request, Reply? refusal) = await Read(stream, patience.Token);
            if (request is null)
            {
                if (refusal is not null)
                    await Write(stream, "GET", refusal);
                return;
            }

            Reply reply = Dispatch(request);
            lock (Log)
                Log.Add((request, reply.Status));
            await Write(stream, request.Method, reply);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The client went away, or kept the connection without sending: there is nobody to answer.
        }
    }

    private Reply Dispatch(Request request)
    {
        IService? service = _services.FirstOrDefault(
            each => request.Path.StartsWith(each.Prefix, StringComparison.Ordinal));
        if (service is null)
            return Reply.NotFound();
        try
        {
            lock (service)
                return service.Answer(request);
        }
        catch (Exception fault)
        {
            return new Reply(500, fault.Message);
        }
    }

    /// <summary>The request, or null with the answer to a malformed one, or null alone when there is none.</summary>
    private static async Task<(Request?, Reply?)> Read(NetworkStream stream, CancellationToken patience)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (head.Count > MaxHead)
                return (null, new Reply(431, "The head of the request is too large."));
            if (await stream.ReadAsync(one, patience) == 0)
                return (null, null);
            head.Add(one[0]);
        }

        string[] lines = Encoding.Latin1.GetString([.. head]).Split("\r\n");
        string[] start = lines[0].Split(' ');
        if (start.Length != 3)
            return (null, new Reply(400, "The request line is malformed."));
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
            if (line.Split(':', 2) is [var name, var value])
                headers[name.Trim()] = value.Trim();

        long length = 0;
        if (headers.TryGetValue("Content-Length", out string? text)
            && !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out length))
            return (null, new Reply(400, "The Content-Length is not a number."));
        if (length > MaxBody)
            return (null, new Reply(413, "The body is too large."));
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, patience);
        return (new Request(start[0], start[1], headers, body), null);
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

    private static async Task Write(NetworkStream stream, string method, Reply reply)
    {
        var head = new StringBuilder($"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n");
        head.Append($"Connection: close\r\nContent-Length: {reply.Body.Length}\r\n");
        foreach ((string name, string value) in reply.Headers)
            head.Append($"{name}: {value}\r\n");
        await stream.WriteAsync(Encoding.Latin1.GetBytes(head.Append("\r\n").ToString()));
        if (method != "HEAD")
            await stream.WriteAsync(reply.Body);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        400 => "Bad Request",
        403 => "Forbidden",
        404 => "Not Found",
        413 => "Content Too Large",
        _ => status < 400 ? "OK" : "Error",
    };
}
