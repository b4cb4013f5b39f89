/*
 * Drives the bag as a player would, by giving, taking, selecting and clicking items, and checks
 * the slots on screen against the stored list in GameDataManager.m_BagData. The constructor enters
 * the lab, so each test starts with a bag in a room. Combining and splitting both go through a
 * click on the large picture, m_CSIcon: with two parts selected it combines, with one it splits.
 */
namespace Tarnhold.Tests;

public sealed class BagTests : ShellFixture
{
    private const string Pad = "Tarnhold_Workshop_StampPad";
    private const string GreenPaper = "Tarnhold_Workshop_FingerprintPaperGreen";
    private const string Print = "Tarnhold_Workshop_InkedPrint";
    private const string Clay = "Tarnhold_Workshop_Figuline";

    public BagTests() => EnterLab();

    /// <summary>
    /// Searches the scene anew on each enumeration, so it follows later changes. An empty slot
    /// gives null.
    /// </summary>
    private static IEnumerable<string?> Slots => Bag.SceneObject.FindAll<BagItem>().Select(slot => slot.ItemName);

    [Fact]
    public void ItemsKeepTheirOrderAndTheColumnGrowsAndShrinksWithThem()
    {
        Bag.Give(Pen, Towel, Blade, Pad, Clay, Print, GreenPaper);
        Player.Wait(1);
        Assert.Equal(7, Slots.Count());
        Assert.True(Bag.m_VerticalTrans.AnchoredPosition.Y > 50);

        Bag.Take(Towel, Pad);
        Player.Wait(1);
        // Seven items had seven slots, but five leave six, the last one empty, and the column
        // slides back to its start.
        Assert.Equal([Pen, Blade, Clay, Print, GreenPaper, null], Slots);
        Assert.Equal(0, Bag.m_VerticalTrans.AnchoredPosition.Y, 0.5f);

        Bag.Give(Towel, Pad);
        EnterLab();
        // Items given back join the end instead of their old places, and the order survives
        // entering the room again.
        Assert.Equal([Pen, Blade, Clay, Print, GreenPaper, Towel, Pad], Slots);
    }

    [Theory]
    [InlineData(Pad, GreenPaper, Print)]
    [InlineData(GreenPaper, Pad, Print)]
    [InlineData(Pad, Items.RedPaper, Print)]
    [InlineData(Pad, Clay, null)]
    public void TwoItemsCombineOnlyByARule(string first, string second, string? result)
    {
        Bag.Give(first, second);
        Player.Wait(1);
        Player.Select(first);
        Player.Select(second);
        Player.Click(Bag.m_CSIcon.Node);

        // Red paper is not used up and stays ahead of the new print; green paper and the pad both
        // go. Without a rule the bag is unchanged.
        string[] expected = result is null ? [first, second] : second == Items.RedPaper ? [second, result] : [result];
        Assert.Equal(expected, GameDataManager.m_BagData);
        Assert.Equal(result ?? second, Bag.SelectedName);
        Assert.Equal(result is not null, GameDataManager.GetCombineBagData(Print));
    }

    [Fact]
    public void APartThatWasTakenAwayCannotBeCombined()
    {
        Bag.Give(Pad, GreenPaper);
        Player.Select(Pad);
        Player.Select(GreenPaper);
        // Taken after both were selected, so the click must not work from the stale selection.
        Bag.Take(Pad);
        Player.Click(Bag.m_CSIcon.Node);

        Assert.Equal([GreenPaper], GameDataManager.m_BagData);
    }

    [Fact]
    public void ATapOnItsPictureSplitsAnItem()
    {
        Bag.Give("Tarnhold_Warden_Envelope");
        Player.Select("Tarnhold_Warden_Envelope");
        Player.Click(Bag.m_CSIcon.Node);

        Assert.Equal(["Tarnhold_Warden_FrequencyCard"], GameDataManager.m_BagData);
    }

    [Fact]
    public void TheLargePictureOfAnItemThatIsUsedUpCloses()
    {
        const string card = "Tarnhold_Monito_PasswordCard";
        Bag.Give(card, Pen);
        Player.Select(card);
        Assert.True(Bag.m_CSIcon.Enabled);

        Bag.Take(card);

        Assert.False(Bag.m_CSIcon.Enabled);
        Assert.False(Bag.m_CSBg.SceneObject.Active);
        Assert.Null(Bag.SelectedName);
    }

    [Fact]
    public void AnItemTakenInFlightLeavesNoIconBehind()
    {
        Bag.Give(Pen, Towel);
        // Three frames are too few for the icons to land, so Pen is taken while its icon is still
        // on its way.
        Player.Frames(3);
        Bag.Take(Pen);
        Player.Wait(1);

        IEnumerable<BagItem> slots = Bag.SceneObject.FindAll<BagItem>();
        Assert.All(slots, slot => Assert.Equal(slot.ItemName == Towel, slot.m_Icon.Enabled));
    }
}
