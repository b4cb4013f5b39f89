namespace Tarnhold.Services;

/// <summary>One of the services that the server plays. The server finds them by itself.</summary>
public interface IService
{
    /// <summary>The start of the paths that this service answers, such as "/identity/".</summary>
    string Prefix { get; }

    /// <summary>Runs on a worker thread, one request at a time for each service.</summary>
    Reply Answer(Request request);
}
