namespace Tarnhold.Game;

/// <summary>The adapters by their keys. Nothing is ever removed, so they stay in the order of registration.</summary>
public sealed class AdRegistry : Dictionary<ADTYPE, AdBase>;
