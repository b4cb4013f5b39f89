/*
 * Each click goes down the table of parts until Bag.TryUse accepts one, then gives the dyed
 * version and sets its flag; the return limits a click to one part.
 */
namespace Tarnhold.Game;

/// <summary>The pool, whose red water dyes the parts of the clinic's model.</summary>
public sealed class TaInletPool : BagPopBase
{
    private static readonly (string Part, string DyedPart, Flag Dyed)[] s_dips =
    [
        (Items.UndyedHead, Items.DyedHead, Flags.HeadDyed),
        (Items.UndyedLeftHand, Items.DyedLeftHand, Flags.LeftHandDyed),
        (Items.UndyedRightHand, Items.DyedRightHand, Flags.RightHandDyed),
    ];

    public void OnClickPool()
    {
        foreach ((string part, string dyedPart, Flag dyed) in s_dips)
        {
            if (!Bag.TryUse(part))
                continue;

            Bag.Give(dyedPart);
            dyed.Set();
            return;
        }
    }
}
