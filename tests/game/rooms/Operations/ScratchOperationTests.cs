/*
 * Rubs pictures on the "Scratch" bench with dragged strokes and checks both the completion rule
 * and the texture work behind it. Strokes are given in the picture's own coordinates and turned
 * into world points before the drag.
 */
namespace Tarnhold.Tests;

public sealed class ScratchOperationTests : IDisposable
{
    private readonly LockBench _bench = new("Scratch");

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Grime disappears and earns a prize, while rubbing stays visible and earns none.
    /// </summary>
    [Theory]
    [InlineData("grime", "Wiped", false)]
    [InlineData("rubbing", "Rubbed", true)]
    public void CompletesOnceThreeQuartersAreRubbed(string picture, string flag, bool staysVisible)
    {
        _bench.Play("+stick1");
        RubAcross(picture, 65);
        RubAcross(picture, 0);
        Assert.False(LockBench.IsDone(flag));

        // Two strokes fall short of the threshold; this third one passes it.
        RubAcross(picture, -30);
        Assert.True(LockBench.IsDone(flag));
        Assert.Equal((staysVisible, null), (_bench.ImageOn(picture).Enabled, _bench.ImageOn(picture).Material));

        _bench.Restart();
        Assert.Equal((staysVisible, null), (_bench.ImageOn(picture).Enabled, _bench.ImageOn(picture).Material));
        Assert.Equal(picture == "grime" ? 1 : 0, LockBench.Prizes);
    }

    [Fact]
    public void NeedsItsItemAndUploadsOnlyWhatTheBrushTouches()
    {
        Texture texture = _bench.ImageOn("grime").Material!.GetTexture("_RendTex")!;
        // Drawn once before counting, so that the first upload is not charged to the brush.
        _bench.Host.Screenshot();
        long uploaded = texture.UploadedPixels;
        _bench.Play("grime");
        Assert.Equal(255, texture[300, 200].A);

        _bench.Play("+stick1 grime");
        _bench.Host.Screenshot();

        Assert.Equal((0, 255), (texture[300, 200].A, texture[360, 260].A));
        // One dab may upload at most 19,600 pixels.
        Assert.InRange(texture.UploadedPixels - uploaded, 1, 140 * 140);
    }

    private void RubAcross(string picture, float y)
    {
        Node node = _bench.Player.Find(picture);
        _bench.Player.DragThrough(node.ToWorld(new Vector2(-140, y)), node.ToWorld(new Vector2(160, y)));
    }
}
