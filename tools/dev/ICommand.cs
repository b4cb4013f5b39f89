namespace Tarnhold.Dev;

/// <summary>One of the ./dev commands. The program finds them by itself.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>The arguments, and on further lines what it does.</summary>
    string Help { get; }

    /// <returns>The exit code.</returns>
    int Run(Arguments arguments);
}
