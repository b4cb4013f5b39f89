namespace Tarnhold.Game;

/// <summary>Dials that are their own triggers, and turn from the angle that the template gives them.</summary>
public class LockRotateBase : DialLock;
