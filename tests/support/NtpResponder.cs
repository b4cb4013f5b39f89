using System.Diagnostics;

namespace Tarnhold.Tests;

/// <summary>
/// A real NTP server on a free loopback port: the script beside this file, written from RFC 5905, run by Python.
/// Its flags spoil one thing of each reply.
/// </summary>
public sealed class NtpResponder : IDisposable
{
    private static readonly string s_script =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../tests/support/ntp_responder.py"));

    private readonly Process _process;
    private int _answered;

    /// <param name="flags">The script's flags, such as "--stratum", "16".</param>
    public NtpResponder(params string[] flags)
    {
        var start = new ProcessStartInfo("python3", [s_script, .. flags])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _process = Process.Start(start)!;
        if (_process.StandardOutput.ReadLine() is not { } first)
        {
            string why = _process.StandardError.ReadToEnd();
            Dispose();
            throw new InvalidOperationException("No NTP responder: " + why);
        }

        Host = "127.0.0.1:" + first.Split(' ')[1];
        _ = Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line)
            {
                if (line == "asked")
                    Interlocked.Increment(ref _answered);
            }
        });
    }

    /// <summary>"host:port", as the time source settings name a server.</summary>
    public string Host { get; }

    /// <summary>How many requests it has answered.</summary>
    public int Answered => Volatile.Read(ref _answered);

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
