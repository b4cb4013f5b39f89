namespace Tarnhold.Engine;

/// <summary>What the mediation service knows once it has started.</summary>
public readonly record struct MediationConfiguration(ConsentDialogState ConsentDialogState);

/// <summary>Whether the player's region asks for a consent dialog.</summary>
public enum ConsentDialogState
{
    Unknown = 0,
    Applies = 1,
    DoesNotApply = 2,
}
