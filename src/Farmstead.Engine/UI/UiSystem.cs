using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// Routes the pointer to the top-most interactable widget and turns the UI into draw commands.
/// <para>Draw order (back to front): root canvases by sorting order (ties in creation order), an open
/// drop-down list above all; within a canvas, depth-first in hierarchy order, so later siblings and
/// children are on top; the overlay (<see cref="Gui"/>) above everything. The pointer hits the last
/// active, enabled raycast-target graphic in that order whose rectangle contains it, skipping
/// subtrees under a canvas group with blocksRaycasts off (a group at alpha 0 still blocks). The hit
/// goes to the nearest enabled <see cref="Selectable"/> at or above the hit graphic; one that is not
/// interactable swallows it.</para>
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _roots = new();
    private readonly List<UiDrawCommand> _drawList = new();
    private readonly List<Selectable> _scriptHolds = new();
    private IReadOnlyList<Canvas>? _canvases;
    private IReadOnlyList<Selectable>? _selectables;
    private Selectable? _pressed;
    private Selectable? _hovered;
    private Graphic? _hit;

    internal UiSystem(World world)
    {
        _world = world;
        Overlay = new OverlayRecorder(world);
    }

    /// <summary>Whether the pointer was over a UI raycast target or an overlay button this frame.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The object of the raycast target under the pointer this frame, if any.</summary>
    public GameObject? PointerOverObject { get; private set; }

    /// <summary>What the last overlay pass drew, back to front, in screen pixels.</summary>
    public IReadOnlyList<UiDrawCommand> OverlayCommands => Overlay.Commands;

    internal OverlayRecorder Overlay { get; }

    private IReadOnlyList<Canvas> Canvases => _canvases ??= _world.Track<Canvas>();

    private IReadOnlyList<Selectable> Selectables => _selectables ??= _world.Track<Selectable>();

    /// <summary>The top-most raycast target graphic at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        _hit = null;
        CollectRootCanvases();
        var screen = Canvas.ScreenFrame(_world);
        foreach (var canvas in _roots)
        {
            HitNode(canvas.transform, screen, screenPoint);
        }

        return _hit;
    }

    /// <summary>
    /// Every visible image and label, back to front, in screen pixels, with state tints and canvas-group
    /// alpha applied. The list and its commands are reused: read them before building again.
    /// </summary>
    public IReadOnlyList<UiDrawCommand> BuildDrawList()
    {
        Build();
        return _drawList;
    }

    /// <summary>The list the last <see cref="BuildDrawList"/> made (valid until the next one).</summary>
    public IReadOnlyList<UiDrawCommand> LastDrawList => _drawList;

    private void Build()
    {
        RefreshTints();
        _drawList.Clear();
        CollectRootCanvases();
        var screen = Canvas.ScreenFrame(_world);
        foreach (var canvas in _roots)
        {
            DrawNode(canvas.transform, screen, 1f);
        }
    }

    internal void ProcessPointer()
    {
        try
        {
            Route();
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, "UI pointer");
        }
    }

    internal void BeginOverlay() => Overlay.Begin();

    internal void EndOverlay() => Overlay.End();

    /// <summary>A click by script: the same press, release and click a pointer makes, at the widget's centre.</summary>
    internal void PerformClick(Selectable target)
    {
        target.BeginHold(target.ScreenCenter);
        target.EndHold();
        target.Click();
    }

    /// <summary>Holds a widget down as a finger would, until <see cref="ReleaseScriptHold"/>.</summary>
    internal void HoldByScript(Selectable target)
    {
        if (_scriptHolds.Contains(target))
        {
            return;
        }

        _scriptHolds.Add(target);
        target.heldByScript = true;
        target.BeginHold(target.ScreenCenter);
    }

    /// <summary>Lifts a scripted hold; the finger is still over the widget, so it clicks. False if it was not held.</summary>
    internal bool ReleaseScriptHold(Selectable target)
    {
        if (!_scriptHolds.Remove(target))
        {
            return false;
        }

        target.heldByScript = false;
        target.EndHold();
        target.Click();
        return true;
    }

    /// <summary>Ends any press on a widget that went away or stopped being interactable (no click).</summary>
    internal void CancelPress(Selectable target)
    {
        if (_pressed == target)
        {
            _pressed = null;
            target.EndHold();
        }

        for (var i = _scriptHolds.Count - 1; i >= 0; i--)
        {
            if (_scriptHolds[i] == target)
            {
                _scriptHolds.RemoveAt(i);
                target.heldByScript = false;
                target.EndHold();
            }
        }

        if (_hovered == target)
        {
            _hovered = null;
            target.pointerInside = false;
        }
    }

    private void Route()
    {
        var input = _world.Input;
        var point = input.mousePosition;
        DropLostPresses();

        var overOverlay = Overlay.BlocksPointer(point);
        var hit = overOverlay ? null : Raycast(point);
        PointerOverObject = hit?.gameObject;
        IsPointerOverUi = overOverlay || hit is not null;
        var target = hit is null ? null : SelectableFor(hit);
        var live = target is not null && target.IsInteractable() ? target : null;
        SetHovered(live);

        // Down before up, so a tap that went down and up between two frames still clicks.
        if (input.GetMouseButtonDown(0))
        {
            if (_pressed is not null)
            {
                var stale = _pressed;
                _pressed = null;
                stale.EndHold();
            }

            if (live is not null)
            {
                _pressed = live;
                live.BeginHold(point);
            }
        }
        else if (_pressed is not null && input.GetMouseButton(0))
        {
            _pressed.Drag(point);
        }

        if (input.GetMouseButtonUp(0) && _pressed is not null)
        {
            var released = _pressed;
            _pressed = null;
            released.EndHold();
            if (released == live)
            {
                released.Click();
            }
        }
    }

    private void DropLostPresses()
    {
        if (_pressed is not null && !StillPressable(_pressed))
        {
            CancelPress(_pressed);
        }

        for (var i = _scriptHolds.Count - 1; i >= 0 && i < _scriptHolds.Count; i--)
        {
            if (!StillPressable(_scriptHolds[i]))
            {
                CancelPress(_scriptHolds[i]);
            }
        }
    }

    private static bool StillPressable(Selectable s) => s.IsAlive() && s.isActiveAndEnabled && s.IsInteractable();

    private void SetHovered(Selectable? target)
    {
        if (_hovered == target)
        {
            return;
        }

        if (_hovered is not null)
        {
            _hovered.pointerInside = false;
        }

        _hovered = target;
        if (target is not null)
        {
            target.pointerInside = true;
        }
    }

    private static Selectable? SelectableFor(Graphic hit)
    {
        for (var t = hit.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is Selectable s && s.isActiveAndEnabled)
                {
                    return s;
                }
            }
        }

        return null;
    }

    private void RefreshTints()
    {
        foreach (var s in Selectables)
        {
            if (s.isActiveAndEnabled && s.targetGraphic.IsAlive())
            {
                s.targetGraphic!.stateTint = s.colors.For(s.currentSelectionState);
            }
        }
    }

    /// <summary>Active, enabled root canvases in drawing order (a stable insertion sort).</summary>
    private void CollectRootCanvases()
    {
        _roots.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas)
            {
                continue;
            }

            var i = _roots.Count;
            while (i > 0 && DrawsAfter(_roots[i - 1], canvas))
            {
                i--;
            }

            _roots.Insert(i, canvas);
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.alwaysOnTop != b.alwaysOnTop ? a.alwaysOnTop : a.sortingOrder > b.sortingOrder;

    /// <summary>The node's frame; false for a switched-off nested canvas, which hides its subtree.</summary>
    private bool TryFrame(GameObject go, in UiFrame parent, out UiFrame frame)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null)
        {
            frame = Canvas.ScreenFrame(_world);
            return canvas.enabled;
        }

        var rect = go.GetComponent<RectTransform>();
        frame = rect is null ? parent : rect.Place(parent);
        return true;
    }

    private void DrawNode(Transform t, in UiFrame parent, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || !TryFrame(go, parent, out var frame) || frame.IsDegenerate)
        {
            return;
        }

        var components = go.components;
        foreach (var c in components)
        {
            if (c is CanvasGroup { enabled: true } group)
            {
                alpha *= group.alpha;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is not Graphic g || !g.isActiveAndEnabled)
            {
                continue;
            }

            var color = g.color * g.stateTint;
            color = color with { a = color.a * alpha * g.shownAlpha };
            if (color.a <= 0f)
            {
                continue;
            }

            var command = g.BuildCommand(frame, color);
            if (command is not null)
            {
                _drawList.Add(command);
            }
        }

        var children = t.children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], frame, alpha);
        }
    }

    private void HitNode(Transform t, in UiFrame parent, Vector2 point)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || !TryFrame(go, parent, out var frame) || frame.IsDegenerate)
        {
            return;
        }

        var components = go.components;
        foreach (var c in components)
        {
            if (c is CanvasGroup { enabled: true, blocksRaycasts: false })
            {
                return;
            }
        }

        foreach (var c in components)
        {
            if (c is Graphic { raycastTarget: true } g && g.isActiveAndEnabled && frame.Contains(point))
            {
                _hit = g;
            }
        }

        var children = t.children;
        for (var i = 0; i < children.Count; i++)
        {
            HitNode(children[i], frame, point);
        }
    }
}
