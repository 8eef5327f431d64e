namespace MiraboltTools.EasyAudios;

/// <summary>Plays a library entry by its enumerated position: <c>AudioLibrary.Win.Play()</c>.</summary>
public static class LibraryExtensions
{
    public static Source? Play(this AudioLibrary entry, float? fade = null) => EasyAudio.Instance?.Play((int)entry, fade);

    public static Source? Play(this LibrarySample entry, float? fade = null) => EasyAudio.Instance?.Play((int)entry, fade);
}
