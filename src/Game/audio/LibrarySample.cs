namespace MiraboltTools.EasyAudios;

/// <summary>The position of a sample library's one entry.</summary>
public enum LibrarySample
{
    Sample = 0,
}
