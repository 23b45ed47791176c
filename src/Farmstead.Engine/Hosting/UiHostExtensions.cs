using System.Numerics;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Hosting;

/// <summary>
/// Presses widgets by object name the way a player would: through the same press, release and click
/// path as the pointer, refusing (with a message naming the reason) widgets a player could not use.
/// A click runs at once; step a frame afterwards for whatever it queued (a scene load, a Start).
/// </summary>
public static class UiHostExtensions
{
    /// <summary>Clicks the active button, toggle or drop-down called <paramref name="objectName"/>.</summary>
    public static void Click(this HeadlessHost host, string objectName)
    {
        var target = RequireUsable<Selectable>(host, objectName, static s => s is Button or Toggle or Dropdown, "Button or Toggle");
        host.World.Ui.PerformClick(target);
    }

    /// <summary>Presses and releases the real pointer at a screen point over two frames; returns what it pressed on.</summary>
    public static GameObject? ClickAt(this HeadlessHost host, Vector2 screenPoint)
    {
        host.World.MakeCurrent();
        host.Input.SetMousePosition(screenPoint);
        host.Input.SetMouseButton(0, true);
        host.StepFrames(1);
        var pressed = host.World.Ui.PointerOverObject;
        host.Input.SetMouseButton(0, false);
        host.StepFrames(1);
        return pressed;
    }

    /// <summary>
    /// A quick tap with the real pointer on the middle of the widget called <paramref name="objectName"/>:
    /// pressed and let go before the next frame, which then runs.
    /// </summary>
    public static void Tap(this HeadlessHost host, string objectName)
    {
        var target = RequireUsable<Selectable>(host, objectName, static _ => true, "Selectable");
        host.Input.SetMousePosition(target.ScreenCenter);
        host.Input.SetMouseButton(0, true);
        host.Input.SetMouseButton(0, false);
        host.StepFrames(1);
    }

    /// <summary>Holds a button down (a pedal) until <see cref="Release"/>; its onPointerDown runs now.</summary>
    public static void Hold(this HeadlessHost host, string buttonName)
    {
        var button = RequireUsable<Button>(host, buttonName, static _ => true, "Button");
        host.World.Ui.HoldByScript(button);
    }

    /// <summary>
    /// Lifts a button held with <see cref="Hold"/>: onPointerUp runs, then onClick, as lifting a finger
    /// over it would. Nothing happens if the hold already ended because the button went away.
    /// </summary>
    public static void Release(this HeadlessHost host, string buttonName)
    {
        host.World.MakeCurrent();
        foreach (var obj in Named(host, buttonName))
        {
            var button = obj.GetComponent<Button>();
            if (button is not null && host.World.Ui.ReleaseScriptHold(button))
            {
                return;
            }
        }

        if (!Named(host, buttonName).Any())
        {
            throw Fail(host, $"No object named '{buttonName}'");
        }
    }

    /// <summary>Sets a slider's value as dragging it would (clamped, rounded, raising onValueChanged).</summary>
    public static void SetSlider(this HeadlessHost host, string sliderName, float value)
    {
        var slider = RequireUsable<Slider>(host, sliderName, static _ => true, "Slider");
        slider.value = value;
    }

    /// <summary>Opens a drop-down and picks the row at <paramref name="index"/>, both by clicks.</summary>
    public static void ChooseDropdown(this HeadlessHost host, string dropdownName, int index)
    {
        var dropdown = RequireUsable<Dropdown>(host, dropdownName, static _ => true, "Dropdown");
        if (index < 0 || index >= dropdown.options.Count)
        {
            throw Fail(host, $"Drop-down '{dropdownName}' has no option {index}; its options are [{string.Join(", ", dropdown.options)}]");
        }

        if (!dropdown.IsExpanded)
        {
            host.World.Ui.PerformClick(dropdown);
        }

        host.World.Ui.PerformClick(dropdown.ShownItems[index]);
    }

    /// <summary>Active in the hierarchy and not faded to alpha 0 by a canvas group.</summary>
    public static bool IsShown(this HeadlessHost host, string objectName)
    {
        host.World.MakeCurrent();
        var obj = Named(host, objectName).FirstOrDefault(o => o.activeInHierarchy);
        return obj is not null && CanvasGroup.AlphaAt(obj) > 0f;
    }

    /// <summary>The text of the label on the object (or the first one below it), active or not.</summary>
    public static string TextOf(this HeadlessHost host, string objectName)
    {
        host.World.MakeCurrent();
        var objects = Named(host, objectName).OrderByDescending(o => o.activeInHierarchy).ToList();
        if (objects.Count == 0)
        {
            throw Fail(host, $"No object named '{objectName}'");
        }

        foreach (var obj in objects)
        {
            var label = obj.GetComponentInChildren<Text>(includeInactive: true);
            if (label is not null)
            {
                return label.text;
            }
        }

        throw Fail(host, $"'{objectName}' has no Text on it or below it");
    }

    /// <summary>Objects with this name (or "Root/Child" path), in creation order.</summary>
    private static IEnumerable<GameObject> Named(HeadlessHost host, string name)
    {
        if (name.Contains('/'))
        {
            var found = host.Find(name);
            return found is null ? [] : [found];
        }

        return host.World.AllObjects.Where(o => o.name == name && !o.isDestroyed);
    }

    private static T RequireUsable<T>(HeadlessHost host, string name, Func<T, bool> accepts, string what) where T : Selectable
    {
        host.World.MakeCurrent();
        var objects = Named(host, name).ToList();
        if (objects.Count == 0)
        {
            throw Fail(host, $"No object named '{name}'");
        }

        var active = objects.Where(o => o.activeInHierarchy).ToList();
        if (active.Count == 0)
        {
            throw Fail(host, $"'{name}' is inactive ({WhyInactive(objects[0])})");
        }

        var widget = active.Select(o => o.GetComponent<T>()).FirstOrDefault(w => w is not null && w.enabled && accepts(w));
        if (widget is null)
        {
            throw Fail(host, $"'{name}' has no enabled {what}");
        }

        if (!widget.interactable)
        {
            throw Fail(host, $"'{name}' is not interactable");
        }

        var lockedBy = CanvasGroup.FirstBlocking(widget.gameObject, static g => g.interactable);
        if (lockedBy is not null)
        {
            throw Fail(host, $"'{name}' is not interactable: the canvas group on '{lockedBy.name}' is not interactable");
        }

        var canvas = widget.GetComponentInParent<Canvas>();
        if (canvas is null || !canvas.isActiveAndEnabled)
        {
            throw Fail(host, $"'{name}' is not on an active, enabled canvas, so the player cannot see or press it");
        }

        var passThrough = CanvasGroup.FirstBlocking(widget.gameObject, static g => g.blocksRaycasts);
        if (passThrough is not null)
        {
            throw Fail(host, $"'{name}' cannot be pressed: the canvas group on '{passThrough.name}' lets the pointer through");
        }

        if (!widget.GetComponentsInChildren<Graphic>().Any(g => g.raycastTarget && g.enabled))
        {
            throw Fail(host, $"'{name}' has no graphic that catches the pointer (raycastTarget), so the player cannot press it");
        }

        return widget;
    }

    private static string WhyInactive(GameObject obj)
    {
        for (var t = obj.transform; t is not null; t = t.parent)
        {
            if (!t.gameObject.activeSelf)
            {
                return t.gameObject == obj ? "it is switched off" : $"its parent '{t.gameObject.name}' is switched off";
            }
        }

        return "it is destroyed";
    }

    private static InvalidOperationException Fail(HeadlessHost host, string message) =>
        new($"{message} (scene '{host.World.Scenes.ActiveScene.name}').");
}
