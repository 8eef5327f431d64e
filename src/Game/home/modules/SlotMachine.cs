using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// A one-window reel: cells of the window's size stacked downwards on a strip that scrolls up. The
/// cell at the top of the stack is the one in the window; each time a whole cell has scrolled past,
/// it goes to the bottom of the stack and the strip starts again from 0. Only the window's cell and
/// the next one are drawn, so the machine's face above and below the window hides the scrolling.
/// It runs on real time, like the rest of the interface.
/// </summary>
public sealed class SlotMachine : Component
{
    private const float SpinUpSeconds = 0.25f;
    private const float LandPauseSeconds = 0.1f;

    public RectTransform? rectTransform;
    public RectTransform? movingRectTransform;
    public SlotMachineItem? item;
    public SlotMachineItem? bitem;
    public List<SlotMachineItem> loadedItems = [];
    public Action<SlotMachineItem>? callback;
    public float speed;
    public float speedMax;
    public float movement;
    public int itemIndex;
    public Tween? loopTween;

    private Tween? autoStop;

    public IReadOnlyList<SlotMachineItem> LoadedItems => loadedItems;

    public bool IsSpinning => loopTween is not null;

    private RectTransform Window => rectTransform ?? RectTransform.Of(SceneObject);

    private RectTransform Strip => movingRectTransform
        ?? throw new InvalidOperationException($"The reel '{Name}' has no strip to scroll.");

    /// <summary>
    /// Where a stop lands, in cells scrolled since the start: a glide of √<paramref name="speedMax"/> ×
    /// <paramref name="duration"/> cells, rounded; when a cell is forced, the same lap's pass of that
    /// cell, or the next lap's when it would leave less than <paramref name="minPercent"/> of a lap to glide.
    /// </summary>
    public static int StopTarget(float movement, int count, float speedMax, float duration, int forceStopOnItem, float minPercent)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var target = (int)MathF.Round(movement + (MathF.Sqrt(speedMax) * duration), MidpointRounding.ToEven);
        if (forceStopOnItem >= 0)
        {
            target = forceStopOnItem + (count * (target / count));
            if (movement + (count * minPercent) >= target)
            {
                target += count;
            }
        }

        return target;
    }

    public SlotMachineItem AddItem()
    {
        var template = item ?? throw new InvalidOperationException($"The reel '{Name}' has no cell template.");
        var cell = template.Clone();
        cell.SetSize(Window.Size);
        cell.AddedAtIndex(loadedItems.Count);
        cell.Transform.SetParent(Strip.Transform, false);
        cell.Transform.SetAsLastSibling();
        loadedItems.Add(cell);
        bitem = cell;
        Layout();
        return cell;
    }

    public void RemoveItem(SlotMachineItem cell)
    {
        loadedItems.Remove(cell);
        Layout();
    }

    public void RemoveAllItems()
    {
        foreach (var cell in loadedItems)
        {
            cell.Unclone();
        }

        loadedItems.Clear();
        bitem = null;
    }

    /// <summary>
    /// Spins up to <paramref name="speedMax"/> cells a second; with <paramref name="autoStopAfter"/> ≥ 0
    /// it stops by itself that many seconds later, gliding for <paramref name="autoStopDuration"/>.
    /// <paramref name="onLanded"/> hears the cell it lands on.
    /// </summary>
    public void StartSlotMachine(Action<SlotMachineItem>? onLanded, float speedMax, float autoStopAfter, float autoStopDuration, int forceStopOnItem, float forceStopOnItemMinPercent)
    {
        if (loadedItems.Count == 0)
        {
            throw new InvalidOperationException($"The reel '{Name}' has no cells to spin.");
        }

        StopDrivers();
        callback = onLanded;
        this.speedMax = speedMax;
        speed = 0f;
        movement = 0f;
        itemIndex = 0;
        ResetOrder();
        loadedItems[0].VisibilityStart();
        ApplyMovement();

        World.Tweens.Value(0f, speedMax, SpinUpSeconds, value => speed = value).SetUnscaled().SetTarget(this);
        loopTween = World.Tweens.Value(0f, 1f, 1f, _ =>
        {
            movement += speed * World.Time.UnscaledDeltaTime;
            ApplyMovement();
        }).SetLoops(-1).SetUnscaled().SetTarget(this);

        if (autoStopAfter >= 0f)
        {
            autoStop = World.Tweens.DelayedCall(
                autoStopAfter,
                () => StopSlotMachine(null, autoStopDuration, forceStopOnItem, forceStopOnItemMinPercent),
                unscaled: true).SetTarget(this);
        }
    }

    /// <summary>Glides to a stop over <paramref name="duration"/>, then tells the start's callback and then <paramref name="onStopped"/> which cell it landed on.</summary>
    public void StopSlotMachine(Action<SlotMachineItem>? onStopped, float duration, int forceStopOnItem, float forceStopOnItemMinPercent)
    {
        StopDrivers();
        var from = movement;
        var target = StopTarget(from, loadedItems.Count, speedMax, duration, forceStopOnItem, forceStopOnItemMinPercent);
        World.Tweens.Value(from, target, duration, value =>
        {
            movement = value;
            ApplyMovement();
        })
            .SetEase(Ease.OutQuad)
            .SetUnscaled()
            .SetTarget(this)
            .OnComplete(() => World.Tweens.DelayedCall(LandPauseSeconds, () =>
            {
                var landed = loadedItems[itemIndex % loadedItems.Count];

                // Heard once: the reel lives in a menu that outlasts the island whose cash machine spun it.
                var heard = callback;
                callback = null;
                heard?.Invoke(landed);
                onStopped?.Invoke(landed);
            }, unscaled: true).SetTarget(this));
    }

    protected override void OnDisable() => World.Tweens.Kill(this);

    private void StopDrivers()
    {
        loopTween?.Kill();
        loopTween = null;
        autoStop?.Kill();
        autoStop = null;
    }

    // At most one cell a frame: a reel far behind catches up over the next frames.
    private void ApplyMovement()
    {
        var count = loadedItems.Count;
        if ((int)MathF.Floor(movement) > itemIndex)
        {
            var leaving = loadedItems[itemIndex % count];
            leaving.Transform.SetAsLastSibling();
            leaving.VisibilityEnd();
            itemIndex++;
            loadedItems[itemIndex % count].VisibilityStart();
        }

        Strip.AnchoredPosition = new Vector2(0f, (movement - MathF.Floor(movement)) * Window.Size.Y);
        Layout();
    }

    private void ResetOrder()
    {
        foreach (var cell in loadedItems)
        {
            cell.Transform.SetAsLastSibling();
        }
    }

    private void Layout()
    {
        var height = Window.Size.Y;
        var order = 0;
        foreach (var child in Strip.Transform.Children)
        {
            if (child.SceneObject.GetComponent<SlotMachineItem>() is not { } cell || !loadedItems.Contains(cell))
            {
                continue;
            }

            cell.RectTransform.AnchoredPosition = new Vector2(0f, -order * height);
            cell.SceneObject.SetActive(order <= 1);
            order++;
        }
    }
}
