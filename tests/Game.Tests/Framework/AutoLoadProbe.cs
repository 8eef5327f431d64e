using SmartKiln.DesignPatterns;

namespace Tundrels.Tests.Framework;

/// <summary>An auto-loaded type outside the game assembly, to show discovery reaches assemblies built on the game.</summary>
public sealed class AutoLoadProbe : SingletonAutoLoad<AutoLoadProbe>
{
}
