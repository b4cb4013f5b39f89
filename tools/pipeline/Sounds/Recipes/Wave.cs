namespace Tarnhold.Pipeline;

/// <summary>Where a layer's sound comes from.</summary>
internal enum Wave
{
    Sine,
    Saw,
    Noise,

    /// <summary>The decaying partials of something struck: a piano string, a bell, a door.</summary>
    Struck,

    /// <summary>A string modelled as a wave running round a loop.</summary>
    Plucked,
}
