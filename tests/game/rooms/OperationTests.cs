/*
 * Plays the lab's tap operations through a simulated player and checks message, flags, bag and
 * images after each. The constructor enters the lab, so a test starts inside the room. Calling
 * EnterLab again within a test reloads the room from saved progress, which separates what is
 * stored from what is only shown.
 */
namespace Tarnhold.Tests;

public sealed class OperationTests : ShellFixture
{
    public OperationTests() => EnterLab();

    [Theory]
    [InlineData(null, "535")]
    [InlineData(Towel, "535")]
    [InlineData(Pen, "536")]
    [InlineData(Blade, Blade)]
    public void AWrongOrEarlyTapChangesNothing(string? held, string message)
    {
        // The items come straight from the bag, with no tap on the supply. So even Blade, which
        // succeeds in the next test, is refused here.
        Bag.Give(Towel, Pen, Blade);
        if (held is not null)
            Player.Select(held);
        Player.Click("mattress");

        Assert.Equal(Text(message), TopMessage);
        Assert.False(Player.HasDone("LabMattress"));
        Assert.Equal([Towel, Pen, Blade], GameDataManager.m_BagData);
    }

    [Fact]
    public void SuccessIsSavedAndComesBackWithoutItsEffects()
    {
        Player.Click("supply");
        Player.Select(Blade);
        Player.Click("mattress");
        Assert.Equal(Text("537"), TopMessage);
        Assert.True(Player.Sees("lamp") && !Player.Sees("gloom"));

        EnterLab();
        Assert.True(Player.HasDone("LabMattress", "LabMirror"));
        // Supply yields only Blade and Pen, so Towel comes from the mattress and must not be given
        // again on re-entry.
        Assert.Equal([Pen, Towel], GameDataManager.m_BagData);
        Assert.Equal((1, false, ""), (Part<Image>("slit").Alpha, Player.CanClick("mattress"), TopMessage));
        Assert.True(Player.Sees("lamp"));

        Player.Click("hook");
        Assert.True(!Player.Sees("lamp") && Player.Sees("gloom"));
    }

    [Fact]
    public void ASupplyGivesOnlyWhatIsMissing()
    {
        Player.Click("supply");
        Bag.Take(Pen);
        Player.Click("supply");

        Assert.Equal([Blade, Pen], GameDataManager.m_BagData);
    }

    [Fact]
    public void ADoubleClickOnAToggleLeavesAllAsItWas()
    {
        Player.Click("hook");
        Player.Click("hook");
        Player.Wait(1.1f);

        Assert.Empty(GameDataManager.m_BagData);
        Assert.Equal((1, false), (Part<Image>("coat").Alpha, Player.HasDone("LabHook")));
    }
}
