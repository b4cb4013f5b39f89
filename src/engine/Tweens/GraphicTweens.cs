namespace Tarnhold.Engine;

/// <summary>Tweens of images, labels and materials.</summary>
public static class GraphicTweens
{
    private const string ScrambleCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghkmnpqrstuvwxyz0123456789";

    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        graphic.Change(seconds, () => graphic.Alpha, (from, share) => graphic.Alpha = float.Lerp(from, alpha, share));

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float seconds) =>
        graphic.Change(seconds, () => graphic.Color, (from, share) => graphic.Color = Color.Lerp(from, color, share));

    public static ValueTween<float> FillTo(this Image image, float amount, float seconds) => image.Change(
        seconds, () => image.FillAmount, (from, share) => image.FillAmount = float.Lerp(from, amount, share));

    /// <summary>Types the text at an even pace. It is laid out whole from the start, so no word changes line.</summary>
    public static Tween Type(this Label label, string text, float seconds) => label
        .Change(seconds, () => text, (_, share) =>
        {
            label.Text = text;
            label.TypedShare = share;
        })
        .Eased(Ease.Linear);

    /// <summary>Types the text over random characters.</summary>
    public static Tween Unscramble(this Label label, string text, float seconds) => label
        .Change(seconds, () => text, (_, share) =>
        {
            int settled = (int)(text.Length * share);
            label.Text = text[..settled] + App.Random.GetString(ScrambleCharacters, text.Length - settled);
        })
        .Eased(Ease.Linear);

    /// <summary>Tweens a number of the graphic's material. The tween's target is the material.</summary>
    public static ValueTween<float> MaterialFloatTo(this Graphic graphic, string name, float to, float seconds)
    {
        Material material = graphic.Material ?? throw new InvalidOperationException($"{graphic} has no material.");
        return new ValueTween<float>(
            graphic.SceneObject,
            material,
            seconds,
            () => material.GetFloat(name),
            (from, share) => material.SetFloat(name, float.Lerp(from, to, share)));
    }

    private static ValueTween<T> Change<T>(this Graphic graphic, float seconds, Func<T> read, Action<T, float> show) =>
        new(graphic.SceneObject, graphic, seconds, read, show);
}
