namespace Tarnhold.Headless;

/// <summary>Where a <see cref="Player"/> sits. Positions are screen pixels from the bottom left.</summary>
public interface IPlayerHost
{
    Run Run { get; }

    void Step();

    void Move(Vector2 position);

    void Press(Vector2 position);

    void Release(Vector2 position);

    /// <summary>Quits at once and starts again on the same data folder.</summary>
    void Restart();

    /// <summary>The screen as a PNG file.</summary>
    byte[] Screenshot();
}
