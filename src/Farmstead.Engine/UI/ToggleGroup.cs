/*
 * Coordinates toggles so that switching one on switches the others off. A toggle registers through
 * its `group` property, asks `AnyOtherOn` before going off, and calls `NotifyToggleOn` once its
 * own state is on. The group then sets the others off through their normal setters, so their
 * events come before the new toggle's own.
 */
namespace Farmstead.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool allowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
        {
            if (t.isOn)
            {
                return true;
            }
        }

        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = allowSwitchOff;
        // Lifted for the loop, since the last toggle still on would otherwise refuse to go off.
        allowSwitchOff = true;
        // Iterates a copy because a handler may register or unregister toggles, which would break
        // enumeration of the live list.
        foreach (var t in _toggles.ToArray())
        {
            if (sendCallback)
            {
                t.isOn = false;
            }
            else
            {
                t.SetIsOnWithoutNotify(false);
            }
        }

        allowSwitchOff = keep;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    /// <summary>
    /// Switches nothing on in its place, so the group can be left with none on.
    /// </summary>
    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var t in _toggles)
        {
            // The asking toggle is still on at this point, so it must not count itself.
            if (t != toggle && t.isOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns the other toggles off now that <paramref name="toggle"/> is on.</summary>
    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            if (t == toggle)
            {
                continue;
            }

            if (notify)
            {
                t.isOn = false;
            }
            else
            {
                t.SetIsOnWithoutNotify(false);
            }
        }

        allowSwitchOff = keep;
    }
}
