/*
 * Mixes the notes of a recipe into one stereo buffer. Play renders a stroke for each key and take,
 * and Place adds it, once for each note, to two buffers: the direct sound and what goes into the
 * room. AddRoom must come last, since it runs the finished room buffer through the reverb and adds
 * the result to the direct one, which Render returns.
 */
namespace Tarnhold.Pipeline;

/// <summary>Plays a recipe's parts in its room. In music, whatever rings past the end is heard at the start.</summary>
internal sealed class Performance
{
    private const float LooseDecibels = 1.2f;

    private readonly Recipe recipe;
    private readonly Vector2[] direct;
    private readonly Vector2[] intoRoom;

    private Performance(Recipe recipe)
    {
        // Frames reads the sample rate from here, so this comes before the buffers are sized.
        this.recipe = recipe;
        direct = new Vector2[Frames(recipe.Seconds)];
        intoRoom = new Vector2[direct.Length];
    }

    public static Vector2[] Render(Recipe recipe)
    {
        var performance = new Performance(recipe);
        // Each part is seeded by its position, so a change to one part's notes leaves the chance
        // in the others alone.
        foreach (var (index, part) in recipe.Parts.Index())
            performance.Play(part, new Random(Seed: index));
        performance.AddRoom();
        return performance.direct;
    }

    private int Frames(double seconds) => (int)Math.Round(seconds * recipe.SampleRate);

    private void Play(Part part, Random random)
    {
        // A key is rendered once for each take, as long as its longest note; shorter notes let go of it sooner.
        var instrument = part.Instrument;
        foreach (var sameKey in part.Notes.GroupBy(note => note.Key))
        {
            int length = Frames(sameKey.Max(instrument.SoundingSeconds));
            // Takes are drawn for all notes of the key before any is rendered, and a take that no
            // note drew is skipped: draws of 0, 2 and 0 make two strokes.
            foreach (var take in sameKey.GroupBy(_ => random.Next(instrument.Takes)))
            {
                var stroke = Stroke.Render(instrument, take.First().Hertz, length, recipe.SampleRate, random);
                foreach (var note in take)
                    Place(stroke, part.Loose > 0 ? Loosen(note, part.Loose, random) : note, part);
            }
        }
    }

    /// <summary>
    /// A note starts late, never early, and its force changes by a factor of 0.87 to 1.15.
    /// </summary>
    private static Note Loosen(Note note, float seconds, Random random) => note with
    {
        Start = note.Start + seconds * random.NextSingle(),
        Force = note.Force * Levels.Gain(LooseDecibels * (2 * random.NextSingle() - 1)),
    };

    private void Place(Vector2[] stroke, Note note, Part part)
    {
        var instrument = part.Instrument;
        int start = Frames(note.Start);
        int length = Frames(instrument.SoundingSeconds(note));
        // A note that starts past the end gets a negative length here and is not heard.
        if (!recipe.Loops)
            length = Math.Min(length, direct.Length - start);

        int letGo = Frames(note.Length);
        float fall = instrument.Release is { } release ? Levels.FallPerStep(release * recipe.SampleRate) : 1;
        // A rate of 1 lets the sound through unchanged. For a mellow instrument, a force of 0.5
        // gives 2650 Hz and a force of 1 gives 7900.
        float toneRate = instrument.Mellow ? Filter.SmoothingRate(ToneAt(note.Force), recipe.SampleRate) : 1;
        var gain = Levels.Pan(part.Pan) * Levels.Gain(part.Level) * note.Force;
        // Sine and cosine keep the summed power the same at every distance; at 0 nothing goes into
        // the room.
        var (far, near) = MathF.SinCos(part.Distance * MathF.PI / 2);

        var frame = Vector2.Zero;
        for (int i = 0, at = start % direct.Length; i < length; i++, at = at + 1 == direct.Length ? 0 : at + 1)
        {
            if (i > letGo)
                gain *= fall;
            frame += (stroke[i] * gain - frame) * toneRate;
            direct[at] += frame * near;
            intoRoom[at] += frame * far;
        }
    }

    private static float ToneAt(float force) => 900 + 7000 * force * force;

    private void AddRoom()
    {
        var reverb = new Reverb(recipe.RoomDecay, recipe.RoomTone, recipe.SampleRate);
        if (recipe.Loops)
        {
            // Let the room hear the end first, so that it is ringing with it as the loop comes round.
            int tail = Math.Min(Frames(1.5 * recipe.RoomDecay), intoRoom.Length);
            foreach (var frame in intoRoom.AsSpan(^tail))
                reverb.Next(frame);
        }

        for (int i = 0; i < direct.Length; i++)
            direct[i] += reverb.Next(intoRoom[i]);
    }
}
