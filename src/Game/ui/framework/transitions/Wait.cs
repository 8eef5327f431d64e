using Tundrels.Engine.Animation;

namespace MiraboltTools.Menus.Transitions;

/// <summary>Changes nothing for <see cref="Transition.duration"/>: for menus that animate their own content.</summary>
public sealed class Wait : Transition
{
    private protected override void Compose(Sequence sequence, Menu menu) => sequence.AppendInterval(duration);
}
