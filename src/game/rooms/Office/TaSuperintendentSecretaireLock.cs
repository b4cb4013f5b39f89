namespace Tarnhold.Game;

/// <summary>The secretaire: cycling pictures, shown apart from the frames that take the taps.</summary>
public sealed class TaSuperintendentSecretaireLock : LockSpriteBase
{
    public Image[] m_spriteTrigger = [];

    protected override Image[] Slots => m_spriteTrigger;
}
