using System.Runtime.InteropServices;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// What the open GL context says it is. A software rasteriser (Mesa's llvmpipe or softpipe,
/// SwiftShader, the generic Windows one) pays for every pixel on the CPU, so the host runs it
/// without multisampling.
/// </summary>
internal static class GlInfo
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swiftshader", "software rasterizer", "gdi generic", "apple software renderer", "swrast"];

    /// <summary>The renderer string of the current context, or null when it cannot be read.</summary>
    public static string? Renderer() => Read(GlRenderer);

    public static string? Vendor() => Read(GlVendor);

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The address of a GL entry point beyond 1.0 for the current context, or zero.</summary>
    public static unsafe IntPtr ProcAddress(string name)
    {
        foreach (var (library, loader) in new[] { ("libGL.so.1", "glXGetProcAddressARB"), ("libEGL.so.1", "eglGetProcAddress") })
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, loader, out var get))
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* text = bytes)
                {
                    var address = ((delegate* unmanaged<byte*, IntPtr>)get)(text);
                    if (address != IntPtr.Zero)
                    {
                        return address;
                    }
                }
            }
        }

        return IntPtr.Zero;
    }

    private static unsafe string? Read(uint name)
    {
        if (!TryGetString(out var getString))
        {
            return null;
        }

        var text = ((delegate* unmanaged<uint, IntPtr>)getString)(name);
        return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
    }

    // glGetString is a GL 1.0 entry point, exported by the system's GL library itself.
    private static bool TryGetString(out IntPtr getString)
    {
        getString = IntPtr.Zero;
        foreach (var library in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glGetString", out getString))
            {
                return true;
            }
        }

        return false;
    }
}
