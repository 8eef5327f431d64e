namespace Tundrels.Audio.Synthesis;

/// <summary>One note of a track: when it starts and how long it is held, in beats; the key as a MIDI number (60 = middle C).</summary>
public readonly record struct Note(float Beat, int Key, float Beats);
