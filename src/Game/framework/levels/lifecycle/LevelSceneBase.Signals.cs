using SmartKiln;

namespace Tundrels.Levels;

// The level signals, one per handler of the same event. Held once here: play dispatches three of
// them every frame.
public abstract partial class LevelSceneBase
{
    private static OnLoadStart LoadStartSignal => Signals.Get<OnLoadStart>();
    private static OnLoadEnd LoadEndSignal => Signals.Get<OnLoadEnd>();
    private static OnIntroStart IntroStartSignal => Signals.Get<OnIntroStart>();
    private static OnIntroEnd IntroEndSignal => Signals.Get<OnIntroEnd>();
    private static OnPlayStart PlayStartSignal => Signals.Get<OnPlayStart>();
    private static OnPlayUpdate PlayUpdateSignal => Signals.Get<OnPlayUpdate>();
    private static OnPlayFixedUpdate PlayFixedUpdateSignal => Signals.Get<OnPlayFixedUpdate>();
    private static OnPlayLateUpdate PlayLateUpdateSignal => Signals.Get<OnPlayLateUpdate>();
    private static OnPlayEnd PlayEndSignal => Signals.Get<OnPlayEnd>();
    private static OnOutroStart OutroStartSignal => Signals.Get<OnOutroStart>();
    private static OnOutroEnd OutroEndSignal => Signals.Get<OnOutroEnd>();
    private static OnUnloadStart UnloadStartSignal => Signals.Get<OnUnloadStart>();
    private static OnUnloadEnd UnloadEndSignal => Signals.Get<OnUnloadEnd>();

    /// <summary>The level started: its state machine exists, in Load.</summary>
    public sealed class OnLoadStart : ASignal
    {
    }

    /// <summary>The level is loaded; the intro follows at once.</summary>
    public sealed class OnLoadEnd : ASignal
    {
    }

    public sealed class OnIntroStart : ASignal
    {
    }

    /// <summary>Play begins; <see cref="OnPlayStart"/> follows at once.</summary>
    public sealed class OnIntroEnd : ASignal
    {
    }

    public sealed class OnPlayStart : ASignal
    {
    }

    /// <summary>Every frame of play.</summary>
    public sealed class OnPlayUpdate : ASignal
    {
    }

    /// <summary>Every physics step of play.</summary>
    public sealed class OnPlayFixedUpdate : ASignal
    {
    }

    /// <summary>Every frame of play, after the frame's updates, routines and tweens.</summary>
    public sealed class OnPlayLateUpdate : ASignal
    {
    }

    /// <summary>Play ended; listeners already see the level in Outro.</summary>
    public sealed class OnPlayEnd : ASignal
    {
    }

    public sealed class OnOutroStart : ASignal
    {
    }

    public sealed class OnOutroEnd : ASignal
    {
    }

    public sealed class OnUnloadStart : ASignal
    {
    }

    public sealed class OnUnloadEnd : ASignal
    {
    }
}
