namespace Tundrels.Audio.Synthesis;

/// <summary>Notes played on one instrument at one loudness.</summary>
public sealed record Track(Instrument Instrument, float Gain, Note[] Notes);
