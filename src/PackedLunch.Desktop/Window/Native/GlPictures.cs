using System.Runtime.InteropServices;
using Raylib_cs;

namespace PackedLunch.Desktop.Window.Native;

/// <summary>
/// Pictures kept off screen in the pixel layout of the window's back buffer (blue, green, red,
/// alpha bytes; the top row first), and copies between them and the back buffer. Mesa's software
/// renderer copies such a picture to the window as plain memory, a twentieth of what drawing the
/// same pixels as a texture costs it, so a picture that stays the same is painted once and copied
/// after that. Set up only where <see cref="GlxCopy"/> is, since that is where every pixel drawn
/// costs the CPU; null anywhere else.
/// </summary>
internal sealed unsafe class GlPictures
{
    private const string Gl = "libGL.so.1";
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int Linear = 0x2601;
    private const uint WrapS = 0x2802;
    private const uint WrapT = 0x2803;
    private const int ClampToEdge = 0x812F;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;

    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _genTextures;
    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _deleteTextures;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, void> _bindTexture;
    private readonly delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, int, void> _texParameteri;
    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _genFramebuffers;
    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _deleteFramebuffers;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, uint, uint, int, void> _framebufferTexture2D;
    private readonly delegate* unmanaged[Cdecl]<uint, uint> _checkFramebufferStatus;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;

    private GlPictures(Func<string, nint> find)
    {
        _genTextures = (delegate* unmanaged[Cdecl]<int, uint*, void>)find("glGenTextures");
        _deleteTextures = (delegate* unmanaged[Cdecl]<int, uint*, void>)find("glDeleteTextures");
        _bindTexture = (delegate* unmanaged[Cdecl]<uint, uint, void>)find("glBindTexture");
        _texImage2D = (delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D");
        _texParameteri = (delegate* unmanaged[Cdecl]<uint, uint, int, void>)find("glTexParameteri");
        _genFramebuffers = (delegate* unmanaged[Cdecl]<int, uint*, void>)find("glGenFramebuffers");
        _deleteFramebuffers = (delegate* unmanaged[Cdecl]<int, uint*, void>)find("glDeleteFramebuffers");
        _bindFramebuffer = (delegate* unmanaged[Cdecl]<uint, uint, void>)find("glBindFramebuffer");
        _framebufferTexture2D = (delegate* unmanaged[Cdecl]<uint, uint, uint, uint, int, void>)find("glFramebufferTexture2D");
        _checkFramebufferStatus = (delegate* unmanaged[Cdecl]<uint, uint>)find("glCheckFramebufferStatus");
        _blitFramebuffer = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, uint, uint, void>)find("glBlitFramebuffer");
    }

    /// <summary>The copies for the current OpenGL context, once <see cref="GlxCopy"/> has been found for it.</summary>
    public static GlPictures? TryOpen()
    {
        try
        {
            string[] names =
            [
                "glGenTextures", "glDeleteTextures", "glBindTexture", "glTexImage2D", "glTexParameteri", "glGenFramebuffers",
                "glDeleteFramebuffers", "glBindFramebuffer", "glFramebufferTexture2D", "glCheckFramebufferStatus", "glBlitFramebuffer",
            ];
            var found = names.ToDictionary(name => name, glXGetProcAddress);
            return found.Values.Any(address => address == 0) ? null : new GlPictures(name => found[name]);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A picture of the given size, its pixels undefined until drawn; null when the driver will not draw into it.</summary>
    /// <param name="smooth">Whether it is sampled bilinearly when drawn as a texture (turned or scaled), rather than copied.</param>
    public OffscreenPicture? Create(int width, int height, bool smooth = false)
    {
        Rlgl.DrawRenderBatchActive();
        uint texture;
        uint framebuffer;
        _genTextures(1, &texture);
        _bindTexture(Texture2D, texture);

        // An unsized format with blue-first bytes: Mesa then keeps the texture as the window keeps its pixels.
        _texImage2D(Texture2D, 0, (int)Rgba, width, height, 0, Bgra, UnsignedByte, null);
        _texParameteri(Texture2D, MinFilter, smooth ? Linear : Nearest);
        _texParameteri(Texture2D, MagFilter, smooth ? Linear : Nearest);
        _texParameteri(Texture2D, WrapS, ClampToEdge);
        _texParameteri(Texture2D, WrapT, ClampToEdge);
        _bindTexture(Texture2D, 0);
        _genFramebuffers(1, &framebuffer);
        _bindFramebuffer(Framebuffer, framebuffer);
        _framebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture, 0);
        var complete = _checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        _bindFramebuffer(Framebuffer, 0);
        var picture = new OffscreenPicture(texture, framebuffer, width, height);
        if (!complete)
        {
            Delete(picture);
            return null;
        }

        return picture;
    }

    public void Delete(OffscreenPicture picture)
    {
        Rlgl.DrawRenderBatchActive();
        var (texture, framebuffer) = (picture.Texture, picture.Framebuffer);
        _deleteFramebuffers(1, &framebuffer);
        _deleteTextures(1, &texture);
    }

    /// <summary>
    /// Points raylib's drawing at the picture, rows from the top as in the window. raylib's own
    /// scissor would count from the window's bottom: set it with <see cref="Scissor"/> while here.
    /// </summary>
    public static void BeginDrawingInto(OffscreenPicture picture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableFramebuffer(picture.Framebuffer);
        Rlgl.Viewport(0, 0, picture.Width, picture.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, picture.Width, 0, picture.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Cuts drawing into a picture to a rectangle of it (top-left origin).</summary>
    public static void Scissor(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    /// <summary>Back to drawing into the window, as raylib set it up for the frame.</summary>
    public static void EndDrawingInto()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Copies a rectangle of the picture (top-left origin) to the window's back buffer, which is
    /// <paramref name="windowHeight"/> pixels high: to the same place, or to (toX, toY). No scissor
    /// may be on: Mesa copies memory only for a plain, unscissored copy of a whole rectangle.
    /// </summary>
    public void CopyToWindow(OffscreenPicture picture, int x, int y, int width, int height, int windowHeight) =>
        CopyToWindow(picture, x, y, width, height, x, y, windowHeight);

    public void CopyToWindow(OffscreenPicture picture, int x, int y, int width, int height, int toX, int toY, int windowHeight) =>
        Copy(picture.Framebuffer, x, y, toX, windowHeight - toY, width, height);

    // Pictures store their rows from the top like the window, which OpenGL counts from the bottom:
    // a copy to the window is a flip in OpenGL's terms and a straight copy of memory in Mesa's.
    private void Copy(uint from, int x, int y, int toX, int toY, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        _bindFramebuffer(ReadFramebuffer, from);
        _bindFramebuffer(DrawFramebuffer, 0);
        var bottom = toY - height;
        _blitFramebuffer(x, y, x + width, y + height, toX, toY, toX + width, bottom, ColorBufferBit, (uint)Nearest);
        _bindFramebuffer(Framebuffer, 0);
    }

    [DllImport(Gl, CharSet = CharSet.Ansi)]
    private static extern nint glXGetProcAddress(string name);
}

/// <summary>A picture kept off screen: its texture, the framebuffer that draws into it, and its size.</summary>
internal sealed record OffscreenPicture(uint Texture, uint Framebuffer, int Width, int Height);
