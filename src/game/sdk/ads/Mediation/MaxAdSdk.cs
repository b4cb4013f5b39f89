namespace Tarnhold.Game;

/// <summary>The mediation service's entry in the registry.</summary>
public sealed class MaxAdSdk : AdBase
{
    public static MaxAdSdk Create(ADTYPE adType) => CreateObj<MaxAdSdk>(adType);

    public override void Init() => m_IAd = MaxSdkAdapter.Create();
}
