namespace Tarnhold.Dev;

/// <summary>One file that the game replaced on its way along the route.</summary>
/// <param name="Number">Its place among all the route's replacements, from 1.</param>
/// <param name="Step">The step of the route under way, or 0 before the first.</param>
/// <param name="InStep">Its place among the step's replacements, from 1.</param>
/// <param name="File">The file replaced, from the data folder.</param>
internal sealed record FileReplacement(int Number, int Step, int InStep, string File)
{
    /// <summary>As the command's --at takes it.</summary>
    public string Place => $"{Step}.{InStep}";

    public override string ToString() => $"step {Step} write {InStep} ({File}, replacement {Number})";
}
