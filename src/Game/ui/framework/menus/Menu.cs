using MiraboltTools.Menus.Transitions;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Diagnostics;

namespace MiraboltTools.Menus;

/// <summary>
/// A screen of the interface, registered with the <see cref="MenuManager"/> above it and keyed by
/// its object's name. It shows and hides through a <see cref="Transition"/> of its
/// <see cref="Body"/>; the callbacks of <see cref="Show"/> and <see cref="Hide"/> run once the
/// transition is over, which is how task queues wait for a menu. Every path raises the virtual hook
/// first, then the authored event; at the end the caller's callback comes before both. Its object
/// is active exactly while the menu is showing, shown or hiding.
/// <para>
/// Subclasses that override <see cref="Initialize"/> or OnDestroy call the base.
/// </para>
/// </summary>
public class Menu : Component
{
    private States state;
    public Transition? transitionIn;
    public Transition? transitionOut;
    public bool showAtInit;
    public Body? body;
    public Action? OnShowStartEvent;
    public Action? OnShowEndEvent;
    public Action? OnHideStartEvent;
    public Action? OnHideEndEvent;

    private MenuManager? manager;
    private Tween? running;
    private MenuManager? blockedBy;

    public enum States
    {
        NotInit = 0,
        Hidden = 1,
        Hide = 2,
        Shown = 3,
        Show = 4,
    }

    public string ID => SceneObject.Name;

    public States State => state;

    public Body Body => body ?? throw new InvalidOperationException($"Menu '{ID}' has no body for its transitions to animate.");

    /// <summary>Showing, shown or hiding.</summary>
    public bool IsDisplayed => state > States.Hidden;

    public bool IsShownOrAlmost => state is States.Shown or States.Show;

    public bool IsHiddenOrAlmost => state is States.Hidden or States.Hide;

    /// <summary>
    /// Plays <paramref name="transition"/> (else this menu's, else the manager's) from hidden to
    /// shown. A menu that is not hidden stays as it is, but still gets the notifications and the
    /// callback, so that whoever waits for it goes on; one not registered yet comes up shown when it is.
    /// </summary>
    public void Show(Action? callback = null, bool closeShownMenus = false, Transition? transition = null, bool autoBlock = true)
    {
        if (closeShownMenus)
        {
            manager?.HideAllMenus(null);
        }

        // Not registered yet (its manager starts later in the frame, e.g. at the game's start): it comes up shown when it registers.
        if (state == States.NotInit)
        {
            showAtInit = true;
            NotifyShown(callback);
            return;
        }

        if (state != States.Hidden)
        {
            Log.Debug("The menu is already shown");
            NotifyShown(callback);
            return;
        }

        var chosen = transition ?? transitionIn ?? manager?.TransitionIn;
        if (chosen is null)
        {
            ShowImmediately(callback);
            return;
        }

        state = States.Show;
        OnShowStart();
        OnShowStartEvent?.Invoke();
        SceneObject.SetActive(true);
        Play(chosen, autoBlock, () =>
        {
            state = States.Shown;
            EndTransition();
            callback?.Invoke();
            OnShowEnd();
            OnShowEndEvent?.Invoke();
        });
    }

    public void ShowImmediately(Action? callback = null, bool closeShownMenus = false)
    {
        if (closeShownMenus)
        {
            manager?.HideAllMenusImmediately();
        }

        FinishTransition();
        state = States.Shown;
        SceneObject.SetActive(true);
        NotifyShown(callback);
    }

    /// <summary>
    /// Plays <paramref name="transition"/> (else this menu's, else the manager's) from shown to
    /// hidden, then puts the body back in the pose the transition started from, ready for the next
    /// show. A menu that is not shown (one still running its show transition too) stays as it is,
    /// but still gets the notifications and the callback.
    /// </summary>
    public void Hide(Action? callback = null, Transition? transition = null, bool autoBlock = true)
    {
        if (state != States.Shown)
        {
            Log.Debug("The menu is already hidden");
            NotifyHidden(callback);
            return;
        }

        var chosen = transition ?? transitionOut ?? manager?.TransitionOut;
        if (chosen is null)
        {
            HideImmediately(callback);
            return;
        }

        state = States.Hide;
        OnHideStart();
        OnHideStartEvent?.Invoke();
        Play(chosen, autoBlock, () =>
        {
            state = States.Hidden;
            SceneObject.SetActive(false);
            chosen.SetToFrom(this);
            EndTransition();
            callback?.Invoke();
            OnHideEnd();
            OnHideEndEvent?.Invoke();
        });
    }

    public void HideImmediately(Action? callback = null)
    {
        FinishTransition();
        state = States.Hidden;
        SceneObject.SetActive(false);
        NotifyHidden(callback);
    }

    /// <summary>Run by the manager at registration: shown at once when <see cref="showAtInit"/>, else hidden.</summary>
    public virtual void Initialize()
    {
        if (showAtInit)
        {
            ShowImmediately();
        }
        else
        {
            state = States.Hidden;
            SceneObject.SetActive(false);
        }
    }

    internal void Register(MenuManager owner) => manager = owner;

    internal void Unregister(MenuManager owner)
    {
        if (manager == owner)
        {
            manager = null;
        }
    }

    protected virtual void OnShowStart()
    {
    }

    protected virtual void OnShowEnd()
    {
    }

    protected virtual void OnHideStart()
    {
    }

    protected virtual void OnHideEnd()
    {
    }

    protected override void OnDestroy()
    {
        // Its transition dies with it; the block it held must not stay up for good.
        running?.Kill();
        EndTransition();
        manager?.RemoveMenu(this);
    }

    private void Play(Transition transition, bool autoBlock, Action done)
    {
        blockedBy = autoBlock ? manager : null;
        blockedBy?.Block();
        running = transition.Play(this, done);
    }

    private void EndTransition()
    {
        running = null;
        var blocker = blockedBy;
        blockedBy = null;
        blocker?.Unblock(false);
    }

    // The immediate forms land a transition in flight first, so that its end cannot undo the jump later.
    private void FinishTransition() => running?.Kill(complete: true);

    private void NotifyShown(Action? callback)
    {
        OnShowStart();
        OnShowStartEvent?.Invoke();
        callback?.Invoke();
        OnShowEnd();
        OnShowEndEvent?.Invoke();
    }

    private void NotifyHidden(Action? callback)
    {
        OnHideStart();
        OnHideStartEvent?.Invoke();
        callback?.Invoke();
        OnHideEnd();
        OnHideEndEvent?.Invoke();
    }
}
