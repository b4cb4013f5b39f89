namespace Tarnhold.Engine;

/// <summary>
/// A load that is done in the frame after it was asked for. Opening a bundle or taking an asset only reads an index;
/// the heavy work, decoding pictures, happens on other threads. So loads can keep to frames, and runs repeat exactly.
/// </summary>
public sealed class LoadRequest<T>
    where T : class
{
    internal LoadRequest(Func<T?> load) => Run.Current.World.RunNextFrame(() =>
    {
        try
        {
            Result = load();
        }
        catch (BundleException exception)
        {
            Error = exception.Message;
        }
        finally
        {
            IsDone = true;
        }
    });

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    /// <summary>What was loaded; null until it is done, and when there is no such thing.</summary>
    public T? Result { get; private set; }

    /// <summary>Why the bundle could not be read, in one line.</summary>
    public string? Error { get; private set; }
}
