using System.Runtime.InteropServices;

namespace Tarv.Desktop.Drawing;

/// <summary>
/// The few OpenGL calls that Raylib does not pass on: 32-bit indices, shadow samplers, smoothed and scaled off-screen
/// targets.
/// They are looked up on first use, which must come after the window has opened.
/// </summary>
internal static unsafe class Gl
{
    public const int ByteType = 0x1401;
    public const int FloatType = 0x1406;

    private const uint Texture2D = 0x0DE1;
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorBit = 0x4000;
    private const uint DepthBit = 0x0100;
    private const uint ColorSlot = 0x8CE0;
    private const uint DepthSlot = 0x8D00;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;
    private const uint Clockwise = 0x0900;
    private const uint Anticlockwise = 0x0901;
    private const int Nearest = 0x2600;
    private const int Linear = 0x2601;

    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    private static readonly delegate* unmanaged<uint, nint> getString = (delegate* unmanaged<uint, nint>)Find(
        "glGetString"
    );
    private static readonly delegate* unmanaged<uint, void> clear = (delegate* unmanaged<uint, void>)Find("glClear");
    private static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Find("glFlush");
    private static readonly delegate* unmanaged<uint, void> frontFace = (delegate* unmanaged<uint, void>)Find(
        "glFrontFace"
    );
    private static readonly void* drawElements = Find("glDrawElements");
    private static readonly void* drawElementsInstanced = Find("glDrawElementsInstanced");
    private static readonly void* attributeDivisor = Find("glVertexAttribDivisor");
    private static readonly void* bufferData = Find("glBufferData");
    private static readonly void* uniformMatrix = Find("glUniformMatrix4fv");
    private static readonly void* textureParameter = Find("glTexParameteri");
    private static readonly void* blitFramebuffer = Find("glBlitFramebuffer");

    public static string DeviceName
    {
        get
        {
            const uint renderer = 0x1F01;
            return Marshal.PtrToStringUTF8(getString(renderer)) ?? "Unknown";
        }
    }

    public static void BlendPremultiplied()
    {
        const uint whole = 1;
        const uint whatSourceLeaves = 0x0303;
        ((delegate* unmanaged<uint, uint, void>)Find("glBlendFunc"))(whole, whatSourceLeaves);
    }

    public static void ClearDepth() => clear(DepthBit);

    public static void Flush() => flush();

    public static void SetFrontClockwise(bool clockwise) => frontFace(clockwise ? Clockwise : Anticlockwise);

    public static void DrawTriangles(int firstIndex, int indexCount)
    {
        const uint triangles = 4;
        const uint unsignedInt = 0x1405;
        ((delegate* unmanaged<uint, int, uint, nint, void>)drawElements)(
            triangles,
            indexCount,
            unsignedInt,
            firstIndex * sizeof(int)
        );
    }

    /// <summary>Draws the bound array's triangles once for each copy; attributes with a divisor advance per copy.</summary>
    public static void DrawTrianglesCopied(int indexCount, int copies)
    {
        const uint triangles = 4;
        const uint unsignedInt = 0x1405;
        ((delegate* unmanaged<uint, int, uint, nint, int, void>)drawElementsInstanced)(
            triangles,
            indexCount,
            unsignedInt,
            0,
            copies
        );
    }

    /// <summary>Makes the bound array's attribute advance once a copy instead of once a vertex.</summary>
    public static void AdvancePerCopy(uint slot) => ((delegate* unmanaged<uint, uint, void>)attributeDivisor)(slot, 1);

    /// <summary>Gives the bound vertex buffer fresh storage, so that draws still using the old one are not waited for.</summary>
    public static void StreamVertices<T>(ReadOnlySpan<T> vertices)
        where T : unmanaged
    {
        const uint arrayBuffer = 0x8892;
        const uint streamDraw = 0x88E0;
        fixed (T* data = vertices)
            ((delegate* unmanaged<uint, nint, void*, uint, void>)bufferData)(
                arrayBuffer,
                vertices.Length * sizeof(T),
                data,
                streamDraw
            );
    }

    /// <summary>A row-vector matrix stored by rows is the same bytes as the column-vector one that shaders expect.</summary>
    public static void SetUniform(int location, Matrix4x4 matrix) =>
        ((delegate* unmanaged<int, int, byte, void*, void>)uniformMatrix)(location, 1, 0, &matrix);

    /// <summary>Sets the bound texture's filter and wrapping. A texture with mipmaps brings all of them.</summary>
    public static void SetSampling(bool mipmaps, bool repeats)
    {
        const int linearBetweenMipmaps = 0x2703;
        const int repeat = 0x2901;
        const int clampToEdge = 0x812F;
        Set(TextureSetting.ShrinkFilter, mipmaps ? linearBetweenMipmaps : Linear);
        Set(TextureSetting.EnlargeFilter, Linear);
        Set(TextureSetting.WrapAcross, repeats ? repeat : clampToEdge);
        Set(TextureSetting.WrapUp, repeats ? repeat : clampToEdge);
    }

    /// <summary>Makes look-ups in the bound depth texture answer how much of a point is lit.</summary>
    public static void SetShadowSampling()
    {
        const int compareWithReference = 0x884E;
        SetSampling(mipmaps: false, repeats: false);
        Set(TextureSetting.CompareMode, compareWithReference);
    }

    public static void CopyColor(uint from, uint to, Rect area) => Copy(from, to, area, area, ColorBit, Nearest);

    public static void CopyDepth(uint from, uint to, Rect area) => Copy(from, to, area, area, DepthBit, Nearest);

    /// <summary>Blends neighbouring pixels where the areas differ in size. The source must have one sample to a pixel.</summary>
    public static void ScaleColor(uint from, uint to, Rect fromArea, Rect toArea) =>
        Copy(from, to, fromArea, toArea, ColorBit, Linear);

    /// <summary>Gives the bound framebuffer colour and depth, with several samples to a pixel or, for 0, with one.</summary>
    public static (uint Color, uint Depth) AttachOffscreenBuffers(int width, int height, int samples)
    {
        var create = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
        var bind = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
        var allocate = (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
        var attach = (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
        return (Attach(Rgba8, ColorSlot), Attach(Depth24, DepthSlot));

        uint Attach(uint format, uint slot)
        {
            uint buffer;
            create(1, &buffer);
            bind(Renderbuffer, buffer);
            allocate(Renderbuffer, samples, format, width, height);
            attach(Framebuffer, slot, Renderbuffer, buffer);
            return buffer;
        }
    }

    public static void DeleteOffscreenBuffer(uint buffer) =>
        ((delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"))(1, &buffer);

    private static void Copy(uint from, uint to, Rect fromArea, Rect toArea, uint what, int filter)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)blitFramebuffer;
        blit(
            (int)fromArea.X,
            (int)fromArea.Y,
            (int)fromArea.Right,
            (int)fromArea.Top,
            (int)toArea.X,
            (int)toArea.Y,
            (int)toArea.Right,
            (int)toArea.Top,
            what,
            filter
        );
    }

    private static void Set(TextureSetting setting, int value) =>
        ((delegate* unmanaged<uint, TextureSetting, int, void>)textureParameter)(Texture2D, setting, value);

    private static void* Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return (void*)address;

        // On Windows the library exports only the oldest calls, and hands out the others on request.
        var lookUp = (delegate* unmanaged<byte*, void*>)NativeLibrary.GetExport(Library, "wglGetProcAddress");
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return lookUp(text);
    }

    private enum TextureSetting
    {
        EnlargeFilter = 0x2800,
        ShrinkFilter = 0x2801,
        WrapAcross = 0x2802,
        WrapUp = 0x2803,
        CompareMode = 0x884C,
    }
}
