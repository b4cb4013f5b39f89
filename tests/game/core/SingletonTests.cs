/*
 * Checks how long singletons live, both plain ones and those attached to scene objects. The
 * private classes at the end are minimal subjects: one counts its initialisations, one lacks a
 * parameterless constructor, one lives in the scene. Instance creates on demand, and Dispose, a
 * restart or a destroyed object then puts that to the test.
 */
namespace Tarnhold.Tests;

public sealed class SingletonTests : StartUpFixture
{
    [Fact]
    public void APlainSingletonLastsUntilItIsDisposedOrTheRunEnds()
    {
        Start();
        Plain first = Plain.Instance;
        Assert.Same(first, Plain.Instance);
        Assert.Equal(1, first.Inits);

        first.Dispose();
        Plain second = Plain.Instance;
        Host.Restart();

        Assert.NotSame(first, second);
        Assert.NotSame(second, Plain.Instance);
        // Needy's only constructor wants an argument, so the first access throws.
        Assert.StartsWith("缺少构造函数   ", Assert.ThrowsAny<Exception>(() => Needy.Instance).Message);
    }

    [Fact]
    public void SceneSingletonsShareTheObjectsOfTheirPaths()
    {
        Start();

        Assert.Equal("[VeskSingelton]/Placed", Placed.Instance.SceneObject.Path);
        Assert.Equal("V_SDK/TimeMgr", TimeMgr.Instance.SceneObject.Path);
        Assert.Same(VSDK.Instance.Node, AdManager.Instance.Node.Parent);
        Assert.True(VSDK.Instance.SceneObject.KeptAcrossScenes);
    }

    [Fact]
    public void AComponentInTheSceneIsAdoptedAndNotReplacedOnceItIsLost()
    {
        Start();
        Placed own = new SceneObject("mine").Add<Placed>();
        Assert.Same(own, Placed.Instance);

        own.SceneObject.DestroyNow();

        // The destroyed component is still returned, and no object "Placed" is made in its stead.
        Assert.Same(own, Placed.Instance);
        Assert.Null(Scenes.Find("Placed"));
    }

    [Fact]
    public void AnInstanceMadeInTheFrameOfADisposalSurvivesIt()
    {
        Start();
        Placed first = Placed.Instance;

        first.Dispose();
        Placed second = Placed.Instance;
        // The frame lets the disposal finish; it must take only the first instance.
        Player.Frames();

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Same(second, Placed.Instance);
    }

    private sealed class Plain : Singleton<Plain>
    {
        private Plain()
        {
        }

        public int Inits { get; private set; }

        public override void OnSingletonInit() => Inits++;
    }

    private sealed class Needy(int need) : Singleton<Needy>
    {
        public int Need => need;
    }

    private sealed class Placed : VeskSingleton<Placed>;
}
