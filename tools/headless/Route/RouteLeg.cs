namespace Tarnhold.Headless;

/// <summary>
/// The steps and exits of one part of the prison. The route finds every leg by itself; a leg's constructor takes
/// the <see cref="Player"/>.
/// </summary>
/// <example>
/// <code>
/// public sealed class CellLeg(Player player) : RouteLeg
/// {
///     public override Doorway[] Doorways => [new(MissionName.MissionRoom, MissionName.MissionInlet, "exit")];
///
///     public override RouteStep[] Steps =>
///         [new(11, "Slit the mattress", MissionName.MissionRoom, Set("TaUpperUseBlade"), SlitMattress)];
///
///     private void SlitMattress()
///     {
///         player.Tap("upper-bunk");
///         player.Use(Items.Blade, on: "mattress");
///     }
/// }
/// </code>
/// </example>
public abstract class RouteLeg
{
    public abstract RouteStep[] Steps { get; }

    public abstract Doorway[] Doorways { get; }

    /// <summary>A step's test that all these progress flags are set.</summary>
    protected static Func<bool> Set(params string[] flags) => () => flags.All(GameDataManager.GetOpreationData);
}
