using System.Runtime.InteropServices;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// A 4x multisampled colour and depth target the 3D scene is drawn into and then resolved onto the
/// window, for smooth edges on hardware GL. The window itself is opened without multisampling, so a
/// software rasteriser, which would shade every sample on the CPU, never pays for it.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const uint Renderbuffer = 0x8D41; // GL_RENDERBUFFER
    private const uint Framebuffer = 0x8D40; // GL_FRAMEBUFFER
    private const uint ReadFramebuffer = 0x8CA8; // GL_READ_FRAMEBUFFER
    private const uint DrawFramebuffer = 0x8CA9; // GL_DRAW_FRAMEBUFFER
    private const uint ColorAttachment0 = 0x8CE0; // GL_COLOR_ATTACHMENT0
    private const uint DepthAttachment = 0x8D00; // GL_DEPTH_ATTACHMENT
    private const uint Rgba8 = 0x8058; // GL_RGBA8
    private const uint Depth24 = 0x81A6; // GL_DEPTH_COMPONENT24
    private const uint ColorBufferBit = 0x4000; // GL_COLOR_BUFFER_BIT
    private const uint Nearest = 0x2600; // GL_NEAREST

    private readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> _deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> _storageMultisample;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blit;
    private readonly int _samples;
    private uint _fbo;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;

    private MultisampleTarget(IntPtr gen, IntPtr delete, IntPtr bind, IntPtr storage, IntPtr attach, IntPtr blit, int samples)
    {
        _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blit;
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen;
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)delete;
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)bind;
        _storageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)storage;
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)attach;
        _samples = samples;
    }

    /// <summary>The target, or null (with the reason logged) when this GL cannot make one.</summary>
    public static MultisampleTarget? TryCreate(int samples, Action<string> log)
    {
        var names = new[] { "glGenRenderbuffers", "glDeleteRenderbuffers", "glBindRenderbuffer", "glRenderbufferStorageMultisample", "glFramebufferRenderbuffer", "glBlitFramebuffer" };
        var found = names.Select(GlInfo.ProcAddress).ToArray();
        if (found.Any(p => p == IntPtr.Zero))
        {
            log("Multisampling is unavailable (the GL offers no multisampled render buffers); edges are drawn plain.");
            return null;
        }

        return new MultisampleTarget(found[0], found[1], found[2], found[3], found[4], found[5], samples);
    }

    /// <summary>Makes the target the one drawn into, sized to the window (remade when the window changes).</summary>
    public bool Begin(int width, int height)
    {
        if ((width != _width || height != _height || _fbo == 0) && !Make(width, height))
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        Bind();
        return true;
    }

    /// <summary>Binds the target again (after drawing into another texture mid-frame).</summary>
    public void Bind()
    {
        Rlgl.EnableFramebuffer(_fbo);
        Rlgl.Viewport(0, 0, _width, _height);
    }

    /// <summary>Copies the smoothed picture onto the window and makes the window the target again.</summary>
    public void Resolve()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _fbo);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        _blit(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit, Nearest);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, _width, _height);
    }

    public void Dispose() => Free();

    private bool Make(int width, int height)
    {
        Free();
        _width = width;
        _height = height;
        _fbo = Rlgl.LoadFramebuffer();
        uint color, depth;
        _genRenderbuffers(1, &color);
        _genRenderbuffers(1, &depth);
        _color = color;
        _depth = depth;
        _bindRenderbuffer(Renderbuffer, _color);
        _storageMultisample(Renderbuffer, _samples, Rgba8, width, height);
        _bindRenderbuffer(Renderbuffer, _depth);
        _storageMultisample(Renderbuffer, _samples, Depth24, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        Rlgl.BindFramebuffer(Framebuffer, _fbo);
        _framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, _color);
        _framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, _depth);
        var complete = Rlgl.FramebufferComplete(_fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Free();
        }

        return complete;
    }

    private void Free()
    {
        if (_fbo != 0)
        {
            Rlgl.UnloadFramebuffer(_fbo);
            _fbo = 0;
        }

        if (_color != 0)
        {
            var ids = stackalloc uint[2] { _color, _depth };
            _deleteRenderbuffers(2, ids);
            _color = _depth = 0;
        }
    }
}
