namespace Tarnhold.Game;

/// <summary>Mara is caught on the playground's fence.</summary>
public sealed class MissionFail2 : MissionBase
{
    public void OnClickSkip() => Btn_OnClickBack(nameof(MissionName.MissionInlet));
}
