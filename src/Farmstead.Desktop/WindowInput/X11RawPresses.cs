using System.Runtime.InteropServices;

namespace Farmstead.Desktop.WindowInput;

/// <summary>
/// Mouse-button presses as the X server saw them, read on a display connection of our own. The window
/// library only tells whether a button is down when it polls, once a frame, so a click pressed and let
/// go between two polls leaves no trace there; the server's raw input events (XInput 2) count every
/// press, and any client may ask for them on the root window without taking them from the game's window.
/// Raw events carry no position and come whatever window the pointer is over: the caller decides
/// whether a press was meant for the game.
/// </summary>
internal sealed unsafe partial class X11RawPresses : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIAllMasterDevices = 1;

    /// <summary>Room for one XEvent (24 C longs on every platform X runs on).</summary>
    private const int XEventSize = 24 * 8;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[XEventSize];

    private X11RawPresses(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>
    /// Connects to the X display the window is on and asks for raw button presses; null (with the reason
    /// logged) where there is no X server or it lacks XInput 2, and short clicks then rely on the polling.
    /// </summary>
    public static X11RawPresses? TryOpen(Action<string> log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                log("Short clicks: the X display could not be opened; clicks shorter than a frame may be missed");
                return null;
            }

            int opcode;
            int firstEvent;
            int firstError;
            var major = 2;
            var minor = 0;
            fixed (byte* name = "XInputExtension\0"u8)
            {
                if (XQueryExtension(display, name, &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != 0)
                {
                    XCloseDisplay(display);
                    log("Short clicks: the X server has no XInput 2; clicks shorter than a frame may be missed");
                    return null;
                }
            }

            // One bit per event type; raw presses of the master pointers (every mouse, and xdotool's).
            var bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[XIRawButtonPress / 8] |= 1 << (XIRawButtonPress % 8);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11RawPresses(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"Short clicks: {ex.GetType().Name} ({ex.Message}); clicks shorter than a frame may be missed");
            return null;
        }
    }

    /// <summary>Adds the presses that came since the last call to <paramref name="byButton"/>: 0 left, 1 right, 2 middle.</summary>
    public void Drain(Span<int> byButton)
    {
        fixed (byte* buffer = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, buffer);
                var cookie = (XGenericEventCookie*)buffer;
                if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
                {
                    continue;
                }

                if (cookie->EvType == XIRawButtonPress)
                {
                    var index = ButtonIndex(((XIRawEvent*)cookie->Data)->Detail);
                    if (index >= 0 && index < byButton.Length)
                    {
                        byButton[index]++;
                    }
                }

                XFreeEventData(_display, cookie);
            }
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>X numbers the buttons 1 left, 2 middle, 3 right (4 and up are the wheel); the engine 0 left, 1 right, 2 middle.</summary>
    internal static int ButtonIndex(int xButton) => xButton switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        _ => -1,
    };

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryExtension(nint display, byte* name, int* majorOpcode, int* firstEvent, int* firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
