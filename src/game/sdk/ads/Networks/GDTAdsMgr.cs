/*
 * Keeps an inert network's place; its OnEvent discards what it is given.
 */
namespace Tarnhold.Game.V_SDK;

public sealed class GDTAdsMgr : InertAdapter
{
    public void OnEvent(string actionId, Dictionary<string, object> parameters) { }
}
