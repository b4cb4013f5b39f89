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

    private async Task Serve(TcpClient client)
    {
        using TcpClient connection = client;
        try
        {
            NetworkStream stream = connection.GetStream();
            Request? request = await Read(stream);
            if (request is null)
                return;
            Reply reply = Dispatch(request);
            lock (Log)
                Log.Add((request, reply.Status));
            await Write(stream, request, reply);
        }
        catch (IOException)
        {
            // The client went away; there is nobody to answer.
        }
    }

    private Reply Dispatch(Request request)
    {
        IService? service =
            _services.FirstOrDefault(each => request.Path.StartsWith(each.Prefix, StringComparison.Ordinal));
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

    private static async Task<Request?> Read(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (head.Count > MaxHead || await stream.ReadAsync(one) == 0)
                return null;
            head.Add(one[0]);
        }

        string[] lines = Encoding.Latin1.GetString([.. head]).Split("\r\n");
        string[] start = lines[0].Split(' ');
        if (start.Length != 3)
            return null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
            if (line.Split(':', 2) is [var name, var value])
                headers[name.Trim()] = value.Trim();

        int length = headers.TryGetValue("Content-Length", out string? text) && int.TryParse(text, out int parsed)
            ? parsed : 0;
        if (length is < 0 or > MaxBody)
            return null;
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return new Request(start[0], start[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

    private static async Task Write(NetworkStream stream, Request request, Reply reply)
    {
        var head = new StringBuilder($"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n");
        head.Append($"Connection: close\r\nContent-Length: {reply.Body.Length}\r\n");
        foreach ((string name, string value) in reply.Headers)
            head.Append($"{name}: {value}\r\n");
        await stream.WriteAsync(Encoding.Latin1.GetBytes(head.Append("\r\n").ToString()));
        if (request.Method != "HEAD")
            await stream.WriteAsync(reply.Body);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        400 => "Bad Request",
        403 => "Forbidden",
        404 => "Not Found",
        _ => status < 400 ? "OK" : "Error",
    };
}
