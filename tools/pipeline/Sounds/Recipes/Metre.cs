namespace Tarnhold.Pipeline;

/// <summary>How a clip's time is counted. An effect keeps the default tempo, at which a beat is a second.</summary>
internal readonly record struct Metre(int BeatsPerBar, double BeatSeconds, double TotalBeats);
