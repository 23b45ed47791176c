using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// Base of every widget the pointer can press. The pointer goes to the nearest enabled selectable at
/// or above the top-most raycast target under it; a selectable that is not interactable (itself or
/// through a <see cref="CanvasGroup"/>) swallows the pointer and does nothing. A press that ends over
/// the same widget is a click. Disabling, deactivating or making a held widget non-interactable
/// releases it (its pointer-up runs, its click does not).
/// </summary>
public class Selectable : Component
{
    private bool _interactable = true;

    /// <summary>How many presses hold the widget now: the pointer's and any a test holds.</summary>
    internal int holdCount;

    internal bool pointerInside;

    internal bool heldByScript;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && gameObject is not null)
            {
                world.Ui.CancelPress(this);
            }
        }
    }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic tinted by <see cref="colors"/> for the current state.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable() =>
        _interactable && CanvasGroup.FirstBlocking(gameObject, static g => g.interactable) is null;

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (holdCount > 0 && (pointerInside || heldByScript))
            {
                return SelectionState.Pressed;
            }

            return pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    protected internal override void OnDisable()
    {
        world.Ui.CancelPress(this);
        pointerInside = false;
        if (targetGraphic.IsAlive())
        {
            targetGraphic!.stateTint = Color.white;
        }
    }

    /// <summary>The widget's centre on screen, where a scripted press lands.</summary>
    internal Vector2 ScreenCenter => RectTransform.Resolve(transform).LocalToScreen(RectTransform.Resolve(transform).Local.center);

    internal void BeginHold(Vector2 screenPoint)
    {
        holdCount++;
        if (holdCount == 1)
        {
            OnPress(screenPoint);
        }
    }

    internal void EndHold()
    {
        if (holdCount == 0)
        {
            return;
        }

        holdCount--;
        if (holdCount == 0)
        {
            heldByScript = false;
            OnRelease();
        }
    }

    internal void Click()
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            OnClick();
        }
    }

    internal void Drag(Vector2 screenPoint) => OnDrag(screenPoint);

    private protected virtual void OnPress(Vector2 screenPoint)
    {
    }

    private protected virtual void OnRelease()
    {
    }

    private protected virtual void OnClick()
    {
    }

    private protected virtual void OnDrag(Vector2 screenPoint)
    {
    }
}
