using System.Collections.Concurrent;
using System.Reflection;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Levels;

namespace Tundrels.Match;

/// <summary>
/// A component that takes part in the play phase of a match: while it is enabled, the hooks it
/// overrides run on the level's play signals (start, each frame, each physics step, end).
/// Subclasses that override OnEnable or OnDisable call the base.
/// </summary>
public abstract class PlayPhaseComponent : Component
{
    private static readonly ConcurrentDictionary<Type, Hooks> OverriddenHooks = new();

    [Flags]
    private enum Hooks
    {
        None = 0,
        Start = 1,
        Update = 2,
        FixedUpdate = 4,
        End = 8,
    }

    // Each listener is made once and kept, as pooled platforms and pick-ups are enabled again every life.
    private Action? onPlayStartListener;
    private Action? onPlayUpdateListener;
    private Action? onPlayFixedUpdateListener;
    private Action? onPlayEndListener;

    // Flags tested with masks: HasFlag boxes both values until the method is compiled in full, and
    // platforms and pick-ups are enabled too seldom for that.
    protected override void OnEnable()
    {
        var hooks = OverriddenBy(GetType());
        if ((hooks & Hooks.Start) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayStart>().AddListener(onPlayStartListener ??= OnPlayStart);
        }

        if ((hooks & Hooks.Update) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayUpdate>().AddListener(onPlayUpdateListener ??= OnPlayUpdate);
        }

        if ((hooks & Hooks.FixedUpdate) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().AddListener(onPlayFixedUpdateListener ??= OnPlayFixedUpdate);
        }

        if ((hooks & Hooks.End) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayEnd>().AddListener(onPlayEndListener ??= OnPlayEnd);
        }
    }

    protected override void OnDisable()
    {
        var hooks = OverriddenBy(GetType());
        if ((hooks & Hooks.Start) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayStart>().RemoveListener(onPlayStartListener ??= OnPlayStart);
        }

        if ((hooks & Hooks.Update) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayUpdate>().RemoveListener(onPlayUpdateListener ??= OnPlayUpdate);
        }

        if ((hooks & Hooks.FixedUpdate) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().RemoveListener(onPlayFixedUpdateListener ??= OnPlayFixedUpdate);
        }

        if ((hooks & Hooks.End) != 0)
        {
            Signals.Get<LevelSceneBase.OnPlayEnd>().RemoveListener(onPlayEndListener ??= OnPlayEnd);
        }
    }

    /// <summary>Once, when play begins (after the opening).</summary>
    protected virtual void OnPlayStart()
    {
    }

    /// <summary>Each frame of play.</summary>
    protected virtual void OnPlayUpdate()
    {
    }

    /// <summary>Each physics step of play.</summary>
    protected virtual void OnPlayFixedUpdate()
    {
    }

    /// <summary>Once, when play ends.</summary>
    protected virtual void OnPlayEnd()
    {
    }

    // Only the hooks a class overrides listen, so a platform that only moves costs one listener, not four.
    private static Hooks OverriddenBy(Type type) => OverriddenHooks.GetOrAdd(type, static type =>
    {
        var hooks = Hooks.None;
        foreach (var (name, hook) in new[]
        {
            (nameof(OnPlayStart), Hooks.Start),
            (nameof(OnPlayUpdate), Hooks.Update),
            (nameof(OnPlayFixedUpdate), Hooks.FixedUpdate),
            (nameof(OnPlayEnd), Hooks.End),
        })
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is not null && method.DeclaringType != typeof(PlayPhaseComponent))
            {
                hooks |= hook;
            }
        }

        return hooks;
    });
}
