using System.Text;

namespace Tarnhold.Phone;

/// <summary>A random id that stands for this installation. It says nothing about the real machine.</summary>
internal static class DeviceIdentity
{
    private static readonly PerRun<Guid> s_id = new(ReadOrMake);

    public static Guid Id => s_id.Value;

    private static Guid ReadOrMake()
    {
        string path = Path.Combine(StandInPhone.Folder, "identity");
        var fresh = Guid.NewGuid();
        try
        {
            if (Stored(path) is { } stored)
                return stored;

            Directory.CreateDirectory(StandInPhone.Folder);
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(fresh.ToString()));
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            EngineLog.Warning($"The device id lasts for this run only: {exception.Message}");
        }

        return fresh;
    }

    /// <summary>The id in the file; null if there is none, or the file holds anything else.</summary>
    private static Guid? Stored(string path)
    {
        try
        {
            return FileCommit.ReadBounded(path, limit: 64) is { } text
                && Guid.TryParse(Encoding.ASCII.GetString(text), out Guid stored) ? stored : null;
        }
        catch (OversizedFileException)
        {
            return null;
        }
    }
}
