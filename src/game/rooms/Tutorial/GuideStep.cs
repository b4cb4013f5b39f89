namespace Tarnhold.Game;

/// <summary>Marks an element as the target of tutorial steps.</summary>
public sealed class GuideStep : Component
{
    public string[] StepID = [];
}
