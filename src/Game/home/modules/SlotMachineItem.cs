using System.Numerics;
using MiraboltTools.Core.DesignPatterns;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>One cell of a <see cref="SlotMachine"/> reel, pooled: the authored cell is the template.</summary>
public class SlotMachineItem : Prototype<SlotMachineItem>
{
    public RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    public void SetSize(Vector2 size) => RectTransform.SizeDelta = size;

    /// <summary>The cell was added to the reel at <paramref name="index"/>.</summary>
    public virtual void AddedAtIndex(int index)
    {
    }

    /// <summary>The cell became the one in the reel's window.</summary>
    public virtual void VisibilityStart()
    {
    }

    /// <summary>The cell scrolled out of the reel's window.</summary>
    public virtual void VisibilityEnd()
    {
    }
}
