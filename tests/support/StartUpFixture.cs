namespace Tarnhold.Tests;

/// <summary>For tests of the layers below the shell: a run with start-up hooks and a phone, but no scene.</summary>
public abstract class StartUpFixture : IDisposable
{
    protected StartUpFixture() => Player = new Player(Host);

    protected HeadlessHost Host { get; } = new();

    protected Player Player { get; }

    protected IEnumerable<string> LogLines => Host.Log.Select(entry => entry.Message);

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the run, with other texts in place of some packed resources; null takes one away.</summary>
    protected void Start(params (string Path, string? Text)[] resources)
    {
        Host.Starting += _ => Array.ForEach(resources, each => PackedResources.Replace(each.Path, each.Text));
        Host.Start(null);
    }

    protected string InDataFolder(string path) => Path.Combine(Host.Device.DataFolder, path);

    /// <summary>Waits for another thread. The frames take no time, so that the game's clocks stay put.</summary>
    protected void PumpUntil(Func<bool> condition)
    {
        bool isMet = SpinWait.SpinUntil(
            () =>
            {
                Host.Run.Step(0);
                return condition();
            },
            TimeSpan.FromSeconds(60));
        Assert.True(isMet, "Waited in vain for another thread.");
    }
}
