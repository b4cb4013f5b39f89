/*
 * Supplies the route with the three door locks of one upstairs passage and with the ways out of
 * it. Route gathers these lists from the legs and sorts the steps by number, so other legs' steps
 * can come between. Route.Play tests a step's flag before and after its action, and may run the
 * action again after a quit, so each has to cope with a lock left half done.
 */
namespace Tarnhold.Headless;

/// <summary>The second upstairs passage and its three locked doors.</summary>
public sealed class Passage2Leg(Player player) : RouteLeg
{
    private const MissionName Passage = MissionName.SecondFloorPassage2;
    private const string Microfilm = "Tarnhold_Workshop_Microfilm";
    private const string InkedPrint = "Tarnhold_Workshop_InkedPrint";

    public override Doorway[] Doorways =>
    [
        new(Passage, MissionName.SecondFloorPassage1, "passage/to-overlooks"),
        new(Passage, MissionName.MissionClinic, "passage/to-clinic"),
        new(Passage, MissionName.MissionBrigRoom, "passage/to-brig"),
        new(Passage, MissionName.MissionMonitoRoom, "passage/to-monitors"),
        new(Passage, MissionName.MissionSuperintendentRoom, "passage/to-office"),
    ];

    /// <summary>
    /// The numbers also put the doors in separate entries of RouteVariants.Branches: 28 in the
    /// first, 33 in the second, 40 in the third.
    /// </summary>
    public override RouteStep[] Steps =>
    [
        new(28, "Open the number door", Passage, Set("DoorNumberPasswordLock"), OpenNumberDoor),
        new(33, "Open the graph door", Passage, Set("DoorGraphPasswordLock"), OpenGraphDoor),
        new(40, "Open the fingerprint door", Passage, Set("DoorFingerprintLock"), OpenPrintDoor),
    ];

    private void OpenNumberDoor()
    {
        player.Tap("number-lock");
        player.Solve(() =>
        {
            // The pad has no clear key: a code that was begun has to be finished wrongly.
            while (player.Find<DoorNumberPasswordLock>().m_CorrectKeys.Length > 0)
                player.Click("numberDoor/key0");
            // Key names start at 0 for digit 1, so 7394 clicks key6, key2, key8 and key3. The code
            // holds no 1, so filling up with key0 cannot complete it.
            foreach (char digit in "7394")
                player.Click($"numberDoor/key{digit - '1'}");
        });
    }

    private void OpenGraphDoor()
    {
        player.Select(Microfilm);
        player.Settle();
        Node lens = player.Find("lens");
        // The target is a point in the parent's space, so it does not depend on where the lens
        // lies now.
        player.Drag(lens, lens.Parent!.ToWorld(new Vector2(76, 0)));
        player.Settle();
        player.PutAllAway();

        player.Tap("graph-lock");
        player.Solve(() =>
        {
            player.Click("graphDoor/clear");
            foreach (char key in "4183615")
                player.Click($"graphDoor/key{key}");
        });
    }

    private void OpenPrintDoor()
    {
        player.Tap("print-lock");
        player.Solve(() =>
        {
            Press(InkedPrint, "printDoor/inked-print");
            Press(Items.RedPaper, "printDoor/red-paper");
        });
    }

    /// <summary>Presses the print on its reader, unless it lies there already: the reader keeps it.</summary>
    private void Press(string print, string reader)
    {
        // A print that is not in the bag is passed over silently; the step's flag then tells
        // whether the door opened.
        if (player.Has(print) && player.CanClick(reader))
            player.Use(print, on: reader);
    }
}
